/*
 * Declares the options of one run as attributed properties, whose keys sit under Run, such as
 * Run:Scene. HostSettings.Read fills them once, and its combination check then refuses options
 * that do not go together, so a new option that depends on another needs a rule there. Null in a
 * nullable option means that no source gave it. Level and AllLevels are not settings but two views
 * of Mission.
 */
using Hardpoint.Engine.Configuration;

namespace Hardpoint.Desktop.Configuration;

/// <summary>What this run does: where it starts, how long it lasts, what it leaves behind, and whether it plays or measures.</summary>
[SettingsSection("Run")]
public sealed record RunSettings
{
    [Setting("Scene", "start in this scene", Switch = "--scene", Placeholder = "NAME", DefaultText = "`Launch`")]
    public string? Scene { get; init; }

    /// <summary>
    /// There are three states: --level 3 gives Level 3, --level all gives a null Level with
    /// AllLevels true, and no mission gives a null Level with AllLevels false. A null Level alone
    /// does not tell the last two apart.
    /// </summary>
    [Setting("Level", "mission index to play (with --bench: all, for each mission in turn)", Switch = "--level", Placeholder = "N")]
    public MissionChoice? Mission { get; init; }

    /// <summary>The one mission asked for, if any.</summary>
    public int? Level => Mission?.Index;

    /// <summary>Whether a bench measures every mission in turn (--level all).</summary>
    public bool AllLevels => Mission?.IsAll == true;

    [Setting("Gun", "gun index to equip", Switch = "--gun", Placeholder = "N", Min = 0)]
    public int? Gun { get; init; }

    [Setting("Seconds", "quit after S seconds of game time", Switch = "--seconds", Placeholder = "S", Min = 0, AboveMin = true)]
    public double? Seconds { get; init; }

    [Setting("Screenshot", "save the last frame as a PNG before quitting (folders are made)", Switch = "--screenshot", Placeholder = "PATH",
        Suffix = ".png")]
    public string? Screenshot { get; init; }

    [Setting("Headless", "no window: run the frame loop in virtual time, as fast as it goes", Switch = "--headless")]
    public bool Headless { get; init; }

    [Setting("Log", "also write the log to this file (it always goes to stdout)", Switch = "--log", Placeholder = "PATH")]
    public string? LogFile { get; init; }

    [Setting("Seed", "seed the game's random numbers, so a run repeats", Switch = "--seed", Placeholder = "N")]
    public int? Seed { get; init; }

    [Setting("UiMap", "keep a JSON list of the visible interactive elements here", Switch = "--ui-map", Placeholder = "PATH")]
    public string? UiMap { get; init; }

    [Setting("Autoplay", "let the built-in bots play", Switch = "--autoplay")]
    public bool Autoplay { get; init; }

    [Setting("Bench", "print start-up, frame-time, allocation and memory figures instead of playing", Switch = "--bench")]
    public bool Bench { get; init; }

    /// <summary>
    /// The default of 0 asks for no restarts and passes without --bench; anything above 0 is
    /// refused unless Bench is on and Headless off.
    /// </summary>
    [Setting("BenchRestarts", "with --bench in a window: also restart the mission N times and report memory growth", Switch = "--bench-restarts",
        Placeholder = "N", Min = 0)]
    public int BenchRestarts { get; init; }

    [Setting("WriteJournal", "note each saved preference in this file before it starts and once it is on disk", Switch = "--write-journal",
        Placeholder = "PATH")]
    public string? WriteJournal { get; init; }
}
