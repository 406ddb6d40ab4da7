using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Tweening;

/// <summary>Shakes the cover camera at each shot.</summary>
public class CameraShake : Component
{
    public Tween? posiShake;
    public Tween? rotShake;

    public void OnShake(float duration, float strenght)
    {
        posiShake = Transform.ShakePosition(duration, strenght, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        rotShake = Transform.ShakeRotation(duration, strenght, vibrato: 10, randomness: 90, fadeOut: true);
    }

    public void StopShaking()
    {
        if (posiShake is { IsActive: true }) posiShake.Kill();
        if (rotShake is { IsActive: true }) rotShake.Kill();
    }
}
