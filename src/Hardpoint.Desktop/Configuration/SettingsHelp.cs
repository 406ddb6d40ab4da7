/*
 * Writes two listings from HostSettings.Declared, so a newly declared setting shows up without a
 * change here. Text is the --help screen and lists just the settings that have a switch;
 * MarkdownTable lists every setting, with its default and accepted values. Both get the switch and
 * its placeholder from SwitchForm.
 */
using System.Text;
using Hardpoint.Engine.Configuration;

namespace Hardpoint.Desktop.Configuration;

/// <summary>The help the program prints and the settings table README shows, both written from the declared settings.</summary>
public static class SettingsHelp
{
    public static string Text
    {
        get
        {
            var text = new StringBuilder("Usage: Hardpoint [switches]\n\n");
            // A switch that turns its setting off gets "do not " before the help: --no-vsync reads
            // "do not wait for the vertical blank", so such help texts must still read well after
            // it.
            foreach (var s in HostSettings.Declared.Where(s => s.Declaration.Switch is not null))
                text.Append($"  {SwitchForm(s),-22} {(s.Declaration.SwitchSets ? "" : "do not ")}{s.Declaration.Help}\n");
            text.Append($"  {SwitchParser.HelpSwitch,-22} show this list\n");
            text.Append("\nSettings also come from appsettings.json beside the program and HARDPOINT_ environment variables\n");
            text.Append("(for example HARDPOINT_Window__Width=1600); switches win over both. README lists them all.\n");
            return text.ToString();
        }
    }

    /// <summary>README's table of every setting: key, switch, default, the values it takes, and what it does.</summary>
    public static string MarkdownTable
    {
        get
        {
            var table = new StringBuilder("| Key | Switch | Default | Takes | Meaning |\n|---|---|---|---|---|\n");
            foreach (var s in HostSettings.Declared)
            {
                var switchForm = s.Declaration.Switch is null ? "—" : $"`{SwitchForm(s)}`";
                table.Append($"| `{s.Key}` | {switchForm} | {s.DefaultText} | {s.Expected} | {s.Declaration.Help} |\n");
            }
            return table.ToString();
        }
    }

    /// <summary>
    /// Callers rule out a null Switch first; without a placeholder, as for --bench, the bare switch
    /// is shown.
    /// </summary>
    private static string SwitchForm(DeclaredSetting s) =>
        s.Declaration.Placeholder is { } placeholder ? $"{s.Declaration.Switch} {placeholder}" : s.Declaration.Switch!;
}
