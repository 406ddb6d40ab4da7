using Microsoft.Extensions.Configuration;

namespace Hardpoint.Desktop.Configuration;

/// <summary>One source of settings, and how a key is written there for messages: as a switch, an environment variable or a file's key.</summary>
internal sealed record SettingLayer(IConfigurationProvider Provider, Func<string, string> Name, string Where)
{
    /// <summary>The key as this layer writes it, with where it was found.</summary>
    public string Describe(string key) => Where.Length == 0 ? Name(key) : $"{Name(key)} {Where}";

    /// <summary>Whether this layer gives the key a value or holds keys under it.</summary>
    public bool Holds(string key) => Provider.TryGet(key, out _) || Provider.GetChildKeys([], key).Any();

    /// <summary>The last layer that holds the key: the one whose value counts.</summary>
    public static SettingLayer Of(IReadOnlyList<SettingLayer> layers, string key) => layers.Last(l => l.Holds(key));
}
