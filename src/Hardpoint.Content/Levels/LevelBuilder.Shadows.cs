using System.Numerics;
using Hardpoint.Content.Art;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

internal sealed partial class LevelBuilder
{
    // Every soft footprint of the level's scenery and props goes into one mesh, drawn as one transparent batch.
    private readonly MeshBuilder shadows = new();
    private bool hasShadows;

    /// <summary>A soft shade on the ground round a rectangular footprint in a group's space, darkest under it.</summary>
    public void Shade(Transform group, Vector3 centre, Vector2 half, float margin = 0.4f, float darkness = 0.36f)
    {
        var at = group.TransformPoint(centre) + new Vector3(0, GroundShadow.Lift, 0);
        shadows.SoftRectangle(at, half, margin, GroundShadow.Shade(darkness), group.Rotation);
        hasShadows = true;
    }

    /// <summary>A soft round shade on the ground at a level-local spot.</summary>
    public void ShadeRound(Vector3 foot, float radius, float darkness = 0.42f)
    {
        shadows.SoftEllipse(foot + new Vector3(0, GroundShadow.Lift, 0), radius, radius, GroundShadow.Shade(darkness));
        hasShadows = true;
    }

    /// <summary>The finished level: its root, with the shades gathered while it was built.</summary>
    public GameObject Finish()
    {
        if (hasShadows) Parts.Mesh(Root.Transform, "Ground shadows", shadows.Build($"Level{Index} shadows"), GroundShadow.Material, Vector3.Zero);
        return Root;
    }
}
