/*
 * Hands out tasks that CompleteDue finishes once the unscaled clock reaches their due time, and
 * that Clear cancels if still pending.
 */
namespace Hardpoint.Engine.Time;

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
        // Backwards, so RemoveAt shifts only entries already visited.
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].DueAt > clock.UnscaledTime) continue;
            var source = pending[i].Source;
            // Removed first, because TrySetResult can run a continuation inline, which may add
            // another delay to this list.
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
