using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tweening;

/// <summary>Tweens a float read and written through delegates.</summary>
internal sealed class FloatTween(Func<float> get, Action<float> set, float to, float duration, GameObject? target)
    : Tween(duration, target)
{
    private float from;
    private float end = to;

    private protected override void Begin() => from = get();

    private protected override void Apply(float t) => set(from * (1 - t) + end * t);

    private protected override void Shift(int plays)
    {
        var change = end - from;
        from = end + change * (plays - 1);
        end = from + change;
    }
}
