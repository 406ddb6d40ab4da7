namespace Hardpoint.Engine.Configuration;

/// <summary>Fills a settings root from a host's configuration, section by section, by the keys their properties declare.</summary>
public static class SettingsReader
{
    /// <summary>
    /// A root whose sections have each declared setting that has a value read and checked, and the others at their
    /// defaults; throws <see cref="SettingValueException"/> for the first value a setting does not take.
    /// </summary>
    public static T Read<T>(Func<string, string?> value) where T : new()
    {
        var root = new T();
        foreach (var section in DeclaredSection.Of(typeof(T))) section.Read(root, value);
        return root;
    }
}
