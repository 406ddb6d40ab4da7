using System.Numerics;
using Hardpoint.Engine.Rendering;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// The largest opaque boxes in a view (walls, wagons, containers, the ground), and whether one of them hides a
/// mesh whole, or a triangle: it does when the line from the eye to every corner of the mesh's box, or of the
/// triangle, passes through it. The rasteriser sets up every triangle it is sent, hidden or not, and a building's
/// far walls or a block behind another send thousands. The boxes are taken a little smaller than they are, so a
/// mesh lying against one (a window on a wall, a crate on the ground) is never taken for hidden.
/// </summary>
internal sealed class Occluders
{
    /// <summary>How many boxes hide meshes in one view: the ones that look largest (a yard of stacked containers needs a hundred).</summary>
    public const int Most = 128;

    /// <summary>A box whose bounding sphere looks smaller on screen than this radius hides too little to test against.</summary>
    public const float FromPixels = 24;

    /// <summary>A mesh with fewer triangles than this costs less to draw than to test, as few of them are hidden.</summary>
    public const int TestedFromTriangles = 12;

    /// <summary>A mesh this large on screen (its bounding sphere's radius) has its triangles tried against the boxes, though none stands before its middle.</summary>
    public const float TrianglesTestedFromPixels = 96;

    /// <summary>A box must be at least this long in two of its three directions: a crate or a low wall near the eye looks large but hides little.</summary>
    public const float FromMetres = 2.0f;

    // Each box is taken this share smaller on every side, against rounding and for meshes pressed against it.
    private const float Shrink = 0.01f;

    // The screen is cut into cells, each listing the boxes whose outline reaches into it, largest first, so a mesh
    // is tried only against the boxes over its centre.
    private const int Cells = 8;

    private readonly ByKey<Candidate> candidates = new();
    private readonly Occluder[] boxes = new Occluder[Most];
    private readonly int[] boxesInCell = new int[Cells * Cells * Most];
    private readonly int[] countInCell = new int[Cells * Cells];
    private int count;

    private readonly record struct Candidate(object Owner, Matrix4x4 World, MeshBounds Bounds);

    // The box in its own space, taken smaller, with the eye brought into that space and the way from it to the
    // box's corners; and where the box lands on screen, in the view's normalised coordinates: a mesh whose centre
    // lands outside cannot be hidden by it, which rules out most boxes for one projection instead of a ray test each.
    private readonly record struct Occluder(object Owner, Matrix4x4 ToLocal, Vector3 Eye, Vector3 EyeToMin, Vector3 EyeToMax, float Near, Vector2 ScreenMin, Vector2 ScreenMax);

    private Vector3 eye;
    private Matrix4x4 viewProjection;

    public void Clear()
    {
        candidates.Clear();
        count = 0;
    }

    /// <summary>Offers a box, its bounding sphere <paramref name="pixels"/> in radius on screen; the largest offered are kept.</summary>
    public void Offer(object owner, in Matrix4x4 world, MeshBounds bounds, float pixels)
    {
        if (pixels < FromPixels || MiddleLength(world, bounds.Size) < FromMetres) return;
        candidates.Add(-pixels, new Candidate(owner, world, bounds));
    }

    /// <summary>Ends the offers: keeps the largest boxes the eye is not inside, for a view from the eye with this view-projection.</summary>
    public void Seal(Vector3 eye, in Matrix4x4 viewProjection)
    {
        (this.eye, this.viewProjection) = (eye, viewProjection);
        candidates.Sort();
        foreach (var (owner, world, bounds) in candidates.Items)
        {
            if (count == Most) break;
            if (Keep(owner, world, bounds) is { } box) boxes[count++] = box;
        }
        Array.Clear(countInCell);
        for (var i = 0; i < count; i++)
        {
            var (low, high) = (CellOf(boxes[i].ScreenMin), CellOf(boxes[i].ScreenMax));
            for (var y = low.Y; y <= high.Y; y++)
                for (var x = low.X; x <= high.X; x++)
                {
                    var cell = y * Cells + x;
                    boxesInCell[cell * Most + countInCell[cell]++] = i;
                }
        }
    }

    // The boxes whose outline reaches into the cell a point on screen falls in.
    private ReadOnlySpan<int> BoxesOver(Vector2 screen)
    {
        var (x, y) = CellOf(screen);
        var cell = y * Cells + x;
        return boxesInCell.AsSpan(cell * Most, countInCell[cell]);
    }

    // The cell a point on screen falls in; a point off screen, in the cell at the edge nearest it.
    private static (int X, int Y) CellOf(Vector2 screen)
    {
        var at = (Vector2.Clamp(screen, -Vector2.One, Vector2.One) + Vector2.One) / 2 * Cells;
        return (Math.Min((int)at.X, Cells - 1), Math.Min((int)at.Y, Cells - 1));
    }

    // The box as an occluder; none when the eye is inside it or it cannot be undone.
    private Occluder? Keep(object owner, in Matrix4x4 world, MeshBounds bounds)
    {
        if (!Matrix4x4.Invert(world, out var toLocal)) return null;
        var inset = bounds.Size * Shrink;
        var (min, max) = (bounds.Min + inset, bounds.Max - inset);
        var localEye = Vector3.Transform(eye, toLocal);
        if (Vector3.Clamp(localEye, min, max) == localEye) return null;
        var (centre, radius) = Sphere(world, bounds);
        var (screenMin, screenMax) = Outline(min, max, world * viewProjection);
        return new Occluder(owner, toLocal, localEye, min - localEye, max - localEye, Vector3.Distance(eye, centre) - radius, screenMin, screenMax);
    }

    // The rectangle round a box's corners on screen; the whole screen and beyond when part of it is behind the eye.
    private static (Vector2 Min, Vector2 Max) Outline(Vector3 min, Vector3 max, in Matrix4x4 toClip)
    {
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var c = 0; c < 8; c++)
        {
            var clip = Vector4.Transform(Corner(min, max, c), toClip);
            if (clip.W < 1e-4f) return (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
            var point = new Vector2(clip.X, clip.Y) / clip.W;
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }
        return (low, high);
    }

    /// <summary>
    /// True when one box (not the mesh itself) stands between the eye and every corner of the mesh's bounds, placed
    /// by <paramref name="world"/>, whose bounding sphere is given. <paramref name="partly"/> tells whether a box
    /// stands before its centre all the same, so that some of its triangles may be hidden.
    /// </summary>
    public bool Hide(object owner, in Matrix4x4 world, MeshBounds bounds, Vector3 centre, float radius, out bool partly)
    {
        partly = false;
        if (count == 0) return false;
        Span<Vector3> corners = stackalloc Vector3[8];
        var farthest = Vector3.Distance(eye, centre) + radius;
        var clip = Vector4.Transform(centre, viewProjection);
        if (clip.W < 1e-4f) return false;
        var onScreen = new Vector2(clip.X, clip.Y) / clip.W;
        var cornersMade = false;
        foreach (var i in BoxesOver(onScreen))
        {
            ref readonly var box = ref boxes[i];
            // A box whose nearest point is further than the mesh's furthest cannot stand in front of it.
            if (box.Near > farthest || ReferenceEquals(box.Owner, owner)) continue;
            if (Vector2.Clamp(onScreen, box.ScreenMin, box.ScreenMax) != onScreen) continue;
            // The shadow of a convex box is convex: a mesh whose centre shows has a corner that shows.
            if (!Blocks(box, Vector3.Transform(centre, box.ToLocal))) continue;
            partly = true;
            if (!cornersMade)
            {
                for (var c = 0; c < 8; c++) corners[c] = Vector3.Transform(Corner(bounds.Min, bounds.Max, c), world);
                cornersMade = true;
            }
            var all = true;
            foreach (var corner in corners)
                if (!Blocks(box, Vector3.Transform(corner, box.ToLocal)))
                {
                    all = false;
                    break;
                }
            if (all) return true;
        }
        return false;
    }

    /// <summary>
    /// True when one box stands between the eye and every corner of a triangle, given in the world and with its
    /// bounds on screen in the view's normalised coordinates. A box's own faces turned to the eye lie outside its
    /// smaller self, so it never hides them.
    /// </summary>
    public bool HidesTriangle(Vector2 screenLow, Vector2 screenHigh, Vector3 a, Vector3 b, Vector3 c)
    {
        foreach (var i in BoxesOver((screenLow + screenHigh) / 2))
        {
            ref readonly var box = ref boxes[i];
            // A corner outside the box's outline on screen cannot be behind it.
            if (Vector2.Clamp(screenLow, box.ScreenMin, box.ScreenMax) != screenLow || Vector2.Clamp(screenHigh, box.ScreenMin, box.ScreenMax) != screenHigh) continue;
            if (Blocks(box, Vector3.Transform(a, box.ToLocal)) && Blocks(box, Vector3.Transform(b, box.ToLocal)) && Blocks(box, Vector3.Transform(c, box.ToLocal)))
                return true;
        }
        return false;
    }

    private static Vector3 Corner(Vector3 min, Vector3 max, int c) =>
        new((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z);

    // A sphere around the placed box: its centre, and half the sum of its placed edges (never less than its half diagonal).
    private static (Vector3 Centre, float Radius) Sphere(in Matrix4x4 world, MeshBounds bounds)
    {
        var size = bounds.Size;
        var edges = new Vector3(world.M11, world.M12, world.M13).Length() * size.X + new Vector3(world.M21, world.M22, world.M23).Length() * size.Y
            + new Vector3(world.M31, world.M32, world.M33).Length() * size.Z;
        return (Vector3.Transform(bounds.Center, world), edges / 2);
    }

    private static float MiddleLength(in Matrix4x4 world, Vector3 size)
    {
        var x = new Vector3(world.M11, world.M12, world.M13).Length() * size.X;
        var y = new Vector3(world.M21, world.M22, world.M23).Length() * size.Y;
        var z = new Vector3(world.M31, world.M32, world.M33).Length() * size.Z;
        return MathF.Max(MathF.Min(x, y), MathF.Min(MathF.Max(x, y), z));
    }

    // Whether the segment from the eye to the point, in the box's own space, passes through the box: where it
    // enters each pair of faces' slab and leaves it, as shares of its length. Along an axis it runs parallel to, the
    // shares are infinite, inside the slab or not; a zero share times an infinite one is no number, and never blocks.
    private static bool Blocks(in Occluder box, Vector3 point)
    {
        var inverse = Vector3.One / (point - box.Eye);
        var (toMin, toMax) = (box.EyeToMin * inverse, box.EyeToMax * inverse);
        var enter = MathF.Max(MathF.Max(MathF.Min(toMin.X, toMax.X), MathF.Min(toMin.Y, toMax.Y)), MathF.Max(MathF.Min(toMin.Z, toMax.Z), 0));
        var leave = MathF.Min(MathF.Min(MathF.Max(toMin.X, toMax.X), MathF.Max(toMin.Y, toMax.Y)), MathF.Min(MathF.Max(toMin.Z, toMax.Z), 1));
        return enter <= leave;
    }
}
