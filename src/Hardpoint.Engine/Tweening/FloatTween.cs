using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tweening;

/// <summary>Tweens a float read and written through delegates.</summary>
internal sealed class FloatTween(Func<float> get, Action<float> set, float to, float duration, GameObject? target)
    : ValueTween<float>(get, set, to, duration, target)
{
    private protected override float Lerp(float a, float b, float t) => a * (1 - t) + b * t;
}
