namespace Hardpoint.Engine.Tweening;

/// <summary>The easing curves: each maps progress 0..1 onto 0..1, starting at 0 and ending at 1 exactly.</summary>
public static class Easing
{
    /// <summary>The eased value of a progress, clamped to 0..1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0)) return 0;
        if (t >= 1) return 1;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - Square(2 - 2 * t) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Cube(1 - t),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - Cube(2 - 2 * t) / 2,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            _ => t,
        };
    }

    private static float Square(float x) => x * x;
    private static float Cube(float x) => x * x * x;
}
