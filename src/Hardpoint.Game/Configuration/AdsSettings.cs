/*
 * Holds the advert options that GameSettings.Read fills from the host's configuration, where a
 * missing key keeps the default given here. GameSettings.ApplyToEngine then passes the fill rate
 * and load latency on to the local ad network. With the defaults, neither the connectivity probe
 * nor the remote configuration is fetched.
 */
using Hardpoint.Engine.Configuration;

/// <summary>
/// The adverts: where connectivity is probed and the remote configuration fetched, the network's game ids, and
/// how the local ad network answers. The defaults need no internet.
/// </summary>
[SettingsSection("Ads")]
public sealed record AdsSettings
{
    [Setting("ConnectivityProbeAddress", "fetched once a second to tell whether the device is online (only while Ads:IsTestAds is false)")]
    public string ConnectivityProbeAddress { get; init; } = "https://www.wikipedia.org/";

    /// <summary>
    /// May stay empty while IsDefult is true, because nothing is downloaded then; turning IsDefult
    /// off calls for an address here.
    /// </summary>
    [Setting("RemoteConfigAddress", "the remote ad configuration document, fetched only while Ads:IsDefult is false", MayBeEmpty = true)]
    public string RemoteConfigAddress { get; init; } = "";

    [Setting("AndroidGameId", "the ad network's game id on Android and on the desktop")]
    public string AndroidGameId { get; init; } = "hardpoint-android";

    [Setting("IosGameId", "the ad network's game id on iOS")]
    public string IosGameId { get; init; } = "hardpoint-ios";

    [Setting("IsTestAds", "skip the connectivity probe: the device counts as online")]
    public bool IsTestAds { get; init; } = true;

    [Setting("AutoLoadAds", "keep adverts loaded on the 15 s refresh cycle")]
    public bool AutoLoadAds { get; init; } = true;

    [Setting("IsDefult", "pace interstitials by the built-in defaults (30 s apart) and never download the remote configuration")]
    public bool IsDefult { get; init; } = true;

    /// <summary>
    /// A share from 0 to 1: 0.25 fills about one load in four. If the network refuses the value,
    /// ApplyToEngine logs that and keeps the network's previous rate.
    /// </summary>
    [Setting("FillRate", "share of the local ad network's loads that get an advert", Min = 0, Max = 1)]
    public float FillRate { get; init; } = 1f;

    [Setting("LoadLatency", "real seconds the local ad network takes to answer a load", Min = 0, Max = 600)]
    public float LoadLatency { get; init; } = 1f;
}
