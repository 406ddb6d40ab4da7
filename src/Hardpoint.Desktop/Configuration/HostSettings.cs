using Hardpoint.Engine.Configuration;

namespace Hardpoint.Desktop.Configuration;

/// <summary>Everything the host runs with, checked once at start.</summary>
public sealed record HostSettings
{
    /// <summary>The window sizes the host opens; beyond them the display or the screenshot would fail.</summary>
    public const int MinWidth = 320, MaxWidth = 7680, MinHeight = 180, MaxHeight = 4320;

    /// <summary>The keys of the window's settings, which the player's stored display choice gives way to when a run names them.</summary>
    public const string WidthKey = "Window:Width", HeightKey = "Window:Height", FullscreenKey = "Window:Fullscreen", BorderlessKey = "Window:Borderless", VSyncKey = "Window:VSync", FrameRateCapKey = "Window:FrameRateCap";

    [Setting(WidthKey, "window width in pixels", Switch = "--width", Placeholder = "N", Min = MinWidth, Max = MaxWidth)]
    public int Width { get; init; } = 1280;

    [Setting(HeightKey, "window height in pixels", Switch = "--height", Placeholder = "N", Min = MinHeight, Max = MaxHeight)]
    public int Height { get; init; } = 720;

    [Setting(FullscreenKey, "open full screen, at the monitor's size unless a width or height is given", Switch = "--fullscreen")]
    public bool Fullscreen { get; init; }

    [Setting(BorderlessKey, "a borderless window covering the monitor", Switch = "--borderless")]
    public bool Borderless { get; init; }

    [Setting(VSyncKey, "wait for the vertical blank", Switch = "--no-vsync", SwitchSets = false)]
    public bool VSync { get; init; } = true;

    [Setting(FrameRateCapKey, "frames per second the window loop is held to; 0 for no cap", Switch = "--fps", Placeholder = "N", Min = 0, Max = 1000)]
    public int FrameRateCap { get; init; } = 60;

    /// <summary>The window keys a setting of this run named; these win over the player's stored display choice.</summary>
    public IReadOnlySet<string> WindowKeysGiven { get; init; } = new HashSet<string>();

    private const string DataFolderKey = "Data:Folder";

    [Setting(DataFolderKey, "folder for saved progress", Switch = "--data-dir", Placeholder = "DIR", DefaultText = "`$XDG_DATA_HOME/Hardpoint`")]
    public string DataFolder { get; init; } = Hardpoint.Engine.Storage.DataFolder.Default;

    /// <summary>Whether a setting named the data folder (a headless run saves only then).</summary>
    public bool DataFolderGiven { get; init; }

    [Setting("Run:Scene", "start in this scene", Switch = "--scene", Placeholder = "NAME", DefaultText = "`Launch`")]
    public string? Scene { get; init; }

    [Setting("Run:Level", "mission index to play", Switch = "--level", Placeholder = "N", Min = 0)]
    public int? Level { get; init; }

    [Setting("Run:Gun", "gun index to equip", Switch = "--gun", Placeholder = "N", Min = 0)]
    public int? Gun { get; init; }

    [Setting("Run:Seconds", "quit after S seconds of game time", Switch = "--seconds", Placeholder = "S", Min = 0, AboveMin = true)]
    public double? Seconds { get; init; }

    [Setting("Run:Screenshot", "save the last frame as a PNG before quitting (folders are made)", Switch = "--screenshot", Placeholder = "PATH",
        Suffix = ".png")]
    public string? Screenshot { get; init; }

    [Setting("Run:Headless", "no window: run the frame loop in virtual time, as fast as it goes", Switch = "--headless")]
    public bool Headless { get; init; }

    [Setting("Run:Log", "also write the log to this file (it always goes to stdout)", Switch = "--log", Placeholder = "PATH")]
    public string? LogFile { get; init; }

    [Setting("Run:Seed", "seed the game's random numbers, so a run repeats", Switch = "--seed", Placeholder = "N")]
    public int? Seed { get; init; }

    [Setting("Run:UiMap", "keep a JSON list of the visible interactive elements here", Switch = "--ui-map", Placeholder = "PATH")]
    public string? UiMap { get; init; }

    [Setting("Run:Autoplay", "let the built-in bots play", Switch = "--autoplay")]
    public bool Autoplay { get; init; }

    [Setting("Run:Bench", "print start-up, frame-time, allocation and memory figures instead of playing", Switch = "--bench")]
    public bool Bench { get; init; }

    [Setting("Run:BenchRestarts", "with --bench in a window: also restart the mission N times and report memory growth", Switch = "--bench-restarts",
        Placeholder = "N", Min = 0)]
    public int BenchRestarts { get; init; }

    [Setting("Run:WriteJournal", "note each saved preference in this file before it starts and once it is on disk", Switch = "--write-journal",
        Placeholder = "PATH")]
    public string? WriteJournal { get; init; }

    /// <summary>The switches asked for the help, which is then all the program does.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>The game's own settings (adverts, connectivity, platform) from the same configuration.</summary>
    public GameSettings Game { get; init; } = new();

    /// <summary>Every declared setting, the host's and the game's: the one list the reader, the switches and the help go by.</summary>
    public static readonly IReadOnlyList<DeclaredSetting> Declared = [.. DeclaredSetting.Of(typeof(HostSettings)), .. DeclaredSetting.Of(typeof(GameSettings))];

    /// <summary>The settings read through the lookup (already checked for unknown keys); a bad value throws <see cref="SettingValueException"/>.</summary>
    public static HostSettings Read(Func<string, string?> value)
    {
        var settings = SettingsReader.Read<HostSettings>(value);
        settings = settings with
        {
            DataFolder = Path.GetFullPath(settings.DataFolder),
            DataFolderGiven = value(DataFolderKey) is not null,
            WindowKeysGiven = new[] { WidthKey, HeightKey, FullscreenKey, BorderlessKey, VSyncKey, FrameRateCapKey }.Where(key => value(key) is not null).ToHashSet(),
            Game = GameSettings.Read(value),
        };
        settings.CheckCombination();
        return settings;
    }

    private void CheckCombination()
    {
        if (BenchRestarts > 0 && (!Bench || Headless))
            throw new UsageException("--bench-restarts goes with --bench in a window.");
        if (Screenshot is not null && Headless)
            throw new UsageException("--screenshot needs a window, so it cannot be used with --headless.");
    }
}
