using Hardpoint.Engine.Configuration;

namespace Hardpoint.Desktop.Configuration;

/// <summary>Everything the host runs with, section by section, checked once at start.</summary>
public sealed record HostSettings
{
    public WindowSettings Window { get; init; } = new();

    public DataSettings Data { get; init; } = new();

    public RunSettings Run { get; init; } = new();

    /// <summary>The game's own settings (adverts, connectivity, platform) from the same configuration.</summary>
    public GameSettings Game { get; init; } = new();

    /// <summary>The window keys a setting of this run named; these win over the player's stored display choice.</summary>
    public IReadOnlySet<string> WindowKeysGiven { get; init; } = new HashSet<string>();

    /// <summary>Whether a setting named the data folder (a headless run saves only then).</summary>
    public bool DataFolderGiven { get; init; }

    /// <summary>The switches asked for the help, which is then all the program does.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Every declared setting, the host's and the game's: the one list the reader, the switches and the help go by.</summary>
    public static readonly IReadOnlyList<DeclaredSetting> Declared = DeclaredSetting.Of(typeof(HostSettings), typeof(GameSettings));

    /// <summary>The settings read through the lookup (already checked for unknown keys); a bad value throws <see cref="SettingValueException"/>.</summary>
    public static HostSettings Read(Func<string, string?> value)
    {
        var settings = SettingsReader.Read<HostSettings>(value);
        settings = settings with
        {
            Data = settings.Data with { Folder = Path.GetFullPath(settings.Data.Folder) },
            DataFolderGiven = value(DataSettings.FolderKey) is not null,
            WindowKeysGiven = Declared.Where(s => s.Section == WindowSettings.Section && value(s.Key) is not null).Select(s => s.Key).ToHashSet(),
            Game = GameSettings.Read(value),
        };
        settings.CheckCombination();
        return settings;
    }

    private void CheckCombination()
    {
        if (Run.BenchRestarts > 0 && (!Run.Bench || Run.Headless))
            throw new UsageException("--bench-restarts goes with --bench in a window.");
        if (Run.AllLevels && !Run.Bench)
            throw new UsageException("--level all goes with --bench.");
        if (Run.Screenshot is not null && Run.Headless)
            throw new UsageException("--screenshot needs a window, so it cannot be used with --headless.");
    }
}
