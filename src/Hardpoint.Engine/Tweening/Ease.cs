namespace Hardpoint.Engine.Tweening;

/// <summary>How a tween's progress is shaped over its duration.</summary>
public enum Ease
{
    /// <summary>Even speed throughout.</summary>
    Linear,
    /// <summary>Starts slow, quadratically.</summary>
    InQuad,
    /// <summary>Ends slow, quadratically; the default.</summary>
    OutQuad,
    /// <summary>Slow at both ends, quadratically.</summary>
    InOutQuad,
    /// <summary>Starts slow, cubically.</summary>
    InCubic,
    /// <summary>Ends slow, cubically.</summary>
    OutCubic,
    /// <summary>Slow at both ends, cubically.</summary>
    InOutCubic,
    /// <summary>Starts slow along a quarter sine.</summary>
    InSine,
    /// <summary>Ends slow along a quarter sine.</summary>
    OutSine,
    /// <summary>Slow at both ends along a half sine.</summary>
    InOutSine,
}
