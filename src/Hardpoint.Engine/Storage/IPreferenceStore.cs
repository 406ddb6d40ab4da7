namespace Hardpoint.Engine.Storage;

/// <summary>
/// Ints and floats kept per key between runs. Each key holds one type at a time: a read of the
/// other type returns that read's default, and a write of either type replaces what was there.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The int stored under the key, or the default when the key is missing or holds a float.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores an int under the key; on disk when it returns if the store is persistent and its disk takes the write.</summary>
    void SetInt(string key, int value);

    /// <summary>The float stored under the key, or the default when the key is missing or holds an int.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Stores a float under the key; on disk when it returns if the store is persistent and its disk takes the write.</summary>
    void SetFloat(string key, float value);

    /// <summary>Whether anything, int or float, is stored under the key.</summary>
    bool HasKey(string key);
}
