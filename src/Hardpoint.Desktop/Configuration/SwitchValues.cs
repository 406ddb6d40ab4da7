namespace Hardpoint.Desktop.Configuration;

/// <summary>The configuration values the switches set, and whether the help was asked for.</summary>
public sealed record SwitchValues(IReadOnlyDictionary<string, string?> Values, bool Help);
