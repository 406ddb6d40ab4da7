using System.Numerics;

namespace Hardpoint.Engine.Physics;

/// <summary>A sphere; its radius grows with the largest axis of its object's world scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in the object's local units.</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    private protected override WorldShape Build(in Matrix4x4 world)
    {
        var c = Vector3.Transform(Center, world);
        var scale = MathF.Max(WorldShape.AxisLength(world, 0), MathF.Max(WorldShape.AxisLength(world, 1), WorldShape.AxisLength(world, 2)));
        return WorldShape.Rounded(c, c, MathF.Abs(radius) * scale);
    }
}
