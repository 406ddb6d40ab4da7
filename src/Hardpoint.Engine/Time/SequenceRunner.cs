using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Time;

/// <summary>Keeps the world's running sequences and resumes them once per frame.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> running = [];
    private readonly GameClock clock;

    internal SequenceRunner(GameClock clock) => this.clock = clock;

    /// <summary>How many sequences are held; a finished or stopped one leaves at the next resume pass.</summary>
    public int Count => running.Count;

    internal Sequence Start(Component owner, IEnumerator<Wait> routine)
    {
        var sequence = new Sequence(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Write($"A sequence of {owner.Describe()} was not started because its object is inactive.");
            sequence.Stop();
            return sequence;
        }
        running.Add(sequence);
        sequence.Advance(clock);
        return sequence;
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in running)
            if (s.Owner == owner) s.Stop();
    }

    internal void StopAllOf(GameObject gameObject)
    {
        foreach (var s in running)
            if (s.Owner.GameObject == gameObject) s.Stop();
    }

    internal void Resume()
    {
        // Sequences started while resuming wait for the next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = running[i];
            if (!s.IsDone && s.IsReady(clock)) s.Advance(clock);
        }
        running.RemoveAll(static s => s.IsDone);
    }

    internal void Clear() => running.Clear();
}
