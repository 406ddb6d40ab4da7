using System.Numerics;
using Brivon;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Time;

namespace Marlet;

/// <summary>
/// The local ad network as one of the ads manager's networks: interstitials, rewarded videos and banners
/// through the three format components on the same object; no medium rectangles and no app-open adverts.
/// </summary>
public sealed class NetworkAds : AdsCaller, IAdStartupListener
{
    public string _androidGameId = "";
    public string _iOSGameId = "";
    public string _gameId = "";
    public NetworkInterStitial? networkInterStitial;
    public NetworkRV? networkRV;
    public NetworkBanner? banner;

    public override bool IsInterstitialReady => networkInterStitial is { IsAdReady: true };
    public override Vector2 getBannerPixels => Vector2.Zero;
    public override bool IsRVReady => networkRV is { isRvReady: true };
    public override bool IsBannerLoaded => banner is { isBannerLoaded: true };
    public override bool IsBigBannerLoaded => false;
    public override bool IsAppOpenLoaded => false;

    protected override void OnFirstFrame() => StartSequence(StartUp());

    /// <summary>Takes the format components, waits (game clock) until the device is online, then initialises the network.</summary>
    private IEnumerator<Wait> StartUp()
    {
        networkInterStitial = GetComponent<NetworkInterStitial>();
        networkRV = GetComponent<NetworkRV>();
        banner = GetComponent<NetworkBanner>();
        while (AdsManager.Instance is not { isInternetWorking: true }) yield return Wait.Seconds(0.5f);
        InitializeAds();
    }

    /// <summary>Initialises the network with the platform's game id, makes the placements known and places the banner.</summary>
    public void InitializeAds()
    {
        _gameId = AppInfo.Platform == PlatformKind.IOS ? _iOSGameId : _androidGameId;
        var network = LocalAdNetwork.Shared;
        if (networkInterStitial is not null) network.DefinePlacement(networkInterStitial._adUnitId, AdFormat.Interstitial);
        if (networkRV is not null) network.DefinePlacement(networkRV._adUnitId, AdFormat.Rewarded);
        if (banner is not null) network.DefinePlacement(banner._adUnitId, AdFormat.Banner);
        network.Initialize(_gameId, testMode: false, this);

        if (AnchorFor(adIds.BannerAdsPosition) is { } anchor) network.BannerAnchor = anchor;
        else Log.Write($"The banner position {adIds.BannerAdsPosition} has no place on this ad network; the banner stays at {network.BannerAnchor}.");
    }

    /// <summary>Where the network draws a banner for each position; the adaptive positions have no match.</summary>
    public static BannerAnchor? AnchorFor(BannerPosition position) => position switch
    {
        BannerPosition.TopSmartBanner or BannerPosition.TopCenter => BannerAnchor.TopCenter,
        BannerPosition.BottomSmartBanner or BannerPosition.BottomCenter => BannerAnchor.BottomCenter,
        BannerPosition.TopRight => BannerAnchor.TopRight,
        BannerPosition.TopLeft => BannerAnchor.TopLeft,
        BannerPosition.BottomRight => BannerAnchor.BottomRight,
        BannerPosition.BottomLeft => BannerAnchor.BottomLeft,
        _ => null,
    };

    public override void LoadInterstitial()
    {
        if (networkInterStitial is { IsAdReady: false }) networkInterStitial.LoadAd();
    }

    public override void ShowInterstitial()
    {
        if (networkInterStitial is { IsAdReady: true }) networkInterStitial.ShowAd();
    }

    /// <summary>Shows the interstitial and calls <paramref name="callback"/> when it leaves the screen.</summary>
    public void ShowInterstitial(Action? callback)
    {
        if (networkInterStitial is { IsAdReady: true }) networkInterStitial.ShowAd(callback);
    }

    public override void LoadRV()
    {
        if (networkRV is { isRvReady: false }) networkRV.LoadAd();
    }

    public override void ShowRV(Action? OnReward)
    {
        if (networkRV is { isRvReady: true }) networkRV.ShowAd(OnReward);
    }

    public override void LoadBannerads() => banner?.LoadBanner();

    public override void ShowBannerads()
    {
        if (banner is not { isBannerLoaded: true }) return;
        isBigBannerShowing = true;
        banner.ShowBannerAd();
    }

    public override void DestroyBanner()
    {
        if (isBigBannerShowing) LocalAdNetwork.Shared.HideBanner();
    }

    public override void LoadMediumRectangle() { }
    public override void ShowMediumRectangleads() { }
    public override void HideMediumRectangleAd() { }
    public override void LoadAppOpenAd() { }
    public override void ShowAppOPenAd() { }

    void IAdStartupListener.OnAdNetworkReady() { }

    void IAdStartupListener.OnAdNetworkFailed(AdError error, string message) =>
        Log.Write($"The ad network did not start ({error}): {message}");
}
