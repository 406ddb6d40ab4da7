namespace Hardpoint.Engine.Tweening;

/// <summary>What a looping tween does at the end of each play.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play again.</summary>
    Restart,
    /// <summary>Play backwards, then forwards, and so on.</summary>
    Yoyo,
    /// <summary>Play again from where the last play ended, adding the same change each time.</summary>
    Incremental,
}
