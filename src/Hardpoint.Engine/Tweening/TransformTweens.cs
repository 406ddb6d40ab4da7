using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tweening;

/// <summary>Tweens of a transform's local placement, in scaled game time unless set to unscaled; each ends quietly once its object is destroyed.</summary>
public static class TransformTweens
{
    /// <summary>Tweens the local scale to the same value on every axis over seconds of scaled time.</summary>
    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    /// <summary>Tweens the local scale over seconds of scaled time.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, to, duration, transform.GameObject);

    /// <summary>Tweens the local position over seconds of scaled time.</summary>
    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, to, duration, transform.GameObject);

    /// <summary>Tweens only the local position's x over seconds of scaled time.</summary>
    public static Tween TweenLocalMoveX(this Transform transform, float to, float duration) =>
        Tweens.To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x },
            to, duration, transform.GameObject);

    /// <summary>
    /// Moves the local position from where it is through the points at even speed over seconds of scaled time;
    /// curves are sampled <paramref name="resolution"/> times per segment.
    /// </summary>
    public static Tween TweenLocalPath(this Transform transform, Vector3[] points, float duration,
        PathKind kind = PathKind.Linear, int resolution = 10) =>
        Tweens.Start(new PathTween(transform, new SampledPath(points, kind, resolution), duration), transform.GameObject);

    /// <summary>Tweens the local rotation to Euler angles in degrees over seconds of scaled time.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 euler, float duration,
        RotateMode mode = RotateMode.Shortest) =>
        Tweens.Start(new RotateTween(transform, euler, duration, mode), transform.GameObject);

    /// <summary>
    /// Shakes the local position over seconds of scaled time, up to <paramref name="strength"/> away, changing direction
    /// <paramref name="vibrato"/> times by up to <paramref name="randomness"/> degrees, and puts it back at the end. Linear unless eased.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength, int vibrato = 10,
        float randomness = 90, bool fadeOut = true, bool snapping = false) =>
        Tweens.Start(new PositionShakeTween(transform, duration, new ShakePattern(strength, vibrato, randomness, fadeOut), snapping),
            transform.GameObject).SetEase(Ease.Linear);

    /// <summary>
    /// Shakes the local rotation over seconds of scaled time by up to <paramref name="strength"/> degrees, changing direction
    /// <paramref name="vibrato"/> times by up to <paramref name="randomness"/> degrees, and puts it back at the end. Linear unless eased.
    /// </summary>
    public static Tween ShakeRotation(this Transform transform, float duration, float strength, int vibrato = 10,
        float randomness = 90, bool fadeOut = true) =>
        Tweens.Start(new RotationShakeTween(transform, duration, new ShakePattern(strength, vibrato, randomness, fadeOut)),
            transform.GameObject).SetEase(Ease.Linear);
}
