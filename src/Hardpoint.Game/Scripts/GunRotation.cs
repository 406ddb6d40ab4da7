/*
 * Remembers the gun's rotation on enable, then turns it 360 degrees every 2 s without end.
 */
using System.Numerics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Tweening;

/// <summary>Spins a display gun about its vertical axis while enabled.</summary>
public class GunRotation : Component
{
    public Quaternion initial;
    public Tween? rotate;

    protected override void OnEnabled()
    {
        initial = Transform.LocalRotation;
        rotate = Transform.TweenLocalRotate(new Vector3(0, 360, 0), 2f, RotateMode.Full)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
    }

    protected override void OnDisabled()
    {
        // The tween is stopped before the rotation is restored, so each enable starts from the
        // same pose.
        rotate?.Kill();
        Transform.LocalRotation = initial;
    }
}
