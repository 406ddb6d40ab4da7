using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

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

/// <summary>Delayed calls in unscaled time.</summary>
public static class Delayed
{
    /// <summary>Runs the action once after this many real seconds.</summary>
    public static DelayedCall Call(float seconds, Action action) => World.Current.DelayedCalls.Add(seconds, action);
}

/// <summary>The world's pending delayed calls.</summary>
public sealed class DelayedCallRunner
{
    private readonly List<DelayedCall> pending = [];
    private readonly GameClock clock;

    internal DelayedCallRunner(GameClock clock) => this.clock = clock;

    internal DelayedCall Add(float seconds, Action action)
    {
        var call = new DelayedCall(clock.UnscaledTime + Math.Max(0, seconds), action);
        pending.Add(call);
        return call;
    }

    internal void RunDue()
    {
        var count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            var call = pending[i];
            if (!call.IsActive || call.DueAt > clock.UnscaledTime) continue;
            call.IsActive = false;
            try { call.Action(); }
            catch (Exception e) { Log.Exception(e, CallbackNames.Describe("a delayed call", call.Action)); }
        }
        pending.RemoveAll(static c => !c.IsActive);
    }

    internal void Clear() => pending.Clear();
}
