using System.Collections.Concurrent;
using Hardpoint.Engine.Device;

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
