namespace Hardpoint.Engine.Storage;

/// <summary>A preference store that lives only as long as the process: for tests, and for runs that cannot save.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly object gate = new();

    /// <summary>The int held under the key, or the default when the key is missing or holds a float; a null key throws.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var stored) && !stored.IsFloat ? stored.Int : defaultValue;

    /// <summary>The float held under the key, or the default when the key is missing or holds an int; a null key throws.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out var stored) && stored.IsFloat ? stored.Float : defaultValue;

    /// <summary>Holds the int under the key until the process ends, replacing whatever was there.</summary>
    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    /// <summary>Holds the float under the key until the process ends, replacing whatever was there.</summary>
    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    /// <summary>Whether anything, int or float, is held under the key.</summary>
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
