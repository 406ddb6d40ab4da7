namespace Hardpoint.Engine.Scene;

/// <summary>The named scene builders of the program.</summary>
public static class SceneRegistry
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);

    /// <summary>Registers the builder that creates a scene's objects.</summary>
    public static void Register(string name, Action build) => Builders[name] = build;

    public static bool Exists(string name) => Builders.ContainsKey(name);

    public static IEnumerable<string> Names => Builders.Keys;

    internal static Action? Find(string name) => Builders.GetValueOrDefault(name);
}
