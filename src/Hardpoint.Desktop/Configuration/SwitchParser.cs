namespace Hardpoint.Desktop.Configuration;

/// <summary>Turns command-line switches into configuration keys by the declared settings, refusing anything it does not know.</summary>
public static class SwitchParser
{
    public const string HelpSwitch = "--help";

    /// <summary>The values for the switches' keys, still as text (the reader checks them); throws UsageException on the first bad switch.</summary>
    public static SwitchValues Parse(IReadOnlyList<string> args)
    {
        var values = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        var help = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var equals = arg.IndexOf('=');
            var name = equals > 0 ? arg[..equals] : arg;
            if (name is HelpSwitch or "-h")
            {
                help = true;
                continue;
            }
            var setting = HostSettings.Declared.FirstOrDefault(s => s.Declaration.Switch == name)
                ?? throw new UsageException(arg.StartsWith('-')
                    ? $"unknown switch '{name}' (try --help)."
                    : $"unexpected argument '{arg}' (switches start with --; try --help).");
            if (values.ContainsKey(setting.Key)) throw new UsageException($"{name} is given more than once; give it once.");

            if (setting.IsFlag)
            {
                if (equals > 0) throw new UsageException($"{name} takes no value.");
                values[setting.Key] = setting.Declaration.SwitchSets ? "true" : "false";
            }
            else if (equals > 0) values[setting.Key] = arg[(equals + 1)..];
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) values[setting.Key] = args[++i];
            else throw new UsageException($"{name} needs a value ({setting.Declaration.Placeholder}).");
        }
        return new SwitchValues(values, help);
    }

    /// <summary>The switch that sets a key, for messages about the value it was given.</summary>
    public static string NameOf(string key) =>
        HostSettings.Declared.First(s => s.Key.Equals(key, StringComparison.OrdinalIgnoreCase)).Declaration.Switch!;
}
