namespace Hardpoint.Engine.Time;

/// <summary>A callback that runs once after some real (unscaled) time; it goes on while the game is paused.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(double dueAt, Action action)
    {
        DueAt = dueAt;
        Action = action;
    }

    internal double DueAt { get; }
    internal Action Action { get; }
    /// <summary>True until the call has run or been killed.</summary>
    public bool IsActive { get; internal set; } = true;

    /// <summary>Cancels the call if it has not run yet; harmless afterwards.</summary>
    public void Kill() => IsActive = false;
}
