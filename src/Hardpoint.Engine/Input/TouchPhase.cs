namespace Hardpoint.Engine.Input;

/// <summary>Where a touch is in its life during this frame.</summary>
public enum TouchPhase
{
    /// <summary>It went down this frame.</summary>
    Started,
    /// <summary>It moved this frame.</summary>
    Moving,
    /// <summary>It is down and did not move this frame.</summary>
    Holding,
    /// <summary>It came up this frame; it leaves the list next frame.</summary>
    Ended,
}
