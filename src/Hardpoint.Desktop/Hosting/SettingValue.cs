using System.Globalization;

namespace Hardpoint.Desktop.Hosting;

/// <summary>The kinds of value a setting takes, with the check and the wording of its error.</summary>
public enum SettingValue
{
    Flag,
    Text,
    WholeNumber,
    /// <summary>A mission index, or "all" where a benchmark takes every mission in turn.</summary>
    MissionOrAll,
    PositiveNumber,
    Integer,
    Seconds,
}

/// <summary>Checks raw setting text against its kind.</summary>
public static class SettingValues
{
    public const string AllMissions = "all";

    /// <summary>The value in its canonical form, or a UsageException naming where it came from.</summary>
    public static string Check(SettingValue kind, string raw, string source) => kind switch
    {
        SettingValue.Flag => bool.TryParse(raw, out var b) ? b ? "true" : "false" : throw Bad(source, raw, "true or false"),
        SettingValue.Text => raw.Trim().Length > 0 ? raw : throw Bad(source, raw, "a non-empty value"),
        SettingValue.WholeNumber => IntAtLeast(raw, 0, source, "a whole number of 0 or more"),
        SettingValue.MissionOrAll => raw == AllMissions ? raw : IntAtLeast(raw, 0, source, "a whole number of 0 or more, or all"),
        SettingValue.PositiveNumber => IntAtLeast(raw, 1, source, "a whole number of 1 or more"),
        SettingValue.Integer => IntAtLeast(raw, int.MinValue, source, "a whole number"),
        SettingValue.Seconds => double.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s > 0
            ? s.ToString("R", CultureInfo.InvariantCulture)
            : throw Bad(source, raw, "a number of seconds above 0"),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static string IntAtLeast(string raw, int min, string source, string expected) =>
        int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) && v >= min
            ? v.ToString(CultureInfo.InvariantCulture)
            : throw Bad(source, raw, expected);

    private static UsageException Bad(string source, string raw, string expected) =>
        new($"{source} expects {expected}, got '{raw}'.");
}
