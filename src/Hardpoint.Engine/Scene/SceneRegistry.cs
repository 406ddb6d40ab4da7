namespace Hardpoint.Engine.Scene;

/// <summary>The named scene builders of the program.</summary>
public static class SceneRegistry
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);

    /// <summary>Registers the builder that creates a scene's objects.</summary>
    public static void Register(string name, Action build) => Builders[name] = build;

    /// <summary>Whether a builder is registered under exactly this name.</summary>
    public static bool Exists(string name) => Builders.ContainsKey(name);

    /// <summary>The name of every scene that can be loaded, in no set order.</summary>
    public static IEnumerable<string> Names => Builders.Keys;

    internal static Action? Find(string name) => Builders.GetValueOrDefault(name);
}
