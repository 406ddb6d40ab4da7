using Hardpoint.Engine.Device;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Desktop.Hosting;

/// <summary>Opens the saved progress in the data folder and makes it the current world's preference store.</summary>
internal static class ProgressStore
{
    public static PreferenceStoreOpening Open(string dataFolder) => Use(OpenFile(dataFolder));

    /// <summary>Opens (or starts) the store file without touching any world, so it can overlap other start-up work.</summary>
    public static PreferenceStoreOpening OpenFile(string dataFolder) =>
        PreferenceStoreOpener.Open(Path.Combine(dataFolder, DataFolder.PreferencesFileName));

    public static PreferenceStoreOpening Use(PreferenceStoreOpening opening)
    {
        Preferences.Use(opening.Store);
        if (opening.Notice is { } notice) Log.Write(notice);
        return opening;
    }
}
