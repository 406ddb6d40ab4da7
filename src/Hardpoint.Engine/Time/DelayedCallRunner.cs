/*
 * Keeps callbacks with due times on the unscaled clock; RunDue fires the due ones in the order
 * they were added, then drops those run or killed.
 */
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Time;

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
        // Taken once, so a call added by a running action waits for the next RunDue, even with
        // zero delay.
        var count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            var call = pending[i];
            if (!call.IsActive || call.DueAt > clock.UnscaledTime) continue;
            // Cleared before the action, so one that throws is still removed below and not
            // retried.
            call.IsActive = false;
            try { call.Action(); }
            catch (Exception e) { Log.Exception(e, CallbackNames.Describe("a delayed call", call.Action)); }
        }
        pending.RemoveAll(static c => !c.IsActive);
    }

    internal void Clear() => pending.Clear();
}
