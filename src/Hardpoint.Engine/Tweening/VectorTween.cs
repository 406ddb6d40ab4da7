using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tweening;

/// <summary>Tweens a 3D vector read and written through delegates.</summary>
internal sealed class VectorTween(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, GameObject? target)
    : Tween(duration, target)
{
    private Vector3 from;
    private Vector3 end = to;

    private protected override void Begin() => from = get();

    private protected override void Apply(float t) => set(from * (1 - t) + end * t);

    private protected override void Shift(int plays)
    {
        var change = end - from;
        from = end + change * (plays - 1);
        end = from + change;
    }
}
