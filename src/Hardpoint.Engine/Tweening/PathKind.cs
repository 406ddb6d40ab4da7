namespace Hardpoint.Engine.Tweening;

/// <summary>The shape of a path through its points.</summary>
public enum PathKind
{
    /// <summary>Straight segments from point to point.</summary>
    Linear,
    /// <summary>A smooth curve that passes through every point.</summary>
    CatmullRom,
    /// <summary>Cubic Bézier segments; the points come in threes: first control, second control, end of the segment.</summary>
    CubicBezier,
}
