using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace Hardpoint.Desktop.Hosting;

/// <summary>Everything the host runs with, checked once at start.</summary>
public sealed record HostSettings
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool Borderless { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>Frames per second the window loop is held to; 0 runs unpaced.</summary>
    public int FrameRateCap { get; init; } = 60;
    /// <summary>Where progress is saved; the user's data folder unless a setting names another.</summary>
    public string DataFolder { get; init; } = Hardpoint.Engine.Storage.DataFolder.Default;
    /// <summary>Whether a setting named the data folder (a headless run saves only then).</summary>
    public bool DataFolderGiven { get; init; }
    public string? Scene { get; init; }
    public int? Level { get; init; }
    /// <summary>Whether a bench measures every mission in turn (--level all).</summary>
    public bool AllLevels { get; init; }
    public int? Gun { get; init; }
    /// <summary>Quit once the game clock (scaled) has run this long.</summary>
    public double? Seconds { get; init; }
    public string? Screenshot { get; init; }
    public bool Headless { get; init; }
    public string? LogFile { get; init; }
    public int? Seed { get; init; }
    public string? UiMap { get; init; }
    public bool Autoplay { get; init; }
    public bool Bench { get; init; }
    /// <summary>How many mission restarts a windowed bench adds, to watch memory grow; 0 for none.</summary>
    public int BenchRestarts { get; init; }
    /// <summary>A file to note each preference write in, before it starts and once it returned (for durability checks).</summary>
    public string? WriteJournal { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>The game's own settings (adverts, connectivity, platform) from the same configuration.</summary>
    public GameSettings Game { get; init; } = new();

    /// <summary>Reads and checks every known key; a bad value throws UsageException naming the key.</summary>
    public static HostSettings From(IConfiguration configuration)
    {
        string? Read(string key, SettingValue kind) =>
            configuration[key] is { } raw ? SettingValues.Check(kind, raw, $"setting {key}") : null;
        int? Int(string key, SettingValue kind) => Read(key, kind) is { } v ? int.Parse(v, CultureInfo.InvariantCulture) : null;
        bool? Flag(string key) => Read(key, SettingValue.Flag) is { } v ? v == "true" : null;

        var defaults = new HostSettings();
        var settings = new HostSettings
        {
            Width = Int(SettingKeys.Width, SettingValue.PositiveNumber) ?? defaults.Width,
            Height = Int(SettingKeys.Height, SettingValue.PositiveNumber) ?? defaults.Height,
            Fullscreen = Flag(SettingKeys.Fullscreen) ?? false,
            Borderless = Flag(SettingKeys.Borderless) ?? false,
            VSync = Flag(SettingKeys.VSync) ?? true,
            FrameRateCap = Int(SettingKeys.FrameRateCap, SettingValue.WholeNumber) ?? defaults.FrameRateCap,
            DataFolder = Read(SettingKeys.DataFolder, SettingValue.Text) is { } folder ? Path.GetFullPath(folder) : defaults.DataFolder,
            DataFolderGiven = configuration[SettingKeys.DataFolder] is not null,
            Scene = Read(SettingKeys.Scene, SettingValue.Text),
            AllLevels = Read(SettingKeys.Level, SettingValue.MissionOrAll) == SettingValues.AllMissions,
            Level = Read(SettingKeys.Level, SettingValue.MissionOrAll) is { } level and not SettingValues.AllMissions ? int.Parse(level, CultureInfo.InvariantCulture) : null,
            Gun = Int(SettingKeys.Gun, SettingValue.WholeNumber),
            Seconds = Read(SettingKeys.Seconds, SettingValue.Seconds) is { } s ? double.Parse(s, CultureInfo.InvariantCulture) : null,
            Screenshot = Read(SettingKeys.Screenshot, SettingValue.Text),
            Headless = Flag(SettingKeys.Headless) ?? false,
            LogFile = Read(SettingKeys.LogFile, SettingValue.Text),
            Seed = Int(SettingKeys.Seed, SettingValue.Integer),
            UiMap = Read(SettingKeys.UiMap, SettingValue.Text),
            Autoplay = Flag(SettingKeys.Autoplay) ?? false,
            Bench = Flag(SettingKeys.Bench) ?? false,
            BenchRestarts = Int(SettingKeys.BenchRestarts, SettingValue.WholeNumber) ?? 0,
            WriteJournal = Read(SettingKeys.WriteJournal, SettingValue.Text),
            ShowHelp = Flag(SwitchParser.HelpKey) ?? false,
            Game = ReadGame(configuration),
        };
        settings.CheckCombination();
        return settings;
    }

    private static GameSettings ReadGame(IConfiguration configuration)
    {
        try { return GameSettings.Read(key => configuration[key]); }
        catch (FormatException e) { throw new UsageException(e.Message); }
    }

    private void CheckCombination()
    {
        if (Screenshot is not null && !Screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new UsageException($"--screenshot expects a path ending in .png, got '{Screenshot}'.");
        if (BenchRestarts > 0 && (!Bench || Headless))
            throw new UsageException("--bench-restarts goes with --bench in a window.");
        if (AllLevels && !Bench)
            throw new UsageException("--level all goes with --bench.");
        if (Screenshot is not null && Headless)
            throw new UsageException("--screenshot needs a window, so it cannot be used with --headless.");
    }
}
