using System.Numerics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Tweening;

/// <summary>Shakes the cover camera at each shot.</summary>
public class CameraShake : Component
{
    public Tween? posiShake;
    public Tween? rotShake;

    // A shake starts from where the camera is; one started mid-shake would end off the camera's place, so shots
    // quicker than a shake lasts would walk the view away. The place at rest is kept for them.
    private Vector3 restPosition;
    private Quaternion restRotation;
    private (float Duration, float Strength) made;

    public void OnShake(float duration, float strenght)
    {
        if (IsShaking)
        {
            StopShaking();
            Transform.LocalPosition = restPosition;
            Transform.LocalRotation = restRotation;
        }
        else (restPosition, restRotation) = (Transform.LocalPosition, Transform.LocalRotation);

        if (posiShake is not null && rotShake is not null && made == (duration, strenght))
        {
            posiShake.Restart();
            rotShake.Restart();
            return;
        }
        posiShake = Transform.ShakePosition(duration, strenght, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        rotShake = Transform.ShakeRotation(duration, strenght, vibrato: 10, randomness: 90, fadeOut: true);
        made = (duration, strenght);
    }

    public void StopShaking()
    {
        if (posiShake is { IsActive: true }) posiShake.Kill();
        if (rotShake is { IsActive: true }) rotShake.Kill();
    }

    private bool IsShaking => posiShake is { IsActive: true } || rotShake is { IsActive: true };
}
