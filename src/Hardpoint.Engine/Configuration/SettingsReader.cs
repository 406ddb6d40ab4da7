namespace Hardpoint.Engine.Configuration;

/// <summary>Fills a settings record from a host's configuration by the keys its properties declare.</summary>
public static class SettingsReader
{
    /// <summary>
    /// A record with each declared setting that has a value read and checked, and the others at their defaults;
    /// throws <see cref="SettingValueException"/> for the first value a setting does not take.
    /// </summary>
    public static T Read<T>(Func<string, string?> value) where T : new()
    {
        var record = new T();
        foreach (var setting in DeclaredSetting.Of(typeof(T)))
            if (value(setting.Key) is { } text) setting.Set(record, setting.Parse(text));
        return record;
    }
}
