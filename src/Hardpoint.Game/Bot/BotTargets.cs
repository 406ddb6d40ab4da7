using System.Numerics;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

/// <summary>
/// What the bot sees: the hit areas of soldiers, turrets and barrels that are on screen and not hidden
/// behind anything, judged only from what the picture shows (poses, smoke, wrecks).
/// </summary>
public sealed class BotTargets
{
    private readonly List<Collider> candidates = [];
    private readonly List<GameObject> soldiers = [];
    private readonly List<(float Score, Sighting Sighting)> sightings = [];
    private readonly Dictionary<Collider, float> shunned = [];
    private float nextScan;
    private GameObject? lastLooked;
    private bool lastLookedDead;

    /// <summary>A target the crosshair could be brought onto, best first by <see cref="Rank"/>.</summary>
    public readonly record struct Sighting(Collider Collider, Vector3 Point, int Rank);

    /// <summary>The best visible target from this camera, or null.</summary>
    public Sighting? Best(Camera camera, Vector2 screen, float now)
    {
        if (now >= nextScan) Rescan(now);
        sightings.Clear();
        lastLooked = null;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        foreach (var collider in candidates)
        {
            if (!collider.IsActiveAndEnabled) continue;
            if (shunned.TryGetValue(collider, out var until) && now < until) continue;
            var rank = RankOf(collider);
            if (rank < 0) continue;
            var (min, max) = collider.Bounds;
            var point = (min + max) / 2;
            if (!OnScreen(camera, point, screen)) continue;
            var offset = Vector3.Normalize(point - eye);
            sightings.Add((rank * 10f + (1 - Vector3.Dot(offset, forward)), new Sighting(collider, point, rank)));
        }
        // A ray only for the best-scored first: the first in clear view wins, as it would after testing all.
        sightings.Sort(static (a, b) => a.Score.CompareTo(b.Score));
        foreach (var (_, sighting) in sightings)
            if (InClearView(camera, sighting.Collider, sighting.Point)) return sighting;
        return null;
    }

    /// <summary>Leaves a target alone for a while: it looked clear, yet the gun's shots never reached it.</summary>
    public void Shun(Collider collider, float until) => shunned[collider] = until;

    private void Rescan(float now)
    {
        nextScan = now + 0.25f;
        candidates.Clear();
        soldiers.Clear();
        foreach (var gameObject in World.Current.Objects)
        {
            if (!gameObject.ActiveInHierarchy) continue;
            if (gameObject.Tag == "Enemy") soldiers.Add(gameObject);
            if (gameObject.Tag is not ("Head" or "Body" or "Turrent" or "Barrel")) continue;
            var collider = gameObject.GetComponent<Collider>();
            if (collider is not null) candidates.Add(collider);
        }
    }

    // Heads first, then bodies, then turrets, then barrels with soldiers standing near them.
    private int RankOf(Collider collider)
    {
        var target = collider.GameObject;
        switch (target.Tag)
        {
            case "Head":
            case "Body":
                var soldier = target.GetComponent<EnemyHead>()?.enemyItself;
                if (soldier is null || SoldierLooksDead(soldier)) return -1;
                return target.Tag == "Head" ? 0 : 1;
            case "Turrent":
                var turret = target.GetComponent<EnemyHead>()?.enemyItself?.GetComponent<TurrentScript>();
                return turret is null || turret.smoke is { ActiveInHierarchy: true } ? -1 : 2;
            case "Barrel":
                var renderer = target.GetComponent<MeshRenderer>();
                if (renderer is { Enabled: false }) return -1;
                return SoldierNear(target.Transform.Position) ? 3 : -1;
            default:
                return -1;
        }
    }

    // A soldier's hit zones come one after another, and nothing changes while the targets are ranked.
    private bool SoldierLooksDead(GameObject soldier)
    {
        if (soldier != lastLooked) (lastLooked, lastLookedDead) = (soldier, LooksDead(soldier));
        return lastLookedDead;
    }

    private static bool LooksDead(GameObject soldier) =>
        soldier.GetComponent<Hardpoint.Engine.Animation.Animator>()?.GetBool("Die") ?? false;

    private bool SoldierNear(Vector3 position)
    {
        foreach (var gameObject in soldiers)
        {
            if (!gameObject.ActiveInHierarchy) continue;
            if (LooksDead(gameObject)) continue;
            if (Vector3.DistanceSquared(gameObject.Transform.Position, position) < 25f) return true;
        }
        return false;
    }

    private static bool OnScreen(Camera camera, Vector3 point, Vector2 screen)
    {
        var at = camera.WorldToScreen(point, screen);
        return at is { } p && p.X > 0 && p.Y > 0 && p.X < screen.X && p.Y < screen.Y;
    }

    private static bool InClearView(Camera camera, Collider collider, Vector3 point)
    {
        var from = camera.Transform.Position;
        var toward = point - from;
        var distance = toward.Length();
        if (!PhysicsWorld.Raycast(from, toward / distance, out var hit, distance + 0.5f)) return false;
        return hit.Collider == collider;
    }
}
