/*
 * Builds one configuration from three sources and hands it to HostSettings.From to be checked.
 * Later sources override earlier ones key by key, so a switch replaces only the key it sets and
 * leaves the rest to the environment or the file.
 */
using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Hardpoint.Desktop.Hosting;

/// <summary>Layers the settings: appsettings.json beside the program, then HARDPOINT_ environment variables, then switches.</summary>
public static class SettingsLoader
{
    public const string FileName = "appsettings.json";
    public const string EnvironmentPrefix = "HARDPOINT_";

    /// <summary>The checked settings; any problem throws UsageException with a one-line message.</summary>
    public static HostSettings Load(IReadOnlyList<string> args, string programFolder)
    {
        // Parsed before the file is touched, so a bad switch is reported even when the file is
        // broken too.
        var switches = SwitchParser.Parse(args);
        var file = Path.Combine(programFolder, FileName);
        IConfiguration configuration;
        try
        {
            configuration = new ConfigurationBuilder()
                .AddJsonFile(file, optional: true, reloadOnChange: false)
                .AddEnvironmentVariables(EnvironmentPrefix)
                .AddInMemoryCollection(switches)
                .Build();
        }
        catch (InvalidDataException e)
        {
            throw new UsageException(DescribeBadFile(file, e));
        }
        return HostSettings.From(configuration);
    }

    private static string DescribeBadFile(string file, Exception e)
    {
        for (var inner = e.InnerException; inner is not null; inner = inner.InnerException)
        {
            if (inner is JsonException { LineNumber: { } line } json)
            {
                var reason = json.Message;
                // Drops the position the message itself ends with, already given as the line.
                var cut = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
                if (cut > 0) reason = reason[..cut];
                return $"settings file {file} is not valid JSON at line {line + 1}: {reason}";
            }
        }
        return $"settings file {file} could not be read: {e.InnerException?.Message ?? e.Message}";
    }
}
