using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

namespace Marlet;

/// <summary>The ad network's interstitials: loads and shows its placement and keeps the readiness flag the manager polls.</summary>
public sealed class NetworkInterStitial : Component, IAdLoadListener, IAdShowListener
{
    public string _androidAdUnitId = "Interstitial_Android";
    public string _iOsAdUnitId = "Interstitial_iOS";
    public string _adUnitId = "";
    public bool isAdReady;
    public Action? OnAdComplet;

    /// <summary>True while an interstitial is loaded, and still after one was shown, until a load or show fails.</summary>
    public bool IsAdReady => isAdReady;

    protected override void OnCreated() =>
        _adUnitId = AppInfo.Platform == PlatformKind.IOS ? _iOsAdUnitId : _androidAdUnitId;

    /// <summary>Asks the network for an interstitial unless one is held.</summary>
    public void LoadAd()
    {
        if (!isAdReady) LocalAdNetwork.Shared.Load(_adUnitId, this);
    }

    /// <summary>Shows the placement's interstitial.</summary>
    public void ShowAd() => LocalAdNetwork.Shared.Show(_adUnitId, this);

    /// <summary>Shows the interstitial and calls <paramref name="callback"/> when it leaves the screen.</summary>
    public void ShowAd(Action? callback)
    {
        OnAdComplet = callback;
        ShowAd();
    }

    void IAdLoadListener.OnAdLoaded(string placement) => isAdReady = true;

    void IAdLoadListener.OnAdLoadFailed(string placement, AdError error, string message)
    {
        isAdReady = false;
        Log.Write($"No interstitial was loaded for \"{placement}\" ({error}): {message}");
    }

    void IAdShowListener.OnAdShowFailed(string placement, AdError error, string message)
    {
        isAdReady = false;
        Log.Write($"The interstitial \"{placement}\" could not be shown ({error}): {message}");
        AdsManager.Instance?.ShowInterstitialAd();
    }

    void IAdShowListener.OnAdShowStarted(string placement) { }

    void IAdShowListener.OnAdClicked(string placement) { }

    void IAdShowListener.OnAdShowCompleted(string placement, AdCompletion completion)
    {
        OnAdComplet?.Invoke();
        AdsManager.Instance?.AdBG?.SetActive(false);
    }
}
