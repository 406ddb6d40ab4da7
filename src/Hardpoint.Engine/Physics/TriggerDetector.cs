using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Physics;

/// <summary>
/// Each frame, finds colliders on moving bodies that started to overlap a trigger volume and tells the
/// trigger's object. A pair reports once until it stops overlapping; static colliders never report.
/// </summary>
internal sealed class TriggerDetector(ColliderRegistry registry) : IFrameSystem
{
    private readonly record struct Candidate(Collider Collider, IMovingBody? Body, Vector3 Min, Vector3 Max);

    private readonly List<Candidate> triggers = [];
    private readonly List<Candidate> movers = [];
    private readonly List<(Collider Trigger, Collider Other)> entered = [];
    private HashSet<(Collider Trigger, Collider Other)> touching = [];
    private HashSet<(Collider Trigger, Collider Other)> touchingNow = [];

    public void Step(World world)
    {
        Gather();
        foreach (var mover in movers)
        foreach (var trigger in triggers)
        {
            if (ReferenceEquals(trigger.Body, mover.Body) || ReferenceEquals(trigger.Collider, mover.Collider)) continue;
            if (!ShapeMath.BoundsOverlap(trigger.Min, trigger.Max, mover.Min, mover.Max) || !ShapeMath.Overlaps(trigger.Collider.Shape, mover.Collider.Shape)) continue;
            var pair = (trigger.Collider, mover.Collider);
            touchingNow.Add(pair);
            if (!touching.Contains(pair)) entered.Add(pair);
        }
        (touching, touchingNow) = (touchingNow, touching);
        touchingNow.Clear();

        // Handlers may switch colliders off or move things, so entries are delivered after the search.
        foreach (var (trigger, other) in entered)
            if (trigger.IsActiveAndEnabled && other.IsActiveAndEnabled)
                World.RaiseTriggerEntered(trigger.GameObject, other);
        entered.Clear();
    }

    private void Gather()
    {
        triggers.Clear();
        movers.Clear();
        foreach (var collider in registry.Colliders)
        {
            var body = collider.Body;
            var moving = body is { RaisesTriggerEntries: true };
            if (!moving && !collider.IsTrigger) continue;
            var (min, max) = collider.Bounds;
            var candidate = new Candidate(collider, body, min, max);
            if (collider.IsTrigger) triggers.Add(candidate);
            if (moving) movers.Add(candidate);
        }
    }
}
