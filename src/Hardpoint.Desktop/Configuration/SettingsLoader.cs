/*
 * Builds the run's HostSettings from layers, where a later one overrides an earlier one. Load
 * parses the switches, Build stacks the sources and pairs each provider with a SettingLayer,
 * ConfigurationShape checks the result against the declared settings, and HostSettings.Read
 * converts the values. The layers are kept so that an error can name the place a bad value came
 * from.
 */
using System.Text.Json;
using Hardpoint.Engine.Configuration;
using Microsoft.Extensions.Configuration;

namespace Hardpoint.Desktop.Configuration;

/// <summary>Layers the settings: appsettings.json beside the program, then HARDPOINT_ environment variables, then switches.</summary>
public static class SettingsLoader
{
    public const string FileName = "appsettings.json";
    public const string EnvironmentPrefix = "HARDPOINT_";
    internal const string EnvironmentWhere = "in the environment";

    /// <summary>The checked settings; any problem throws UsageException with a one-line message.</summary>
    public static HostSettings Load(IReadOnlyList<string> args, string programFolder)
    {
        var switches = SwitchParser.Parse(args);
        // Returns before the file is read, so a broken settings file cannot block the help; the
        // other settings keep their defaults.
        if (switches.Help) return new HostSettings { ShowHelp = true };
        var file = Path.Combine(programFolder, FileName);
        var (root, layers) = Build(file, switches.Values);
        ConfigurationShape.Check(root, layers, HostSettings.Declared);
        try
        {
            return HostSettings.Read(key => root[key]);
        }
        catch (SettingValueException e)
        {
            // With HARDPOINT_Window__Width=abc and no --width, the message starts
            // "HARDPOINT_Window__Width in the environment expects".
            throw new UsageException($"{SettingLayer.Of(layers, e.Key).Describe(e.Key)} expects {e.Expected}, got {SettingValueException.Quote(e.Text)}.");
        }
    }

    private static (IConfigurationRoot, IReadOnlyList<SettingLayer>) Build(string file, IReadOnlyDictionary<string, string?> switches)
    {
        var builder = new ConfigurationBuilder();
        // Must get one entry per source, in the order the builder gets them, since Zip below pairs
        // them with the providers by position.
        var names = new List<(Func<string, string> Name, string Where)>();
        if (SettingsFile.Read(file) is { } json)
        {
            builder.AddJsonStream(new MemoryStream(json));
            names.Add((key => key, $"in {file}"));
        }
        builder.AddEnvironmentVariables(EnvironmentPrefix);
        names.Add((key => EnvironmentPrefix + key.Replace(":", "__"), EnvironmentWhere));
        builder.AddInMemoryCollection(switches);
        names.Add((SwitchParser.NameOf, ""));
        IConfigurationRoot root;
        try
        {
            root = builder.Build();
        }
        catch (JsonException e)
        {
            // LineNumber counts from 0, hence the 1 added.
            throw new UsageException($"settings file {file} is not valid JSON at line {e.LineNumber + 1}: {Reason(e)}");
        }
        catch (FormatException e)
        {
            throw new UsageException($"settings file {file} cannot be used: {e.Message}");
        }
        return (root, [.. root.Providers.Zip(names, (provider, name) => new SettingLayer(provider, name.Name, name.Where))]);
    }

    private static string Reason(JsonException e)
    {
        // Cuts the library's own position tail, whose zero-based line would contradict the one in
        // the message.
        var cut = e.Message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return cut > 0 ? e.Message[..cut] : e.Message;
    }
}
