/*
 * Works out where a ray enters a world shape and whether two world shapes touch. A shape is either
 * an oriented box or a segment with a radius, and the two entry points, Raycast and Overlaps, pick
 * the private routine that fits the kinds involved. Overlaps rejects by bounds itself, whereas
 * Raycast leaves that to its caller, which runs RayMeetsBounds first. Nothing here keeps state.
 * Many comparisons are negated so that NaN ends as a miss instead of slipping through.
 */
using System.Numerics;

namespace Hardpoint.Engine.Physics;

/// <summary>Ray tests and overlap tests between world shapes. Directions given to ray tests are unit length.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// Mostly compared with squared lengths, where it stands for a length of about 1e-6.
    /// </summary>
    private const float Tiny = 1e-12f;
    /// <summary>
    /// Each ternary step keeps two thirds of the range, so 40 steps narrow it to about 9e-8 of the
    /// segment, close to what a float can resolve.
    /// </summary>
    private const int SearchSteps = 40;

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// Boxes overlap only if their ranges meet on all three axes; ranges that just touch count.
    /// </summary>
    public static bool BoundsOverlap(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && bMin.X <= aMax.X &&
        aMin.Y <= bMax.Y && bMin.Y <= aMax.Y &&
        aMin.Z <= bMax.Z && bMin.Z <= aMax.Z;

    /// <summary>
    /// The per-axis reciprocal of a unit direction for <see cref="RayMeetsBounds"/>; axes the ray does not move
    /// along get a huge finite value, so the slab arithmetic never meets zero times infinity.
    /// </summary>
    public static Vector3 InverseDirection(Vector3 direction)
    {
        static float Safe(float d) => MathF.Abs(d) < 1e-20f ? MathF.CopySign(1e-20f, d) : d;
        return Vector3.One / new Vector3(Safe(direction.X), Safe(direction.Y), Safe(direction.Z));
    }

    /// <summary>Whether the ray meets the shape's bounds within the distance (a ray starting inside counts).</summary>
    public static bool RayMeetsBounds(Vector3 origin, Vector3 inverseDirection, in WorldShape shape, float maxDistance)
    {
        var t1 = (shape.BoundsMin - origin) * inverseDirection;
        var t2 = (shape.BoundsMax - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        // Clamping entry to zero and exit to the distance limits the test to the usable part of
        // the ray. With bounds from 2 to 4 straight ahead, a limit of 3 gives 2 to 3 and meets; a
        // limit of 1 gives 2 to 1 and misses.
        var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        var exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return enter <= exit;
    }

    /// <summary>Where the ray enters the shape, within the distance. A ray that starts inside the shape does not hit it.</summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var hit = shape.IsBox
            ? RayBox(shape, origin, direction, out distance, out normal)
            : RayRounded(shape, origin, direction, out distance, out normal);
        // A hit beyond the limit returns false with the outputs already filled in, so read them
        // only on true.
        return hit && distance <= maxDistance;
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (!BoundsOverlap(a.BoundsMin, a.BoundsMax, b.BoundsMin, b.BoundsMax)) return false;
        if (a.IsBox && b.IsBox) return BoxesOverlap(a, b);
        // A rounded shape touches a box when its core segment comes within its radius of the box.
        // Squared values avoid the square root.
        if (a.IsBox) return SegmentBoxDistanceSquared(b.SegmentA, b.SegmentB, a) <= b.Radius * b.Radius;
        if (b.IsBox) return SegmentBoxDistanceSquared(a.SegmentA, a.SegmentB, b) <= a.Radius * a.Radius;
        var reach = a.Radius + b.Radius;
        return SegmentSegmentDistanceSquared(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB) <= reach * reach;
    }

    /// <summary>
    /// Slab test along the box's own axes: the ray is inside the box where its three per-axis
    /// intervals overlap, so it enters at the latest entry and leaves at the earliest exit. With
    /// half extent 1, a start at -3 and direction +1 on one axis, the interval is 2 to 4.
    /// </summary>
    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var offset = origin - box.Center;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var inside = true;
        for (var i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            var p = Vector3.Dot(offset, axis);
            var q = Vector3.Dot(direction, axis);
            var e = box.HalfExtents[i];
            if (!(MathF.Abs(p) <= e)) inside = false;
            if (MathF.Abs(q) < Tiny)
            {
                // A ray parallel to this pair of faces never crosses them, so it either misses at
                // once or the axis sets no limit. This also avoids dividing by zero.
                if (!(MathF.Abs(p) <= e)) return false;
                continue;
            }
            var t1 = (-e - p) / q;
            var t2 = (e - p) / q;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                // The face entered looks against the ray: travel along +axis enters through the
                // -axis face.
                normal = q > 0 ? -axis : axis;
            }
            if (t2 < exit) exit = t2;
            if (!(enter <= exit)) return false;
        }
        // A start inside or on the surface is no hit, and a negative entry means the box lies
        // behind the origin.
        if (inside || !(enter >= 0)) return false;
        distance = enter;
        return true;
    }

    private static bool RayRounded(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var a = shape.SegmentA;
        var b = shape.SegmentB;
        var r = shape.Radius;
        // Rejects a start inside or on the surface, so the code below may take the smaller root as
        // the entry.
        if (!(SegmentPointDistanceSquared(a, b, origin) > r * r)) return false;

        // A capsule is the union of its two end spheres and the side of its cylinder, so the ray enters it at the nearest of those.
        var best = float.PositiveInfinity;
        if (RaySphere(origin, direction, a, r, out var t)) best = t;
        var ba = b - a;
        var baba = ba.LengthSquared();
        // When the ends meet the shape is a sphere, already covered by the test above, and the
        // cylinder would have no axis.
        if (baba > Tiny)
        {
            if (RaySphere(origin, direction, b, r, out t) && t < best) best = t;
            var oa = origin - a;
            var bard = Vector3.Dot(ba, direction);
            var baoa = Vector3.Dot(ba, oa);
            // Quadratic for the endless cylinder around the segment, multiplied through by baba to
            // avoid normalising the axis. For a segment from (0,0,0) to (0,2,0), radius 1 and a
            // ray from (-3,1,0) along +X, qa is 4, qb is -12, qc is 32 and h is 16, so t is 2.
            var qa = baba - bard * bard;
            var qb = baba * Vector3.Dot(direction, oa) - baoa * bard;
            var qc = baba * oa.LengthSquared() - baoa * baoa - r * r * baba;
            var h = qb * qb - qa * qc;
            // When the ray runs along the axis qa falls to zero and the division would fail; only
            // the end spheres can be entered then.
            if (qa > Tiny * baba && h >= 0)
            {
                t = (-qb - MathF.Sqrt(h)) / qa;
                // Position of the hit along the segment, scaled so that 0 is one end and baba the
                // other. Outside that range the side does not exist and the end spheres decide.
                var along = baoa + t * bard;
                if (t >= 0 && along > 0 && along < baba && t < best) best = t;
            }
        }
        if (!float.IsFinite(best)) return false;

        distance = best;
        var point = origin + direction * best;
        var outward = point - ClosestOnSegment(a, b, point);
        var length = outward.Length();
        // With a radius near zero the hit lies on the segment itself and gives no outward
        // direction, so the normal faces back along the ray.
        normal = length > Tiny ? outward / length : -direction;
        return true;
    }

    private static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance)
    {
        distance = 0;
        var oc = origin - center;
        var b = Vector3.Dot(oc, direction);
        var c = oc.LengthSquared() - radius * radius;
        // Starting outside and heading away can never hit.
        if (c > 0 && b > 0) return false;
        var h = b * b - c;
        if (!(h >= 0)) return false;
        // The smaller root is the entry, and it is negative when the ray starts inside. A centre 5
        // ahead with radius 1 gives b -5, c 24 and h 1, so the distance is 4.
        distance = -b - MathF.Sqrt(h);
        return distance >= 0;
    }

    private static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        // A segment with no real length would divide by zero below; either end serves as the
        // answer.
        if (length < Tiny) return a;
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / length, 0f, 1f);
        return a + ab * t;
    }

    private static float SegmentPointDistanceSquared(Vector3 a, Vector3 b, Vector3 point) =>
        Vector3.DistanceSquared(point, ClosestOnSegment(a, b, point));

    /// <summary>
    /// Finds the closest points p1 + d1 * s and p2 + d2 * t with both s and t held within 0 to 1.
    /// Segments shrunk to points are handled first, since their squared length is a divisor later.
    /// </summary>
    private static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Tiny && e <= Tiny) return r.LengthSquared();
        if (a <= Tiny)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Parallel segments have no single closest pair, so s starts at 0 and t follows
                // from it.
                s = denominator > Tiny ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // If t falls outside its segment it is pinned to that end, and s must be solved
                // again for the pinned point, or the distance could come out too large.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    private static float PointBoxDistanceSquared(Vector3 point, in WorldShape box)
    {
        var offset = point - box.Center;
        var sum = 0f;
        for (var i = 0; i < 3; i++)
        {
            // How far the point lies beyond the faces on this axis; a negative value is within the
            // slab and adds nothing, so a point inside the box gets 0.
            var outside = MathF.Abs(Vector3.Dot(offset, box.Axis(i))) - box.HalfExtents[i];
            if (outside > 0) sum += outside * outside;
        }
        return sum;
    }

    // The squared distance from a point moving along the segment to a box is convex, so a ternary search finds its least value.
    private static float SegmentBoxDistanceSquared(Vector3 a, Vector3 b, in WorldShape box)
    {
        var ab = b - a;
        if (ab.LengthSquared() < Tiny) return PointBoxDistanceSquared(a, box);
        float low = 0, high = 1;
        for (var i = 0; i < SearchSteps; i++)
        {
            var m1 = low + (high - low) / 3f;
            var m2 = high - (high - low) / 3f;
            // The least value cannot lie in the third beyond the larger sample, so that third is
            // dropped. On a tie it lies between the samples, and dropping the lower third is still
            // right.
            if (PointBoxDistanceSquared(a + ab * m1, box) < PointBoxDistanceSquared(a + ab * m2, box)) high = m2;
            else low = m1;
        }
        return PointBoxDistanceSquared(a + ab * ((low + high) * 0.5f), box);
    }

    // Separating-axis test over the three face axes of each box and the nine edge cross products.
    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        // Added to each absolute term because nearly parallel edges give a cross product close to
        // zero, where rounding alone could fake a gap.
        const float parallel = 1e-6f;
        Span<float> rotation = stackalloc float[9];
        Span<float> absolute = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            // Row i, column j holds the cosine between axis i of a and axis j of b, letting the
            // tests below work in a's frame.
            rotation[i * 3 + j] = Vector3.Dot(a.Axis(i), b.Axis(j));
            absolute[i * 3 + j] = MathF.Abs(rotation[i * 3 + j]) + parallel;
        }
        var between = b.Center - a.Center;
        var t = new Vector3(Vector3.Dot(between, a.AxisX), Vector3.Dot(between, a.AxisY), Vector3.Dot(between, a.AxisZ));
        var ea = a.HalfExtents;
        var eb = b.HalfExtents;

        for (var i = 0; i < 3; i++)
        {
            // Reach of b along this axis of a. Aligned boxes with half extents 1 and centres 2.5
            // apart have a combined reach of about 2, so they are separated.
            var rb = eb.X * absolute[i * 3] + eb.Y * absolute[i * 3 + 1] + eb.Z * absolute[i * 3 + 2];
            if (!(MathF.Abs(t[i]) <= ea[i] + rb)) return false;
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ea.X * absolute[j] + ea.Y * absolute[3 + j] + ea.Z * absolute[6 + j];
            // Turns the centre offset from a's frame onto axis j of b.
            var distance = t.X * rotation[j] + t.Y * rotation[3 + j] + t.Z * rotation[6 + j];
            if (!(MathF.Abs(distance) <= ra + eb[j])) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                // The axis tested is a's axis i crossed with b's axis j. It is perpendicular to
                // both, so each box reaches along it only through its other two axes. It is not
                // normalised, which is harmless because both sides of the comparison scale alike.
                var ra = ea[i1] * absolute[i2 * 3 + j] + ea[i2] * absolute[i1 * 3 + j];
                var rb = eb[j1] * absolute[i * 3 + j2] + eb[j2] * absolute[i * 3 + j1];
                var distance = t[i2] * rotation[i1 * 3 + j] - t[i1] * rotation[i2 * 3 + j];
                if (!(MathF.Abs(distance) <= ra + rb)) return false;
            }
        }
        // None of the 15 axes separates the boxes, which for convex boxes means they touch or
        // overlap.
        return true;
    }
}
