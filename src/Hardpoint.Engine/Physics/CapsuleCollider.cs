using System.Numerics;

namespace Hardpoint.Engine.Physics;

/// <summary>A capsule (a cylinder with round ends) that follows its object's world rotation and scale.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleAxis axis = CapsuleAxis.Y;

    /// <summary>Radius in the object's local units.</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    /// <summary>Length from end to end, round ends included, in the object's local units.</summary>
    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    /// <summary>The local axis the capsule runs along.</summary>
    public CapsuleAxis Axis
    {
        get => axis;
        set { axis = value; ShapeChanged(); }
    }

    private protected override WorldShape Build(in Matrix4x4 world)
    {
        var along = (int)axis;
        var c = Vector3.Transform(Center, world);
        var axisVector = WorldShape.AxisOf(world, along);
        var axisLength = axisVector.Length();
        var direction = axisLength > 1e-12f ? axisVector / axisLength : Vector3.Zero;
        var worldRadius = MathF.Abs(radius) * MathF.Max(
            WorldShape.AxisLength(world, (along + 1) % 3), WorldShape.AxisLength(world, (along + 2) % 3));
        var halfSegment = MathF.Max(0f, MathF.Abs(height) * axisLength * 0.5f - worldRadius);
        return WorldShape.Rounded(c - direction * halfSegment, c + direction * halfSegment, worldRadius);
    }
}
