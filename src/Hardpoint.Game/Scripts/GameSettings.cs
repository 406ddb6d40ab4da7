using System.Globalization;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

/// <summary>
/// The game's own settings, which the host fills from its configuration before the launch scene loads.
/// The defaults let the game run on a machine without internet: the ads manager counts the device as
/// online without probing, and the pacing of adverts uses the built-in defaults instead of a download.
/// </summary>
public sealed record GameSettings
{
    /// <summary>Fetched over and over to tell whether the device is online; used only while <see cref="IsTestAds"/> is off.</summary>
    public string ConnectivityProbeAddress { get; init; } = "https://www.wikipedia.org/";

    /// <summary>The remote ad configuration document; fetched only while <see cref="IsDefult"/> is off.</summary>
    public string RemoteConfigAddress { get; init; } = "";

    /// <summary>The privacy policy page the consent screen opens.</summary>
    public string PrivacyPolicyAddress { get; init; } = "https://example.com/hardpoint/privacy-policy";

    /// <summary>The ad network's game id on Android (and on the desktop).</summary>
    public string AndroidGameId { get; init; } = "hardpoint-android";

    /// <summary>The ad network's game id on iOS.</summary>
    public string IosGameId { get; init; } = "hardpoint-ios";

    /// <summary>Skips the connectivity probe: the device counts as online.</summary>
    public bool IsTestAds { get; init; } = true;

    /// <summary>Keeps adverts loaded on the refresh cycle.</summary>
    public bool AutoLoadAds { get; init; } = true;

    /// <summary>Paces interstitials by the built-in defaults (every request, 30 s apart) and never downloads the document.</summary>
    public bool IsDefult { get; init; } = true;

    /// <summary>Share of the local ad network's loads that get an advert, 0 to 1.</summary>
    public float AdFillRate { get; init; } = 1f;

    /// <summary>Real seconds the local ad network takes to answer a load.</summary>
    public float AdLoadLatency { get; init; } = 1f;

    /// <summary>The platform the game behaves as for the choice of ad placements.</summary>
    public PlatformKind Platform { get; init; } = PlatformKind.Desktop;

    /// <summary>An emulated phone's safe area inside the window; none keeps the whole window safe.</summary>
    public SafeAreaSetting? SafeArea { get; init; }

    /// <summary>Shows the on-screen log console from the start; F2 shows and hides it either way.</summary>
    public bool ShowConsole { get; init; }

    /// <summary>
    /// Reads the settings from a host's configuration by the keys of <see cref="GameSettingKeys"/>; a missing key keeps its
    /// default. Throws <see cref="FormatException"/> naming the key when a value cannot be used.
    /// </summary>
    public static GameSettings Read(Func<string, string?> value)
    {
        var defaults = new GameSettings();
        string Text(string key, string fallback) => value(key) is { } text ? text.Trim() : fallback;
        return new GameSettings
        {
            ConnectivityProbeAddress = Text(GameSettingKeys.ConnectivityProbeAddress, defaults.ConnectivityProbeAddress),
            RemoteConfigAddress = Text(GameSettingKeys.RemoteConfigAddress, defaults.RemoteConfigAddress),
            PrivacyPolicyAddress = Text(GameSettingKeys.PrivacyPolicyAddress, defaults.PrivacyPolicyAddress),
            AndroidGameId = Text(GameSettingKeys.AndroidGameId, defaults.AndroidGameId),
            IosGameId = Text(GameSettingKeys.IosGameId, defaults.IosGameId),
            IsTestAds = Flag(value, GameSettingKeys.IsTestAds, defaults.IsTestAds),
            AutoLoadAds = Flag(value, GameSettingKeys.AutoLoadAds, defaults.AutoLoadAds),
            IsDefult = Flag(value, GameSettingKeys.IsDefult, defaults.IsDefult),
            AdFillRate = Number(value, GameSettingKeys.AdFillRate, defaults.AdFillRate, 0, 1),
            AdLoadLatency = Number(value, GameSettingKeys.AdLoadLatency, defaults.AdLoadLatency, 0, 600),
            Platform = PlatformOf(value, GameSettingKeys.Platform, defaults.Platform),
            SafeArea = SafeAreaOf(value, GameSettingKeys.SafeArea),
            ShowConsole = Flag(value, GameSettingKeys.ShowConsole, defaults.ShowConsole),
        };
    }

    /// <summary>The current world's settings; the defaults until a host or test installs others.</summary>
    public static GameSettings Current => Slot.Settings;

    /// <summary>Installs the settings for the current world.</summary>
    public static void Use(GameSettings settings) => Slot.Settings = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>Hands the settings the engine's services keep to them: the emulated platform and the local ad network's behaviour.</summary>
    public void ApplyToEngine()
    {
        AppInfo.Platform = Platform;
        var network = LocalAdNetwork.Shared.Settings;
        Apply("ad fill rate", AdFillRate, value => network.FillRate = value, network.FillRate);
        Apply("ad load latency", AdLoadLatency, value => network.LoadLatency = value, network.LoadLatency);
    }

    private static bool Flag(Func<string, string?> value, string key, bool fallback) => value(key)?.Trim().ToLowerInvariant() switch
    {
        null => fallback,
        "true" => true,
        "false" => false,
        var other => throw Unusable(key, other, "true or false"),
    };

    private static float Number(Func<string, string?> value, string key, float fallback, float min, float max)
    {
        if (value(key) is not { } text) return fallback;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw Unusable(key, text, $"a number from {min} to {max}");
    }

    private static PlatformKind PlatformOf(Func<string, string?> value, string key, PlatformKind fallback) => value(key)?.Trim().ToLowerInvariant() switch
    {
        null => fallback,
        "desktop" => PlatformKind.Desktop,
        "android" => PlatformKind.Android,
        "ios" => PlatformKind.IOS,
        var other => throw Unusable(key, other, "desktop, android or ios"),
    };

    private static SafeAreaSetting? SafeAreaOf(Func<string, string?> value, string key) => value(key) switch
    {
        null => null,
        var text when string.IsNullOrWhiteSpace(text) => null,
        var text => SafeAreaSetting.Parse(text) ?? throw Unusable(key, text, SafeAreaSetting.Form),
    };

    private static FormatException Unusable(string key, string text, string expected) =>
        new($"The setting {key} expects {expected}, not \"{text}\".");

    private static void Apply(string what, float value, Action<float> set, float kept)
    {
        try { set(value); }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Write($"The {what} {value} is refused: {e.Message.Split(" (Parameter")[0]} Keeping {kept}.");
        }
    }

    private static SettingsSlot Slot => World.Current.Service(static _ => new SettingsSlot());

    private sealed class SettingsSlot
    {
        public GameSettings Settings = new();
    }
}
