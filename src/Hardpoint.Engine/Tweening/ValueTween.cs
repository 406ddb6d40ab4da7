using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tweening;

/// <summary>Tweens a value read and written through delegates, in a straight line from where it stood at the start.</summary>
internal abstract class ValueTween<T>(Func<T> get, Action<T> set, T to, float duration, GameObject? target)
    : Tween(duration, target) where T : struct
{
    private T from;
    private T end = to;

    /// <summary>The point a fraction <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>; past them outside 0 to 1.</summary>
    private protected abstract T Lerp(T a, T b, float t);

    private protected override void Begin() => from = get();

    private protected override void Apply(float t) => set(Lerp(from, end, t));

    // Each play goes on by the same change from where the last one ended.
    private protected override void Shift(int plays) => (from, end) = (Lerp(from, end, plays), Lerp(from, end, plays + 1));
}
