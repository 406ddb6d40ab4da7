/*
 * Turns a start and a list of points into a polyline with running distances, so that equal
 * fractions cover equal lengths. The constructor checks the points and sizes both arrays; Build
 * must then fill them before At or ShiftByItsLength gives a meaningful result. Build may run again
 * with another start, since it overwrites the earlier samples.
 */
using System.Numerics;

namespace Hardpoint.Engine.Tweening;

/// <summary>A path from a start through its points, sampled into a polyline so that it can be followed at even speed.</summary>
internal sealed class SampledPath
{
    private readonly Vector3[] points;
    private readonly PathKind kind;
    private readonly int resolution;
    private readonly Vector3[] samples;
    /// <summary>
    /// Length of the polyline up to each sample. Entry 0 stays 0 and the entries never decrease,
    /// which the binary search in At relies on.
    /// </summary>
    private readonly float[] distances;

    public SampledPath(Vector3[] points, PathKind kind, int resolution)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        if (kind == PathKind.CubicBezier && points.Length % 3 != 0)
            throw new ArgumentException($"A cubic Bézier path takes its points in threes (control, control, end); got {points.Length}.", nameof(points));
        ArgumentOutOfRangeException.ThrowIfLessThan(resolution, 1);

        // Copied so that later changes to the caller's array cannot alter the path.
        this.points = (Vector3[])points.Clone();
        this.kind = kind;
        this.resolution = kind == PathKind.Linear ? 1 : resolution;
        var segments = kind == PathKind.CubicBezier ? points.Length / 3 : points.Length;
        // The extra slot holds the start: 6 Bézier points at resolution 10 make 2 segments and 21
        // samples.
        samples = new Vector3[segments * this.resolution + 1];
        distances = new float[samples.Length];
    }

    /// <summary>Samples the curve from the given start through the points.</summary>
    public void Build(Vector3 start)
    {
        samples[0] = start;
        var segments = (samples.Length - 1) / resolution;
        for (var segment = 0; segment < segments; segment++)
            for (var k = 1; k <= resolution; k++)
                samples[segment * resolution + k] = k == resolution ? SegmentEnd(start, segment) : Evaluate(start, segment, k / (float)resolution);
        for (var i = 1; i < samples.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
    }

    /// <summary>The point at the given fraction of the path's length.</summary>
    public Vector3 At(float fraction)
    {
        if (fraction >= 1) return samples[^1];
        var length = distances[^1];
        // The negated test sends NaN to the start as well.
        if (!(fraction > 0) || length <= 0) return samples[0];
        var distance = fraction * length;
        var index = Array.BinarySearch(distances, distance);
        if (index >= 0) return samples[index];
        // A miss gives the complement of the first larger entry: with distances 0, 3, 7 and
        // fraction 0.5, 3.5 lies below entry 2, so t is 0.5 / 4 = 0.125.
        var upper = ~index;
        var span = distances[upper] - distances[upper - 1];
        var t = span > 0 ? (distance - distances[upper - 1]) / span : 0;
        return Vector3.Lerp(samples[upper - 1], samples[upper], t);
    }

    /// <summary>Moves the whole path so that it starts where it now ends.</summary>
    public void ShiftByItsLength(int times)
    {
        // This is the displacement from start to end, so a closed path stays in place. The
        // distances remain valid because every sample moves equally.
        var offset = (samples[^1] - samples[0]) * times;
        for (var i = 0; i < samples.Length; i++) samples[i] += offset;
    }

    /// <summary>
    /// Linear paths never get here, because at resolution 1 every sample is a segment end.
    /// </summary>
    private Vector3 Evaluate(Vector3 start, int segment, float u)
    {
        if (kind == PathKind.CubicBezier)
        {
            var p0 = segment == 0 ? start : points[segment * 3 - 1];
            return Bezier(p0, points[segment * 3], points[segment * 3 + 1], points[segment * 3 + 2], u);
        }
        var a = Knot(start, segment);
        var b = Knot(start, segment + 1);
        // Coinciding knots collapse to one point; otherwise their neighbours would bend the curve
        // out and back.
        if (Same(a, b)) return a;
        // Past either end, or next to a repeated point, the curve mirrors its neighbour so it does not step back first.
        var before = segment == 0 ? a : Knot(start, segment - 1);
        var after = segment + 2 <= points.Length ? Knot(start, segment + 2) : b;
        // Reflects b through a, so the curve leaves a heading straight for b: a = 0 and b = 4 give
        // -4.
        if (Same(before, a)) before = 2 * a - b;
        if (Same(after, b)) after = 2 * b - a;
        return CatmullRom(before, a, b, after, u);
    }

    private Vector3 SegmentEnd(Vector3 start, int segment) =>
        kind == PathKind.CubicBezier ? points[segment * 3 + 2] : Knot(start, segment + 1);

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>
    /// Index 0 is the start, so valid indices run to points.Length inclusive.
    /// </summary>
    private Vector3 Knot(Vector3 start, int index) => index == 0 ? start : points[index - 1];

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2 * p1 + (p2 - p0) * u + (2 * p0 - 5 * p1 + 4 * p2 - p3) * u2 + (3 * p1 - p0 - 3 * p2 + p3) * u3);
    }

    private static Vector3 Bezier(Vector3 p0, Vector3 c1, Vector3 c2, Vector3 p3, float u)
    {
        var v = 1 - u;
        return v * v * v * p0 + 3 * v * v * u * c1 + 3 * v * u * u * c2 + u * u * u * p3;
    }
}
