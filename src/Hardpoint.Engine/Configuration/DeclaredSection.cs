using System.Reflection;

namespace Hardpoint.Engine.Configuration;

/// <summary>One section of a settings root: the root's property that holds it, and the settings its record declares.</summary>
public sealed class DeclaredSection
{
    private readonly PropertyInfo property;

    private DeclaredSection(PropertyInfo property, string name)
    {
        this.property = property;
        Name = name;
        Settings = DeclaredSetting.In(name, property.PropertyType);
    }

    /// <summary>The section's name, as the record's <see cref="SettingsSectionAttribute"/> gives it.</summary>
    public string Name { get; }

    /// <summary>The section's settings, in declaration order.</summary>
    public IReadOnlyList<DeclaredSetting> Settings { get; }

    /// <summary>The sections a root holds: its properties whose type is a section's record, in declaration order.</summary>
    public static IReadOnlyList<DeclaredSection> Of(Type root) =>
        [.. root.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType.GetCustomAttribute<SettingsSectionAttribute>() is not null)
            .OrderBy(p => p.MetadataToken)
            .Select(p => new DeclaredSection(p, p.PropertyType.GetCustomAttribute<SettingsSectionAttribute>()!.Name))];

    /// <summary>
    /// Gives the root a fresh section with each setting the lookup has a value for read and checked, and the others
    /// at the record's defaults; throws <see cref="SettingValueException"/> for the first value a setting does not take.
    /// </summary>
    public void Read(object root, Func<string, string?> value)
    {
        var section = Activator.CreateInstance(property.PropertyType)!;
        foreach (var setting in Settings)
            if (value(setting.Key) is { } text) setting.Set(section, setting.Parse(text));
        property.SetValue(root, section);
    }
}
