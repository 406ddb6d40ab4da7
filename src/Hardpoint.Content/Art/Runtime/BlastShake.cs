using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Runtime;

/// <summary>Shakes the player's view when a blast goes off, harder the nearer it is; a blast beyond its reach is not felt.</summary>
public sealed class BlastShake : Component
{
    public float Reach = 45f;
    public float Strength = 0.3f;
    public float Duration = 0.45f;

    private bool fresh;

    protected override void OnEnabled() => fresh = true;

    protected override void OnDisabled() => fresh = false;

    protected override void OnFrame()
    {
        if (!fresh) return;
        fresh = false;
        if (Player.instance is not { IsInCurrentWorld: true } player || player.virtualCamera is not { } camera) return;
        var nearness = 1 - Vector3.Distance(player.Transform.Position, Transform.Position) / Reach;
        if (nearness > 0) camera.GetComponent<CameraShake>()?.OnShake(Duration, Strength * nearness);
    }
}
