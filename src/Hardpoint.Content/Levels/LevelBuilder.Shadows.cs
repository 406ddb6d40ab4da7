using System.Numerics;
using Hardpoint.Content.Art.Effects;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

internal sealed partial class LevelBuilder
{
    /// <summary>Width of the squares of ground whose shades share a mesh.</summary>
    private const float ShadeCell = 24f;

    // The soft footprints of the level's scenery and props are gathered into one mesh per square of ground: the
    // squares out of view are left out as whole meshes, and those in view still draw as one transparent batch.
    private readonly Dictionary<(int X, int Z), MeshBuilder> shades = [];

    /// <summary>A soft shade on the ground round a rectangular footprint in a group's space, darkest under it.</summary>
    public void Shade(Transform group, Vector3 centre, Vector2 half, float margin = 0.4f, float darkness = 0.36f)
    {
        var at = group.TransformPoint(centre) + new Vector3(0, GroundShadow.Lift, 0);
        ShadesAt(at).SoftRectangle(at, half, margin, GroundShadow.Shade(darkness), group.Rotation);
    }

    /// <summary>A soft round shade on the ground at a level-local spot.</summary>
    public void ShadeRound(Vector3 foot, float radius, float darkness = 0.42f)
    {
        var at = foot + new Vector3(0, GroundShadow.Lift, 0);
        ShadesAt(at).SoftEllipse(at, radius, radius, GroundShadow.Shade(darkness));
    }

    /// <summary>The finished level: its root, with the shades gathered while it was built.</summary>
    public GameObject Finish()
    {
        foreach (var ((x, z), cell) in shades)
            Parts.Mesh(Root.Transform, "Ground shadows", cell.Build($"Level{Index} shadows {x},{z}"), GroundShadow.Material, Vector3.Zero);
        return Root;
    }

    private MeshBuilder ShadesAt(Vector3 at)
    {
        var key = ((int)MathF.Floor(at.X / ShadeCell), (int)MathF.Floor(at.Z / ShadeCell));
        if (!shades.TryGetValue(key, out var cell)) shades[key] = cell = new MeshBuilder();
        return cell;
    }
}
