using System.Numerics;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Runtime;

/// <summary>
/// A bullet tracer: each time it is shown it turns from its muzzle toward the player's chest (or straight
/// ahead when there is no player) and sends a bright streak along that line.
/// </summary>
public sealed class TracerFlight : Component
{
    private static readonly Vector3 Chest = new(0, 1.25f, 0);

    private Transform? streak;
    private float time;
    private float distance;

    /// <summary>Seconds of game time the streak takes to reach its target.</summary>
    public float FlightSeconds = 0.12f;

    /// <summary>How far the streak flies when there is no player to aim at.</summary>
    public float Reach = 40f;

    /// <summary>A tracer with its streak under the given parent (a muzzle), hidden until shown.</summary>
    public static GameObject Build(Transform muzzle, string name = "Tracer")
    {
        var tracer = new GameObject(name, muzzle);
        var flight = tracer.AddComponent<TracerFlight>();
        flight.streak = Parts.Mesh(tracer.Transform, "Streak", Mesh.Box(new Vector3(0.035f, 0.035f, 2.2f)), Materials.Glow(new Color(1f, 0.9f, 0.55f)), Vector3.Zero).Transform;
        tracer.SetActive(false);
        return tracer;
    }

    protected override void OnEnabled()
    {
        time = 0;
        var from = Transform.Position;
        var to = ReferenceManager.Instance?.player is { } player
            ? player.Transform.Position + Chest
            : from + (Transform.Parent?.Forward ?? Transform.Forward) * Reach;
        var line = to - from;
        distance = line.Length();
        if (distance > 1e-3f) Transform.Rotation = EulerMath.LookRotation(line, Vector3.UnitY);
        Place();
    }

    protected override void OnFrame()
    {
        time += GameObject.World.Clock.DeltaTime;
        Place();
    }

    private void Place()
    {
        if (streak is null) return;
        var t = Math.Clamp(time / FlightSeconds, 0, 1);
        streak.LocalPosition = new Vector3(0, 0, -Math.Max(1.1f, t * distance - 1.1f));
        streak.GameObject.SetActive(t < 1);
    }
}
