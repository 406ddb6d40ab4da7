using System.Numerics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Runtime;

/// <summary>
/// Grows an effect shown far from the camera so it still reads on screen: beyond <see cref="fullSizeWithin"/>
/// metres its particles, their speeds and its meshes grow with the distance, up to <see cref="largestGrowth"/>
/// times. Each showing measures again.
/// </summary>
public sealed class ReadableAtDistance : Component
{
    public float fullSizeWithin = 8;
    public float largestGrowth = 5;

    private readonly List<(ParticleEffect Effect, ParticleSettings Look)> looks = [];
    private Vector3 restScale;

    /// <summary>How much the effect grew at its last showing.</summary>
    public float Growth { get; private set; } = 1;

    protected override void OnCreated()
    {
        restScale = Transform.LocalScale;
        foreach (var effect in GameObject.GetComponentsInChildren<ParticleEffect>(includeInactive: true)) looks.Add((effect, effect.Settings));
    }

    protected override void OnEnabled()
    {
        if (Camera.Active is not { } camera) return;
        var distance = Vector3.Distance(camera.Transform.Position, Transform.Position);
        var growth = Math.Clamp(distance / fullSizeWithin, 1f, largestGrowth);
        if (growth == Growth) return;
        Growth = growth;
        Transform.LocalScale = restScale * growth;
        foreach (var (effect, look) in looks) effect.Settings = Grown(look, growth);
    }

    private static ParticleSettings Grown(ParticleSettings look, float growth) => look with
    {
        StartSize = look.StartSize * growth,
        EndSize = look.EndSize * growth,
        StartSpeed = new ValueRange(look.StartSpeed.Min * growth, look.StartSpeed.Max * growth),
        Gravity = look.Gravity * growth,
    };
}
