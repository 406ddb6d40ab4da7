namespace Hardpoint.Engine.Scene;

/// <summary>Packaged templates found by path, such as "Levels/Level3".</summary>
public static class Resources
{
    private static readonly Dictionary<string, Template> Templates = new(StringComparer.Ordinal);

    /// <summary>Makes a template loadable at a path, replacing any already there.</summary>
    public static void Register(string path, Template template) => Templates[path] = template;

    /// <summary>Forgets the template at the path, so loading it finds nothing again.</summary>
    public static void Unregister(string path) => Templates.Remove(path);

    /// <summary>The template at the path, or null when there is none.</summary>
    public static Template? Load(string path) => Templates.GetValueOrDefault(path);

    /// <summary>Every path a template can be loaded from, in no set order.</summary>
    public static IEnumerable<string> Paths => Templates.Keys;
}
