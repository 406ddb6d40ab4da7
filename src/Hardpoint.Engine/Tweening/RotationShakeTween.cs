using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tweening;

/// <summary>Shakes a transform's local rotation by Euler offsets in degrees, and puts it back at the end.</summary>
internal sealed class RotationShakeTween(Transform transform, float duration, ShakePattern pattern)
    : Tween(duration, transform.GameObject)
{
    private Quaternion start;

    private protected override void Begin()
    {
        start = transform.LocalRotation;
        pattern.Roll(GameRandom.Shared);
    }

    private protected override void Apply(float t) => transform.LocalRotation = start * EulerMath.FromEuler(pattern.At(t));
}
