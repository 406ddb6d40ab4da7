using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Time;

/// <summary>A running timed sequence. It is done when its routine ends or it is stopped.</summary>
public sealed class Sequence : IOperation
{
    private readonly IEnumerator<Wait> routine;
    private Wait wait;
    private double resumeAt;
    private long yieldedOnFrame;

    internal Sequence(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        this.routine = routine;
    }

    /// <summary>The component that started the sequence.</summary>
    public Component Owner { get; }
    /// <summary>True once the routine has ended, thrown or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Ends the sequence; its routine does not run again.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Runs the routine up to its next wait; false once it has ended.</summary>
    internal void Advance(GameClock clock)
    {
        if (IsDone) return;
        try
        {
            if (!routine.MoveNext()) { IsDone = true; return; }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"a sequence of {Owner.Describe()}");
            IsDone = true;
            return;
        }
        wait = routine.Current;
        yieldedOnFrame = clock.FrameCount;
        resumeAt = wait.Kind switch
        {
            Wait.Kinds.Seconds => clock.Time + wait.Duration,
            Wait.Kinds.RealSeconds => clock.UnscaledTime + wait.Duration,
            _ => 0,
        };
    }

    internal bool IsReady(GameClock clock)
    {
        if (clock.FrameCount == yieldedOnFrame) return false;
        switch (wait.Kind)
        {
            case Wait.Kinds.Frame: return true;
            case Wait.Kinds.Seconds: return clock.Time >= resumeAt;
            case Wait.Kinds.RealSeconds: return clock.UnscaledTime >= resumeAt;
            case Wait.Kinds.Operation: return wait.Operation?.IsDone ?? true;
            case Wait.Kinds.Until:
                try { return wait.Condition?.Invoke() ?? true; }
                catch (Exception e)
                {
                    Log.Exception(e, $"the wait condition of a sequence of {Owner.Describe()}");
                    IsDone = true;
                    return false;
                }
            default: return true;
        }
    }
}
