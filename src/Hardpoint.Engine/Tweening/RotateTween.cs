/*
 * Turns a transform from the rotation it has when Begin runs towards the target angles. The mode
 * decides which pair of endpoints Begin fills: Euler angles blended per axis, or quaternions
 * joined by Slerp. Apply and Shift branch on the same mode, so they read only the pair that was
 * filled.
 */
using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tweening;

/// <summary>Tweens a transform's local rotation to Euler angles in degrees.</summary>
internal sealed class RotateTween(Transform transform, Vector3 targetEuler, float duration, RotateMode mode)
    : Tween(duration, transform.GameObject)
{
    private Quaternion from;
    private Quaternion to;
    private Vector3 fromEuler;
    private Vector3 toEuler;

    private protected override void Begin()
    {
        if (mode == RotateMode.Full)
        {
            fromEuler = transform.LocalEulerAngles;
            toEuler = targetEuler;
        }
        else
        {
            from = transform.LocalRotation;
            to = EulerMath.FromEuler(targetEuler);
        }
    }

    private protected override void Apply(float t) => transform.LocalRotation = mode == RotateMode.Full
        ? EulerMath.FromEuler(fromEuler * (1 - t) + toEuler * t)
        : Quaternion.Slerp(from, to, t);

    private protected override void Shift(int plays)
    {
        if (mode == RotateMode.Full)
        {
            var change = toEuler - fromEuler;
            // From 10 to 100 with 3 plays, the start becomes 100 + 90 * 2 = 280 and the end 370.
            fromEuler = toEuler + change * (plays - 1);
            // Whole turns change nothing, so keep the angles small and precise however long it spins.
            var wholeTurns = new Vector3(
                MathF.Floor(fromEuler.X / 360), MathF.Floor(fromEuler.Y / 360), MathF.Floor(fromEuler.Z / 360)) * 360;
            fromEuler -= wholeTurns;
            // Derived from the reduced start, so a change of 360 is kept rather than wrapped to
            // nothing.
            toEuler = fromEuler + change;
            return;
        }
        var step = to * Quaternion.Inverse(from);
        for (var i = 0; i < plays; i++)
        {
            from = to;
            // Normalizing keeps rounding errors from building up over many loops.
            to = Quaternion.Normalize(step * to);
        }
    }
}
