namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// GPU resources made once per engine object (found by reference) and freed once nothing has drawn them
/// for a while, or at once when their owner says it is done with them.
/// </summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> create, Action<TValue> free, int framesKept = 600) : IDisposable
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

    public TValue Get(TKey key)
    {
        if (!entries.TryGetValue(key, out var entry)) entries[key] = entry = new Entry(create(key));
        entry.LastUsed = frame;
        return entry.Value;
    }

    /// <summary>Frees what went unused too long and what <paramref name="isDone"/> says is finished; call once per frame.</summary>
    public void EndFrame(Func<TKey, bool>? isDone = null)
    {
        frame++;
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > framesKept || isDone?.Invoke(key) == true) expired.Add(key);
        foreach (var key in expired)
        {
            free(entries[key].Value);
            entries.Remove(key);
        }
        expired.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) free(entry.Value);
        entries.Clear();
    }
}
