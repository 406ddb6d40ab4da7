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
