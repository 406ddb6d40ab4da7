using System.Globalization;
using Hardpoint.Engine.Configuration;

namespace Hardpoint.Desktop.Configuration;

/// <summary>The mission a run asks for: one by its index, or every mission in turn (a bench's "all").</summary>
public readonly record struct MissionChoice(int? Index) : ISettingValue<MissionChoice>
{
    private const string All = "all";

    /// <summary>Every mission in turn.</summary>
    public bool IsAll => Index is null;

    /// <summary>What the setting takes, for messages about a text that it does not.</summary>
    public static string Form => "a whole number of 0 or more, or all";

    /// <summary>A mission index of 0 or more, or "all"; null for anything else.</summary>
    public static MissionChoice? Parse(string? text)
    {
        var trimmed = (text ?? "").Trim();
        if (trimmed == All) return new MissionChoice(null);
        return int.TryParse(trimmed, NumberStyles.None, CultureInfo.InvariantCulture, out var index) ? new MissionChoice(index) : null;
    }
}
