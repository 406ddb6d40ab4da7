using System.Numerics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>
/// Many small pieces of one object merged into one mesh per paint, each with only the faces that can be seen: a
/// window pane as a single quad facing out of its wall, a sill or a rib without the back pressed against the wall,
/// a sleeper without the underside lying on the ballast. A pane whose wall is turned away faces away too and is
/// left out before drawing, and hundreds of pieces cost a few objects instead of one each.
/// </summary>
internal sealed class MergedFaces(string name, string partName)
{
    private readonly Dictionary<Material, List<Vector3>> byPaint = [];

    /// <summary>A flat pane centred on a spot, facing <paramref name="outward"/>, its width along <paramref name="right"/>.</summary>
    public void Pane(Material paint, Vector3 centre, Vector3 outward, Vector3 right, Vector2 size) =>
        Quad(paint, centre, right * (size.X / 2), Vector3.UnitY * (size.Y / 2), outward);

    /// <summary>A ledge standing out of a wall: a box of the given width, height and depth less its back and ends.</summary>
    public void Ledge(Material paint, Vector3 centre, Vector3 outward, Vector3 right, Vector3 size)
    {
        var (u, up, out_) = (right * (size.X / 2), Vector3.UnitY * (size.Y / 2), outward * (size.Z / 2));
        Quad(paint, centre + out_, u, up, outward);
        Quad(paint, centre + up, u, out_, Vector3.UnitY);
        Quad(paint, centre - up, u, out_, -Vector3.UnitY);
    }

    /// <summary>An upright rib standing out of a wall: a box of the given width, height and depth less its back, top and underside.</summary>
    public void Rib(Material paint, Vector3 centre, Vector3 outward, Vector3 right, Vector3 size)
    {
        var (u, up, out_) = (right * (size.X / 2), Vector3.UnitY * (size.Y / 2), outward * (size.Z / 2));
        Quad(paint, centre + out_, u, up, outward);
        Quad(paint, centre + u, out_, up, right);
        Quad(paint, centre - u, out_, up, -right);
    }

    /// <summary>A box lying on something: all its faces but the underside.</summary>
    public void Slab(Material paint, Vector3 centre, Vector3 size)
    {
        var half = size / 2;
        var (x, y, z) = (Vector3.UnitX * half.X, Vector3.UnitY * half.Y, Vector3.UnitZ * half.Z);
        Quad(paint, centre + y, x, z, Vector3.UnitY);
        Quad(paint, centre + x, y, z, Vector3.UnitX);
        Quad(paint, centre - x, y, z, -Vector3.UnitX);
        Quad(paint, centre + z, x, y, Vector3.UnitZ);
        Quad(paint, centre - z, x, y, -Vector3.UnitZ);
    }

    /// <summary>Adds one part per paint to the group; the meshes are in the group's own space.</summary>
    public void AddTo(LevelBuilder builder, Transform group)
    {
        foreach (var (paint, positions) in byPaint)
            builder.Part(group, Mesh.Custom(name, positions.ToArray()), paint, Vector3.Zero, Vector3.One, name: partName);
    }

    // Two triangles wound to face the normal, corners at centre ± u ± v.
    private void Quad(Material paint, Vector3 centre, Vector3 u, Vector3 v, Vector3 normal)
    {
        if (Vector3.Dot(Vector3.Cross(u, v), normal) < 0) u = -u;
        if (!byPaint.TryGetValue(paint, out var positions)) byPaint[paint] = positions = [];
        positions.AddRange([centre - u - v, centre + u - v, centre + u + v, centre - u - v, centre + u + v, centre - u + v]);
    }
}
