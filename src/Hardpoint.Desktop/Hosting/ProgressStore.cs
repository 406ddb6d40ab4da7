using Hardpoint.Engine.Device;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Desktop.Hosting;

/// <summary>Opens the saved progress in the data folder and makes it the current world's preference store.</summary>
internal static class ProgressStore
{
    public static PreferenceStoreOpening Open(string dataFolder)
    {
        var opening = PreferenceStoreOpener.Open(Path.Combine(dataFolder, DataFolder.PreferencesFileName));
        Preferences.Use(opening.Store);
        if (opening.Notice is { } notice) Log.Write(notice);
        return opening;
    }
}
