namespace Hardpoint.Engine.Configuration;

/// <summary>
/// Declares a record as one section of settings, named once here: each of its <see cref="SettingAttribute"/>
/// properties has the key "Section:Name". A settings root holds its sections as properties of these types.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SettingsSectionAttribute(string name) : Attribute
{
    /// <summary>The section's name, the part of each key before the colon.</summary>
    public string Name { get; } = name;
}
