using System.Numerics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>
/// The relief on a wall (a building's windows, a container's ribs) merged into one mesh per
/// paint: each pane a single quad facing out of its wall, each sill or rib only the faces of its box that can be
/// seen (its back lies against the wall). A pane whose wall is turned away faces away too and is left out before
/// drawing, and the hundreds of pieces on an object's walls cost a few objects instead of one or two each.
/// </summary>
internal sealed class FacadeMeshes(string name, string partName = "Windows")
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
