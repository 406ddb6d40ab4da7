using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Tweening;

/// <summary>Shakes the cover camera at each shot.</summary>
public class CameraShake : Component
{
    public Tween? posiShake;
    public Tween? rotShake;

    // Shakes overlap when shots come quicker than a shake lasts; one that has ended is played again rather than made anew.
    private readonly List<(float Duration, float Strength, Tween Position, Tween Rotation)> shakes = [];

    public void OnShake(float duration, float strenght)
    {
        foreach (var shake in shakes)
        {
            if (shake.Duration != duration || shake.Strength != strenght || shake.Position.IsActive || shake.Rotation.IsActive) continue;
            (posiShake, rotShake) = (shake.Position, shake.Rotation);
            posiShake.Restart();
            rotShake.Restart();
            return;
        }
        posiShake = Transform.ShakePosition(duration, strenght, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        rotShake = Transform.ShakeRotation(duration, strenght, vibrato: 10, randomness: 90, fadeOut: true);
        shakes.Add((duration, strenght, posiShake, rotShake));
    }

    public void StopShaking()
    {
        if (posiShake is { IsActive: true }) posiShake.Kill();
        if (rotShake is { IsActive: true }) rotShake.Kill();
    }
}
