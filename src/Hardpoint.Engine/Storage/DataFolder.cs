namespace Hardpoint.Engine.Storage;

/// <summary>Where the game keeps its per-user files: the XDG data folder on Linux, the usual app-data folder elsewhere.</summary>
public static class DataFolder
{
    /// <summary>The game's folder name inside the user's data folder.</summary>
    public const string AppFolderName = "Hardpoint";

    /// <summary>The preference store's file name inside the game's data folder.</summary>
    public const string PreferencesFileName = "preferences.db";

    /// <summary>The game's data folder for this user: $XDG_DATA_HOME/Hardpoint, else ~/.local/share/Hardpoint on Linux.</summary>
    public static string Default => Resolve(Environment.GetEnvironmentVariable);

    /// <summary>The default preference store file.</summary>
    public static string PreferencesFile => Path.Combine(Default, PreferencesFileName);

    internal static string Resolve(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);

        // The XDG rule: a relative value is invalid and ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
