using System.Numerics;
using Brivon;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.Time;

/// <summary>The request side of the ads manager: pacing, the choice of network, banners by scene, and the analytics hook.</summary>
public sealed partial class AdsManager
{
    private const float ReservedBannerWidth = 150f;
    private const float AppOpenGapSeconds = 15f;
    private const float AdBackgroundSeconds = 2f;
    private const float BannerDelaySeconds = 1f;
    private const int EventNameLimit = 31;
    private const string ReviewRequestKey = "ReviewRequest";

    /// <summary>The paced interstitial request: refused while adverts are off, for the first requests of a run below the frequency, and within the gap after the last one shown.</summary>
    public void ShowInterstitialAd()
    {
        LogEvent("Track_AdCall");
        if (CheckAdsStatusOff)
        {
            LogEvent("Track_Noads");
            return;
        }
        frequncyCount++;
        if (frequncyCount < RemoteFrequency)
        {
            LogEvent("Track_Frequency");
            return;
        }
        if (timeBetweenAds > GameTime.Time)
        {
            LogEvent("Track_Time");
            return;
        }
        ShowInterstitialAdNoCap();
    }

    /// <summary>Shows the first ready network's interstitial without the frequency and time gates; with none ready, tries an app-open advert.</summary>
    public void ShowInterstitialAdNoCap()
    {
        if (CheckAdsStatusOff)
        {
            LogEvent("Track_Noads");
            return;
        }
        var index = FirstReady(static n => n.IsInterstitialReady);
        if (index >= 0)
        {
            ShowInterstitialAd(index);
            return;
        }
        ShowAppOpen();
        LogEvent("Ad_Miss");
    }

    /// <summary>Shows network <paramref name="index"/>'s interstitial and closes the gate for the remote gap (game clock).</summary>
    public void ShowInterstitialAd(int index)
    {
        StartAdBackground();
        var network = Callers[index].AdCaller!;
        network.ShowInterstitial();
        timeBetweenAds = GameTime.Time + RemoteGapSeconds;
        LogEvent("Ad_Show");
        LogEvent("Ad_Show:" + network.GetType().Name);
    }

    /// <summary>Shows the first ready network's rewarded video; <paramref name="OnReward"/> runs only when it was watched. Adverts being off does not stop it.</summary>
    public void ShowRewardedVideoAd(Action? OnReward)
    {
        var index = FirstReady(static n => n.IsRVReady);
        if (index >= 0) ShowRV(OnReward, index);
        else LogEvent("Ad_Miss_Rv");
    }

    /// <summary>Shows network <paramref name="index"/>'s rewarded video.</summary>
    public void ShowRV(Action? OnReward, int index)
    {
        StartAdBackground();
        var network = Callers[index].AdCaller!;
        network.ShowRV(OnReward);
        LogEvent("Ad_Show_Call_Rv:" + network.GetType().Name);
        LogEvent("Ad_Show_Call_Rv");
    }

    /// <summary>Test hook: a rewarded video whose reward only writes a log line.</summary>
    public void RV() => ShowRewardedVideoAd(static () => Log.Write("Test RV"));

    /// <summary>Hides the banner and, unless the active scene skips banners, shows the first loaded one after a real second.</summary>
    public async Task ShowBannerAd()
    {
        try
        {
            if (!isInternetWorking || CheckAdsStatusOff) return;
            DestroyBanner();
            if (SkipsBanner(ActiveScene)) return;
            await RealTime.Delay(BannerDelaySeconds);
            // The player may have moved on to a screen without banners meanwhile.
            if (SkipsBanner(ActiveScene)) return;
            var index = FirstReady(static n => n.IsBannerLoaded);
            if (index >= 0) ShowBanner(index);
        }
        catch (Exception e)
        {
            Log.Exception(e, "the banner request");
        }
    }

    /// <summary>Shows network <paramref name="index"/>'s banner.</summary>
    public void ShowBanner(int index) => Callers[index].AdCaller!.ShowBannerads();

    /// <summary>Hides the banner of every network.</summary>
    public void DestroyBanner()
    {
        foreach (var entry in Callers) entry.AdCaller!.DestroyBanner();
    }

    /// <summary>Screen space kept free for a banner: (150, 0) while one may show, else (0, 0).</summary>
    public Vector2 GetBannerPixels =>
        isInternetWorking && !CheckAdsStatusOff && !SkipsBanner(ActiveScene) ? new Vector2(ReservedBannerWidth, 0) : Vector2.Zero;

    /// <summary>Shows the first loaded medium rectangle, unless offline or adverts are off.</summary>
    public void ShowMediumRectangleads()
    {
        if (!isInternetWorking || CheckAdsStatusOff) return;
        var index = FirstReady(static n => n.IsBigBannerLoaded);
        if (index >= 0) ShowMREC(index);
    }

    /// <summary>Shows network <paramref name="index"/>'s medium rectangle.</summary>
    public void ShowMREC(int index) => Callers[index].AdCaller!.ShowMediumRectangleads();

    /// <summary>Hides the medium rectangle of every network.</summary>
    public void HideMediumRectangleAd()
    {
        foreach (var entry in Callers) entry.AdCaller!.HideMediumRectangleAd();
    }

    /// <summary>Shows the first loaded app-open advert, unless offline or adverts are off.</summary>
    public void ShowAppOpen()
    {
        if (!isInternetWorking || CheckAdsStatusOff) return;
        var index = FirstReady(static n => n.IsAppOpenLoaded);
        if (index >= 0) CallToShowAppOpen(index);
    }

    /// <summary>Shows network <paramref name="index"/>'s app-open advert, at most once per 15 game-clock seconds.</summary>
    public void CallToShowAppOpen(int index)
    {
        if (lastAppOpenTime > GameTime.Time) return;
        lastAppOpenTime = GameTime.Time + AppOpenGapSeconds;
        Callers[index].AdCaller!.ShowAppOPenAd();
    }

    /// <summary>A network's full-screen advert has closed: the ad background goes.</summary>
    public void AdClose(AdType type) => AdBG?.SetActive(false);

    /// <summary>A network could not show its interstitial: the paced request tries again.</summary>
    public void AdFailToShowInter() => ShowInterstitialAd();

    /// <summary>A network could not show its rewarded video: the next ready network takes the request.</summary>
    public void AdFailToShowRV(Action? OnReward) => ShowRewardedVideoAd(OnReward);

    /// <summary>The analytics hook: trims the name, turns ':' into '_' and keeps at most 31 characters.</summary>
    public void LogEvent(string event_log)
    {
        var name = (event_log ?? "").Trim().Replace(':', '_');
        if (name.Length > EventNameLimit) name = name[..EventNameLimit];
        Log.Write($"Ad event {name}");
    }

    /// <summary>Accepts an impression revenue report; no analytics service takes it.</summary>
    public void LogImpressionData(RevinueData data) { }

    /// <summary>Counts one more won-mission screen under "ReviewRequest".</summary>
    public void RequestForReview() => Preferences.SetInt(ReviewRequestKey, Preferences.GetInt(ReviewRequestKey, 0) + 1);

    private bool SkipsBanner(string scene) => SceneToSkipFormBanner is { Count: > 0 } skip && skip.Contains(scene);

    private void OnActiveSceneChanged(string scene)
    {
        ActiveScene = scene;
        if (SceneToSkipFormBanner is not { Count: > 0 }) return;
        if (SkipsBanner(scene)) DestroyBanner();
        else _ = ShowBannerAd();
    }

    private void OnApplicationResumed()
    {
        if (AdBG is not { ActiveInHierarchy: true }) ShowAppOpen();
    }

    private void StartAdBackground()
    {
        if (AdBG is not null) StartSequence(HideAdBG());
    }

    /// <summary>
    /// Covers the screen for two real seconds while a full-screen advert opens. Real time, so a pause that stops
    /// the game clock meanwhile cannot leave the cover over the pause panel for good.
    /// </summary>
    private IEnumerator<Wait> HideAdBG()
    {
        AdBG!.SetActive(true);
        yield return Wait.RealSeconds(AdBackgroundSeconds);
        AdBG.SetActive(false);
    }
}
