using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

namespace Marlet;

/// <summary>The ad network's rewarded videos: the reward is paid only for a video watched to the end.</summary>
public sealed class NetworkRV : Component, IAdLoadListener, IAdShowListener
{
    public string _androidAdUnitId = "Rewarded_Android";
    public string _iOSAdUnitId = "Rewarded_iOS";
    public string _adUnitId = "";
    public bool _isRvReady;
    public Action? RewardedComplet;

    /// <summary>True while a rewarded video is loaded and not yet shown.</summary>
    public bool isRvReady => _isRvReady;

    protected override void OnCreated() =>
        _adUnitId = AppInfo.Platform == PlatformKind.IOS ? _iOSAdUnitId : _androidAdUnitId;

    /// <summary>Asks the network for a rewarded video unless one is held.</summary>
    public void LoadAd()
    {
        if (!_isRvReady) LocalAdNetwork.Shared.Load(_adUnitId, this);
    }

    /// <summary>Shows the rewarded video; <paramref name="onreward"/> runs if it is watched to the end.</summary>
    public void ShowAd(Action? onreward)
    {
        RewardedComplet = onreward;
        _isRvReady = false;
        LocalAdNetwork.Shared.Show(_adUnitId, this);
    }

    void IAdLoadListener.OnAdLoaded(string placement)
    {
        if (placement == _adUnitId) _isRvReady = true;
    }

    void IAdLoadListener.OnAdLoadFailed(string placement, AdError error, string message)
    {
        _isRvReady = false;
        Log.Write($"No rewarded video was loaded for \"{placement}\" ({error}): {message}");
    }

    void IAdShowListener.OnAdShowFailed(string placement, AdError error, string message)
    {
        _isRvReady = false;
        Log.Write($"The rewarded video \"{placement}\" could not be shown ({error}): {message}");
        AdsManager.Instance?.ShowRewardedVideoAd(RewardedComplet);
    }

    void IAdShowListener.OnAdShowStarted(string placement) { }

    void IAdShowListener.OnAdClicked(string placement) { }

    void IAdShowListener.OnAdShowCompleted(string placement, AdCompletion completion)
    {
        if (placement != _adUnitId || completion != AdCompletion.Completed) return;
        RewardedComplet?.Invoke();
        AdsManager.Instance?.AdBG?.SetActive(false);
    }
}
