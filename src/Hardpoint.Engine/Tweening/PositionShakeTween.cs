using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tweening;

/// <summary>Shakes a transform's local position about where it stood when the shake started, and puts it back at the end; snapping moves it by whole units.</summary>
internal sealed class PositionShakeTween(Transform transform, float duration, ShakePattern pattern, bool snapping)
    : Tween(duration, transform.GameObject)
{
    private Vector3 start;

    private protected override void Begin()
    {
        start = transform.LocalPosition;
        pattern.Roll(GameRandom.Shared);
    }

    private protected override void Apply(float t)
    {
        var offset = pattern.At(t);
        if (snapping) offset = new Vector3(MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(offset.Z));
        transform.LocalPosition = start + offset;
    }
}
