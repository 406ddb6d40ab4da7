namespace Hardpoint.Engine.Storage;

/// <summary>A preference store that lives only as long as the process: for tests, and for runs that cannot save.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var stored) && !stored.IsFloat ? stored.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out var stored) && stored.IsFloat ? stored.Float : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public bool HasKey(string key) => TryGet(key, out _);

    internal void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) values[key] = value;
    }

    private bool TryGet(string key, out StoredValue stored)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.TryGetValue(key, out stored);
    }
}
