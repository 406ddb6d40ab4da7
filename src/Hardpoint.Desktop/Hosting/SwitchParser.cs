/*
 * Turns the argument list into configuration entries and writes the help text, both from the one
 * Switches table, so a new entry there is parsed and listed without further code. Parse finds each
 * switch by exact name, takes its value from the same argument or the next one, and has
 * SettingValues check it. SettingsLoader layers the result over the other sources, and
 * HostSettings.From reads the host's keys back.
 */
using System.Text;

namespace Hardpoint.Desktop.Hosting;

/// <summary>One command-line switch and the configuration key it sets.</summary>
public sealed record Switch(string Name, string Key, SettingValue Kind, string Help, string? Placeholder = null, string FlagValue = "true");

/// <summary>Turns command-line switches into configuration keys, refusing anything it does not know.</summary>
public static class SwitchParser
{
    /// <summary>
    /// Has no section, unlike the keys in SettingKeys. HostSettings.From reads it into ShowHelp.
    /// </summary>
    public const string HelpKey = "Help";

    /// <summary>
    /// The order here is the order of the help list. An entry of kind Flag never takes a value; the
    /// others need a Placeholder, which appears both in the help and in the error for a missing
    /// value.
    /// </summary>
    public static readonly IReadOnlyList<Switch> Switches =
    [
        new("--scene", SettingKeys.Scene, SettingValue.Text, "start in this scene", "NAME"),
        new("--level", SettingKeys.Level, SettingValue.MissionOrAll, "mission index to play (with --bench: all, for each mission in turn)", "N"),
        new("--gun", SettingKeys.Gun, SettingValue.WholeNumber, "gun index to equip", "N"),
        new("--seconds", SettingKeys.Seconds, SettingValue.Seconds, "quit after S seconds of game time", "S"),
        new("--screenshot", SettingKeys.Screenshot, SettingValue.Text, "save the last frame as a PNG before quitting", "PATH"),
        new("--headless", SettingKeys.Headless, SettingValue.Flag, "no window: run the frame loop in virtual time, as fast as it goes"),
        new("--data-dir", SettingKeys.DataFolder, SettingValue.Text, "folder for saved progress", "DIR"),
        new("--log", SettingKeys.LogFile, SettingValue.Text, "also write the log to this file", "PATH"),
        new("--seed", SettingKeys.Seed, SettingValue.Integer, "seed the game's random numbers", "N"),
        new("--ui-map", SettingKeys.UiMap, SettingValue.Text, "keep a JSON list of the visible interactive elements here", "PATH"),
        new("--autoplay", SettingKeys.Autoplay, SettingValue.Flag, "let the built-in player bot play"),
        new("--bench", SettingKeys.Bench, SettingValue.Flag, "print start-up, frame-time, allocation and memory figures"),
        new("--bench-restarts", SettingKeys.BenchRestarts, SettingValue.WholeNumber, "with --bench in a window: also restart the mission N times and report memory growth", "N"),
        new("--write-journal", SettingKeys.WriteJournal, SettingValue.Text, "note each saved preference in this file once it is on disk", "PATH"),
        new("--width", SettingKeys.Width, SettingValue.PositiveNumber, "window width in pixels", "N"),
        new("--height", SettingKeys.Height, SettingValue.PositiveNumber, "window height in pixels", "N"),
        new("--fullscreen", SettingKeys.Fullscreen, SettingValue.Flag, "open full screen"),
        new("--borderless", SettingKeys.Borderless, SettingValue.Flag, "borderless window covering the monitor"),
        new("--no-vsync", SettingKeys.VSync, SettingValue.Flag, "do not wait for the vertical blank", FlagValue: "false"),
        new("--fps", SettingKeys.FrameRateCap, SettingValue.WholeNumber, "frame-rate cap, 0 for none", "N"),
        new("--safe-area", GameSettingKeys.SafeArea, SettingValue.Text, "emulate a phone's safe area, in window pixels from the top-left", "X,Y,W,H"),
        new("--console", GameSettingKeys.ShowConsole, SettingValue.Flag, "show the on-screen log console from the start (F2 toggles it)"),
        new("--help", HelpKey, SettingValue.Flag, "show this list"),
    ];

    /// <summary>Configuration keys and values for the switches; throws UsageException on the first bad one.</summary>
    public static Dictionary<string, string?> Parse(IReadOnlyList<string> args)
    {
        // Ignores case as configuration keys do. A switch given twice keeps its last value: --fps
        // 30 --fps 60 stores 60.
        var values = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Only the first equals sign splits, so a value may hold others: --log=a=b gives the
            // name --log and the value a=b. An argument that starts with the sign is left whole
            // and refused as unexpected.
            var equals = arg.IndexOf('=');
            var name = equals > 0 ? arg[..equals] : arg;
            if (name == "-h") name = "--help";
            var definition = Switches.FirstOrDefault(s => s.Name == name)
                ?? throw new UsageException(arg.StartsWith('-')
                    ? $"unknown switch '{name}' (try --help)."
                    : $"unexpected argument '{arg}' (switches start with --; try --help).");

            if (definition.Kind == SettingValue.Flag)
            {
                // Even --bench=true is refused; a flag is set by being present.
                if (equals > 0) throw new UsageException($"{name} takes no value.");
                // Usually "true", but --no-vsync stores "false" under Window:VSync, as the key
                // says the opposite of the switch.
                values[definition.Key] = definition.FlagValue;
                continue;
            }

            string raw;
            // An empty value, as in --scene=, gets this far and is refused by the check below. In
            // the two-argument form a next argument starting with two dashes counts as another
            // switch, so --scene --bench reports a missing value, while --seed -5 works because
            // one dash is allowed. The ++i consumes the value so that the loop does not read it as
            // a switch.
            if (equals > 0) raw = arg[(equals + 1)..];
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) raw = args[++i];
            else throw new UsageException($"{name} needs a value ({definition.Placeholder}).");
            // Checked here under the switch's name, so the error says --fps and not the
            // configuration key. The canonical text is stored: 060 becomes 60.
            values[definition.Key] = SettingValues.Check(definition.Kind, raw, name);
        }
        return values;
    }

    public static string HelpText
    {
        get
        {
            var text = new StringBuilder("Usage: Hardpoint [switches]\n\n");
            foreach (var s in Switches)
            {
                var left = s.Placeholder is null ? s.Name : $"{s.Name} {s.Placeholder}";
                // Pads the left column to 22 characters; a longer label would push its help text
                // out of line.
                text.Append($"  {left,-22} {s.Help}\n");
            }
            text.Append("\nSettings also come from appsettings.json beside the program and HARDPOINT_ environment variables\n");
            text.Append("(for example HARDPOINT_Window__Width=1600); switches win over both.\n");
            return text.ToString();
        }
    }
}
