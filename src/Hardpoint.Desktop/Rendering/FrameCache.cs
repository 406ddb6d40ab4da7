namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// What the host makes once per engine object (found by reference) to draw it, GPU resources or prepared data,
/// let go once nothing has drawn it for a while, or at once when its owner says it is done with it.
/// </summary>
internal sealed class FrameCache<TKey, TValue>(Func<TKey, TValue> create, Action<TValue>? free = null, int framesKept = 600) : IDisposable
    where TKey : class
{
    private readonly Dictionary<TKey, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> expired = [];
    private long frame;

    private sealed class Entry(TValue value)
    {
        public TValue Value = value;
        public long LastUsed;
    }

    /// <summary>How many values were made since the last <see cref="EndFrame"/>: first uses, which cost more.</summary>
    public int MadeThisFrame { get; private set; }

    public TValue Get(TKey key)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = entry = new Entry(create(key));
            MadeThisFrame++;
        }
        entry.LastUsed = frame;
        return entry.Value;
    }

    /// <summary>Frees what went unused too long and what <paramref name="isDone"/> says is finished; call once per frame.</summary>
    public void EndFrame(Func<TKey, bool>? isDone = null)
    {
        frame++;
        MadeThisFrame = 0;
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > framesKept || isDone?.Invoke(key) == true) expired.Add(key);
        foreach (var key in expired)
        {
            free?.Invoke(entries[key].Value);
            entries.Remove(key);
        }
        expired.Clear();
    }

    public void Dispose()
    {
        if (free is not null)
            foreach (var entry in entries.Values) free(entry.Value);
        entries.Clear();
    }
}
