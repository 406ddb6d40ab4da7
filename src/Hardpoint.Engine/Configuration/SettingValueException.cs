namespace Hardpoint.Engine.Configuration;

/// <summary>A setting's text that is not a value the setting takes.</summary>
public sealed class SettingValueException(string key, string expected, string text)
    : FormatException($"setting {key} expects {expected}, got {Quote(text)}.")
{
    /// <summary>The key whose value was refused.</summary>
    public string Key { get; } = key;

    /// <summary>What the setting takes, as the end of "expects …".</summary>
    public string Expected { get; } = expected;

    /// <summary>The refused text as it was given.</summary>
    public string Text { get; } = text;

    /// <summary>The text in quotes, with control characters escaped so that the message stays one printable line.</summary>
    public static string Quote(string text)
    {
        var printable = string.Concat(text.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
        return $"'{printable}'";
    }
}
