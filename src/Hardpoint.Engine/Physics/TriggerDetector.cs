using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Physics;

/// <summary>
/// Each frame, finds colliders on moving bodies that started to overlap a trigger volume and tells the
/// trigger's object. A pair reports once until it stops overlapping; static colliders never report.
/// </summary>
internal sealed class TriggerDetector(ColliderRegistry registry) : IFrameSystem
{
    private readonly List<IMovingBody?> bodies = [];
    private readonly List<(Collider Trigger, Collider Other)> entered = [];
    private HashSet<(Collider Trigger, Collider Other)> touching = [];
    private HashSet<(Collider Trigger, Collider Other)> touchingNow = [];

    public void Step(World world)
    {
        var colliders = registry.Colliders;
        bodies.Clear();
        foreach (var collider in colliders) bodies.Add(collider.GameObject.GetComponentInParent<IMovingBody>());

        for (var i = 0; i < colliders.Count; i++)
        {
            var body = bodies[i];
            if (body is null || !body.RaisesTriggerEntries) continue;
            var mover = colliders[i];
            for (var j = 0; j < colliders.Count; j++)
            {
                var trigger = colliders[j];
                if (!trigger.IsTrigger || ReferenceEquals(bodies[j], body)) continue;
                if (!ShapeMath.Overlaps(trigger.Shape, mover.Shape)) continue;
                var pair = (trigger, mover);
                touchingNow.Add(pair);
                if (!touching.Contains(pair)) entered.Add(pair);
            }
        }
        (touching, touchingNow) = (touchingNow, touching);
        touchingNow.Clear();

        // Handlers may switch colliders off or move things, so entries are delivered after the search.
        foreach (var (trigger, other) in entered)
            if (trigger.IsActiveAndEnabled && other.IsActiveAndEnabled)
                World.RaiseTriggerEntered(trigger.GameObject, other);
        entered.Clear();
    }
}
