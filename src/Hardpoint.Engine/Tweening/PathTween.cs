using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tweening;

/// <summary>Moves a transform's local position along a path that starts where the transform is, at even speed.</summary>
internal sealed class PathTween(Transform transform, SampledPath path, float duration) : Tween(duration, transform.GameObject)
{
    private protected override void Begin() => path.Build(transform.LocalPosition);

    private protected override void Apply(float t) => transform.LocalPosition = path.At(t);

    private protected override void Shift(int plays) => path.ShiftByItsLength(plays);
}
