using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tweening;

/// <summary>Tweens a 3D vector read and written through delegates.</summary>
internal sealed class VectorTween(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, GameObject? target)
    : ValueTween<Vector3>(get, set, to, duration, target)
{
    private protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1 - t) + b * t;
}
