using Hardpoint.Engine.Device;
using Microsoft.Data.Sqlite;

namespace Hardpoint.Engine.Storage;

/// <summary>
/// Opens the persistent store and never fails: a damaged file is moved aside and a fresh store
/// started; a folder that cannot be written gives an in-memory store for this run.
/// </summary>
public static class PreferenceStoreOpener
{
    /// <summary>What the player is told when the old progress could not be read.</summary>
    public const string DamagedNotice = "Saved progress was damaged and could not be read; a fresh profile was started.";

    /// <summary>What the player is told when nothing can be saved this run.</summary>
    public const string NotSavingNotice = "Progress cannot be saved on this computer; it will be lost when the game closes.";

    /// <summary>Opens the store at the path, by default <see cref="DataFolder.PreferencesFile"/>.</summary>
    public static PreferenceStoreOpening Open(string? path = null)
    {
        path = Path.GetFullPath(path ?? DataFolder.PreferencesFile);
        try
        {
            return new PreferenceStoreOpening(new SqlitePreferenceStore(path), true, null);
        }
        catch (DamagedStoreException damaged)
        {
            return Recover(path, damaged);
        }
        catch (Exception e) when (IsUnavailable(e))
        {
            return InMemory(path, e);
        }
    }

    private static PreferenceStoreOpening Recover(string path, DamagedStoreException damaged)
    {
        string aside;
        try
        {
            aside = StoreFile.MoveAside(path, DateTime.UtcNow);
        }
        catch (Exception e) when (IsUnavailable(e))
        {
            return InMemory(path, e);
        }
        Log.Write($"The preference store {path} was damaged ({damaged.Reason}); it was moved to {aside} and a fresh store was started.");
        try
        {
            return new PreferenceStoreOpening(new SqlitePreferenceStore(path), true, DamagedNotice);
        }
        catch (Exception e) when (e is DamagedStoreException || IsUnavailable(e))
        {
            return InMemory(path, e);
        }
    }

    private static PreferenceStoreOpening InMemory(string path, Exception reason)
    {
        Log.Write($"Progress will not be saved: the preference store {path} cannot be opened for writing ({reason.Message}); this run keeps it in memory.");
        return new PreferenceStoreOpening(SqlitePreferenceStore.ReadCopy(path), false, NotSavingNotice);
    }

    private static bool IsUnavailable(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;
}
