/*
 * Adds a collider to an object the caller already owns, sets its shape and returns it for further
 * setup. Centres are offsets from that object, so a collider on a moving body part is placed
 * relative to the part.
 */
using System.Numerics;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Templates;

/// <summary>One-line collider setup for template builders.</summary>
public static class Colliders
{
    /// <summary>
    /// Pass trigger as true for a detection zone, as the turret's wake-up sphere does; otherwise
    /// the sphere is an ordinary collider.
    /// </summary>
    public static SphereCollider Sphere(GameObject owner, float radius, Vector3 center, bool trigger = false)
    {
        var sphere = owner.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Center = center;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    public static BoxCollider Box(GameObject owner, Vector3 size, Vector3 center)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        return box;
    }

    /// <summary>An upright capsule.</summary>
    public static CapsuleCollider Capsule(GameObject owner, float radius, float height, Vector3 center)
    {
        var capsule = owner.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = center;
        return capsule;
    }
}
