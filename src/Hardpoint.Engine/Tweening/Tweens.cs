using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tweening;

/// <summary>Starts tweens of values read and written through delegates. They run in scaled game time unless set to unscaled.</summary>
public static class Tweens
{
    /// <summary>Tweens a float from its value at the start to <paramref name="to"/> over seconds of scaled time; ends quietly once the target is destroyed.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float duration, GameObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return Start(new FloatTween(get, set, to, duration, target), target);
    }

    /// <summary>Tweens a vector from its value at the start to <paramref name="to"/> over seconds of scaled time; ends quietly once the target is destroyed.</summary>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, GameObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return Start(new VectorTween(get, set, to, duration, target), target);
    }

    internal static Tween Start(Tween tween, GameObject? target) => TweenRunner.Of(target?.World ?? World.Current).Add(tween);
}
