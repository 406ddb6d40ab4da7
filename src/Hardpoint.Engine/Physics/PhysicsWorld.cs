using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Physics;

/// <summary>Ray and overlap queries against the current world's colliders.</summary>
public static class PhysicsWorld
{
    /// <summary>The pull on bodies that use gravity, in units per second per second.</summary>
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>
    /// The nearest collider along the ray within the distance on a selected layer, trigger volumes included.
    /// A collider the ray starts inside is not hit. A zero or non-finite direction, a non-finite origin or a
    /// negative or NaN distance hits nothing.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = Layers.RayDefaultMask) =>
        ColliderRegistry.Of(World.Current).Raycast(origin, direction, maxDistance, layerMask, out hit);

    /// <summary>
    /// Fills the list (cleared first) with the colliders on selected layers that touch the sphere, trigger volumes
    /// included, in the order they were enabled; returns their count. A negative or NaN radius or a non-finite centre finds none.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllMask) =>
        ColliderRegistry.Of(World.Current).OverlapSphere(center, radius, results, layerMask);
}
