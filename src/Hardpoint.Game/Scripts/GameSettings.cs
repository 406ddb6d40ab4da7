using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Configuration;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

/// <summary>
/// The game's own settings, which the host reads from its configuration before the first scene loads.
/// The defaults let the game run on a machine without internet: the ads manager counts the device as
/// online without probing, and the pacing of adverts uses the built-in defaults instead of a download.
/// </summary>
public sealed record GameSettings
{
    [Setting("Ads:ConnectivityProbeAddress", "fetched once a second to tell whether the device is online (only while Ads:IsTestAds is false)")]
    public string ConnectivityProbeAddress { get; init; } = "https://www.wikipedia.org/";

    [Setting("Ads:RemoteConfigAddress", "the remote ad configuration document, fetched only while Ads:IsDefult is false", MayBeEmpty = true)]
    public string RemoteConfigAddress { get; init; } = "";

    [Setting("Game:PrivacyPolicyAddress", "the page the consent screen's link opens (http or https only)")]
    public string PrivacyPolicyAddress { get; init; } = "https://example.com/hardpoint/privacy-policy";

    [Setting("Ads:AndroidGameId", "the ad network's game id on Android and on the desktop")]
    public string AndroidGameId { get; init; } = "hardpoint-android";

    [Setting("Ads:IosGameId", "the ad network's game id on iOS")]
    public string IosGameId { get; init; } = "hardpoint-ios";

    [Setting("Ads:IsTestAds", "skip the connectivity probe: the device counts as online")]
    public bool IsTestAds { get; init; } = true;

    [Setting("Ads:AutoLoadAds", "keep adverts loaded on the 15 s refresh cycle")]
    public bool AutoLoadAds { get; init; } = true;

    [Setting("Ads:IsDefult", "pace interstitials by the built-in defaults (30 s apart) and never download the remote configuration")]
    public bool IsDefult { get; init; } = true;

    [Setting("Ads:FillRate", "share of the local ad network's loads that get an advert", Min = 0, Max = 1)]
    public float AdFillRate { get; init; } = 1f;

    [Setting("Ads:LoadLatency", "real seconds the local ad network takes to answer a load", Min = 0, Max = 600)]
    public float AdLoadLatency { get; init; } = 1f;

    [Setting("Device:Platform", "the platform the game behaves as for the choice of ad placements")]
    public PlatformKind Platform { get; init; } = PlatformKind.Desktop;

    [Setting("Device:SafeArea", "emulate a phone's safe area, in window pixels from the top-left", Switch = "--safe-area", Placeholder = "X,Y,W,H",
        MayBeEmpty = true, DefaultText = "the whole window")]
    public SafeAreaSetting? SafeArea { get; init; }

    [Setting("Debug:ShowConsole", "show the on-screen log console from the start (F2 toggles it)", Switch = "--console")]
    public bool ShowConsole { get; init; }

    /// <summary>
    /// Reads the settings from a host's configuration by their declared keys; a missing key keeps its default.
    /// Throws <see cref="SettingValueException"/> naming the key when a value cannot be used.
    /// </summary>
    public static GameSettings Read(Func<string, string?> value) => SettingsReader.Read<GameSettings>(value);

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
