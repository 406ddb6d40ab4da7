namespace Hardpoint.Engine.Configuration;

/// <summary>
/// Declares a property of a <see cref="SettingsSectionAttribute"/> record as a setting: its name in the section, its
/// help line and, where it has them, its switch and its range. The property's initial value is its default; its type
/// is the shape the value must have.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SettingAttribute(string name, string help) : Attribute
{
    /// <summary>The setting's name in its section, the part of the key after the colon.</summary>
    public string Name { get; } = name;

    /// <summary>One line on what it does, for the help and README.</summary>
    public string Help { get; } = help;

    /// <summary>The command-line switch that sets it (e.g. "--width"); none when only the file and the environment do.</summary>
    public string? Switch { get; set; }

    /// <summary>What follows the switch in the help (e.g. "N"); a switch of a true/false setting takes no value.</summary>
    public string? Placeholder { get; set; }

    /// <summary>The value a switch of a true/false setting sets: true unless the switch turns something off.</summary>
    public bool SwitchSets { get; set; } = true;

    /// <summary>The lowest number allowed.</summary>
    public double Min { get; set; } = double.NegativeInfinity;

    /// <summary>The highest number allowed.</summary>
    public double Max { get; set; } = double.PositiveInfinity;

    /// <summary>Whether <see cref="Min"/> itself is refused (a number above it).</summary>
    public bool AboveMin { get; set; }

    /// <summary>How a text must end (e.g. ".png"), letter case aside.</summary>
    public string? Suffix { get; set; }

    /// <summary>Whether an empty text is allowed (and read as the type's empty value).</summary>
    public bool MayBeEmpty { get; set; }

    /// <summary>The default as a person reads it, for a default that is worked out when the program starts.</summary>
    public string? DefaultText { get; set; }
}
