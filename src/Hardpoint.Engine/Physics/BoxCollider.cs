using System.Numerics;

namespace Hardpoint.Engine.Physics;

/// <summary>A box that turns and stretches with its object's world rotation and scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    private protected override WorldShape Build(in Matrix4x4 world) => WorldShape.Box(world, Center, Vector3.Abs(size) * 0.5f);
}
