using Hardpoint.Engine.Configuration;
using Microsoft.Extensions.Configuration;

namespace Hardpoint.Desktop.Configuration;

/// <summary>
/// Refuses what the reader would otherwise pass over in silence: unknown sections and keys (with the declared key
/// spelled closest), sections given as values, and lists, sections or nulls where a value belongs.
/// </summary>
internal static class ConfigurationShape
{
    public static void Check(IConfigurationRoot root, IReadOnlyList<SettingLayer> layers, IReadOnlyList<DeclaredSetting> declared)
    {
        var sections = declared.Select(s => s.Section).Distinct().ToList();
        foreach (var section in root.GetChildren())
        {
            var name = sections.FirstOrDefault(s => s.Equals(section.Key, StringComparison.OrdinalIgnoreCase));
            var layer = SettingLayer.Of(layers, section.Path);
            if (name is null)
            {
                // A lone HARDPOINT_ variable without a section may belong to a script; a section-shaped one is ours.
                if (layer.Where == SettingsLoader.EnvironmentWhere && !section.GetChildren().Any()) continue;
                throw Unknown(layer, section.Path, sections);
            }
            var keys = declared.Where(s => s.Section == name).ToList();
            if (section.Value is { } value)
                throw new UsageException($"{layer.Describe(section.Path)} expects a section of settings ({string.Join(", ", keys.Select(k => k.Name))}), got {SettingValueException.Quote(value)}.");
            foreach (var entry in section.GetChildren()) CheckEntry(entry, layers, keys);
        }
    }

    private static void CheckEntry(IConfigurationSection entry, IReadOnlyList<SettingLayer> layers, IReadOnlyList<DeclaredSetting> keys)
    {
        var layer = SettingLayer.Of(layers, entry.Path);
        var setting = keys.FirstOrDefault(k => k.Key.Equals(entry.Path, StringComparison.OrdinalIgnoreCase))
            ?? throw Unknown(layer, entry.Path, keys.Select(k => k.Key));
        var children = entry.GetChildren().ToList();
        var shape = children.Count > 0 ? children.All(c => int.TryParse(c.Key, out _)) ? "a list" : "a section"
            : entry.Value is null ? "null" : null;
        if (shape is not null) throw new UsageException($"{layer.Describe(entry.Path)} expects {setting.Expected}, got {shape}.");
    }

    private static UsageException Unknown(SettingLayer layer, string path, IEnumerable<string> known)
    {
        var closest = Spelling.Closest(path, known);
        var hint = closest is null ? "" : $" (did you mean {layer.Name(closest)}?)";
        return new UsageException($"unknown setting {layer.Describe(path)}{hint}.");
    }
}
