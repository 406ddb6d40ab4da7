using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Device;

/// <summary>The advert requests of the menus and panels; while no ads manager runs they show nothing and never reward.</summary>
public static class AdRequests
{
    /// <summary>Asks for the paced interstitial.</summary>
    public static void ShowInterstitial() => AdsManager.Running?.ShowInterstitialAd();

    /// <summary>Whether a rewarded video could be shown now.</summary>
    public static bool IsRewardedVideoReady => AdsManager.Running?.isRewardedVideoReady ?? false;

    /// <summary>Shows a rewarded video; <paramref name="onReward"/> runs only when the reward is earned.</summary>
    public static void ShowRewardedVideo(Action onReward)
    {
        if (AdsManager.Running is { } ads) ads.ShowRewardedVideoAd(onReward);
        else Log.Write("No ads manager is running, so no rewarded video can be shown.");
    }

    /// <summary>Whether a rewarded video is on screen now.</summary>
    public static bool IsRewardedVideoShowing => LocalAdNetwork.Shared.Showing is { Format: AdFormat.Rewarded };

    /// <summary>Counts one more won-mission screen.</summary>
    public static void RequestForReview() => AdsManager.Running?.RequestForReview();
}
