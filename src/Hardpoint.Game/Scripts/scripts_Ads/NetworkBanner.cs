using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

namespace Marlet;

/// <summary>The ad network's banner strip.</summary>
public sealed class NetworkBanner : Component
{
    public string _androidAdUnitId = "Banner_Android";
    public string _iOSAdUnitId = "Banner_iOS";
    public string _adUnitId = "";
    public bool isBannerLoaded;

    protected override void OnCreated() =>
        _adUnitId = AppInfo.Platform == PlatformKind.IOS ? _iOSAdUnitId : _androidAdUnitId;

    /// <summary>Asks the network for a banner.</summary>
    public void LoadBanner() => LocalAdNetwork.Shared.LoadBanner(_adUnitId, () => isBannerLoaded = true, BannerFailed);

    /// <summary>Shows the loaded banner.</summary>
    public void ShowBannerAd()
    {
        if (isBannerLoaded) LocalAdNetwork.Shared.ShowBanner(_adUnitId);
    }

    private void BannerFailed(string message)
    {
        isBannerLoaded = false;
        Log.Write($"No banner was loaded for \"{_adUnitId}\": {message}");
    }

    /// <summary>Takes the banner off the screen; it stays loaded.</summary>
    public void HideBannerAd() => LocalAdNetwork.Shared.HideBanner();
}
