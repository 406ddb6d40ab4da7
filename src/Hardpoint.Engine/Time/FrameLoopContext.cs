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

    /// <summary>Queues the callback for this frame's continuation phase, or the next one; safe from any thread.</summary>
    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    /// <summary>Queues the callback as <see cref="Post"/> does and returns at once, so no thread ever waits on the frame loop.</summary>
    public override void Send(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    /// <summary>This same context, so every copy feeds the one queue of its world.</summary>
    public override SynchronizationContext CreateCopy() => this;

    internal bool HasWork => !queue.IsEmpty;

    internal void Drain()
    {
        // Bounded, so a routine that keeps posting cannot hold the frame forever.
        var budget = queue.Count + 64;
        while (budget-- > 0 && queue.TryDequeue(out var item))
        {
            try { item.Callback(item.State); }
            catch (Exception e) { Log.Exception(e, CallbackNames.DescribeRoutine("an async routine", e)); }
        }
    }
}
