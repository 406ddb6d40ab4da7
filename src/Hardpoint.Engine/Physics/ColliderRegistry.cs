/*
 * Holds the colliders that currently count for physics in one world and answers ray and sphere
 * queries by walking them all. Colliders join and leave through their own enable and disable
 * hooks, and PhysicsWorld forwards its public queries here. Creating a registry also registers the
 * trigger step, which reads the same list each frame.
 */
using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Physics;

/// <summary>One world's colliders that are enabled on active objects, and the queries over them.</summary>
internal sealed class ColliderRegistry
{
    private readonly JoinOrderList<Collider> colliders = new();

    private ColliderRegistry(World world) => world.AddSystem(FramePhase.Triggers, new TriggerDetector(this));

    public static ColliderRegistry Of(World world) => world.Service(static w => new ColliderRegistry(w));

    /// <summary>In the order they were enabled.</summary>
    public JoinOrderList<Collider> Colliders => colliders;

    public void Add(Collider collider) => colliders.Add(collider);

    public void Remove(Collider collider) => colliders.Remove(collider);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RayHit hit)
    {
        hit = default;
        // The negated comparison also turns away a NaN distance, while positive infinity passes as
        // an unlimited ray.
        if (!ShapeMath.IsFinite(origin) || !ShapeMath.IsFinite(direction) || !(maxDistance >= 0)) return false;
        var length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length)) return false;
        // With a unit direction, distances along the ray are world units, whatever length the
        // caller passed.
        var unit = direction / length;
        var inverse = ShapeMath.InverseDirection(unit);

        Collider? nearest = null;
        var nearestDistance = maxDistance;
        var nearestNormal = Vector3.Zero;
        foreach (var collider in colliders)
        {
            if (!Layers.Selects(layerMask, collider.Layer)) continue;
            ref readonly var shape = ref collider.Shape;
            // The limit shrinks with each hit, so shapes beyond the nearest one so far drop out at
            // this cheap test.
            if (!ShapeMath.RayMeetsBounds(origin, inverse, shape, nearestDistance)) continue;
            if (!ShapeMath.Raycast(shape, origin, unit, nearestDistance, out var distance, out var normal)) continue;
            // On a tie the collider enabled first wins; a first hit exactly at the maximum
            // distance still counts.
            if (nearest is not null && distance >= nearestDistance) continue;
            nearest = collider;
            nearestDistance = distance;
            nearestNormal = normal;
        }
        if (nearest is null) return false;
        hit = new RayHit(nearest, origin + unit * nearestDistance, nearestNormal, nearestDistance);
        return true;
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!ShapeMath.IsFinite(center) || !(radius >= 0)) return 0;
        // Both ends coincide, which makes the probe a sphere; radius zero tests a single point.
        var probe = WorldShape.Rounded(center, center, radius);
        foreach (var collider in colliders)
        {
            if (!Layers.Selects(layerMask, collider.Layer)) continue;
            if (ShapeMath.Overlaps(probe, collider.Shape)) results.Add(collider);
        }
        return results.Count;
    }
}
