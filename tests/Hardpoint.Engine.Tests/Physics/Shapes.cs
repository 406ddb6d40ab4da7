/*
 * Builds collider fixtures for the physics tests and wraps raycasting in a form that is easy to
 * assert on. The shape builders go through Place for the object, then add the collider and set its
 * dimensions. The tests create a HeadlessHost before calling them.
 */
using System.Numerics;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tests.Physics;

/// <summary>Small builders for collider fixtures.</summary>
internal static class Shapes
{
    public static BoxCollider Box(Vector3 position, Vector3? size = null, string tag = "Untagged", int layer = 0, bool trigger = false, Transform? parent = null)
    {
        var box = Place("box", position, tag, layer, parent).AddComponent<BoxCollider>();
        // An omitted size gives a unit cube, because a Vector3 cannot be a constant default other
        // than zero.
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(Vector3 position, float radius, string tag = "Untagged", int layer = 0, bool trigger = false)
    {
        var sphere = Place("sphere", position, tag, layer, null).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    public static CapsuleCollider Capsule(Vector3 position, float radius, float height, CapsuleAxis axis = CapsuleAxis.Y, string tag = "Untagged")
    {
        var capsule = Place("capsule", position, tag, 0, null).AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Axis = axis;
        return capsule;
    }

    /// <summary>
    /// Folds the bool and out result into one nullable value, so a miss is null.
    /// </summary>
    public static RayHit? Cast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int mask = Layers.RayDefaultMask) =>
        PhysicsWorld.Raycast(origin, direction, out var hit, maxDistance, mask) ? hit : null;

    private static GameObject Place(string name, Vector3 position, string tag, int layer, Transform? parent)
    {
        var o = new GameObject(name, parent) { Tag = tag, Layer = layer };
        // The position is local: with a parent it is an offset from that parent, without one it is
        // the world position.
        o.Transform.LocalPosition = position;
        return o;
    }
}
