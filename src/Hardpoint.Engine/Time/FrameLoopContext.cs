using System.Collections.Concurrent;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Time;

/// <summary>
/// Runs async continuations on the frame loop: whatever is posted from any thread waits for the
/// frame's continuation phase.
/// </summary>
public sealed class FrameLoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    internal bool HasWork => !queue.IsEmpty;

    internal void Drain()
    {
        // Bounded, so a routine that keeps posting cannot hold the frame forever.
        var budget = queue.Count + 64;
        while (budget-- > 0 && queue.TryDequeue(out var item))
        {
            try { item.Callback(item.State); }
            catch (Exception e) { Log.Exception(e, "an async routine"); }
        }
    }
}

/// <summary>Real-time delays for async routines, measured on the world's unscaled clock.</summary>
public static class RealTime
{
    /// <summary>Completes on the frame loop after this many real seconds of the world's clock.</summary>
    public static Task Delay(float seconds) => World.Current.RealDelays.Add(seconds);
}

/// <summary>Pending real-time delays of async routines.</summary>
public sealed class RealDelayRunner
{
    private readonly List<(double DueAt, TaskCompletionSource Source)> pending = [];
    private readonly GameClock clock;

    internal RealDelayRunner(GameClock clock) => this.clock = clock;

    internal Task Add(float seconds)
    {
        var source = new TaskCompletionSource();
        pending.Add((clock.UnscaledTime + Math.Max(0, seconds), source));
        return source.Task;
    }

    internal void CompleteDue()
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].DueAt > clock.UnscaledTime) continue;
            var source = pending[i].Source;
            pending.RemoveAt(i);
            source.TrySetResult();
        }
    }

    internal void Clear()
    {
        foreach (var (_, source) in pending) source.TrySetCanceled();
        pending.Clear();
    }
}
