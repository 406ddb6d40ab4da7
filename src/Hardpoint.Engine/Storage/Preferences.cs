using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Storage;

/// <summary>
/// The preference store the game reads and writes. Each world starts with an empty in-memory
/// store, so tests need no setup; the host installs the persistent one with <see cref="Use"/>.
/// </summary>
public static class Preferences
{
    /// <summary>The current world's store.</summary>
    public static IPreferenceStore Store => Slot.Store;

    /// <summary>Makes the store the current world's store. The caller keeps ownership (and disposes it).</summary>
    public static void Use(IPreferenceStore store) => Slot.Store = store ?? throw new ArgumentNullException(nameof(store));

    /// <inheritdoc cref="IPreferenceStore.GetInt"/>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <inheritdoc cref="IPreferenceStore.SetInt"/>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <inheritdoc cref="IPreferenceStore.GetFloat"/>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <inheritdoc cref="IPreferenceStore.SetFloat"/>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <inheritdoc cref="IPreferenceStore.HasKey"/>
    public static bool HasKey(string key) => Store.HasKey(key);

    private static StoreSlot Slot => World.Current.Service(static _ => new StoreSlot());

    private sealed class StoreSlot
    {
        public IPreferenceStore Store = new MemoryPreferenceStore();
    }
}
