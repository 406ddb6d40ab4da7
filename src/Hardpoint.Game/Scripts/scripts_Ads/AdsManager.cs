using Brivon;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.Web;

/// <summary>
/// The one orchestrator of adverts for the whole run: it probes connectivity, keeps a memory-based budget
/// of adverts of each format loaded across its networks, and serves the game's advert requests.
/// Its timed sequences wait game-clock (scaled) seconds; the load job and the banner request wait real time.
/// </summary>
public sealed partial class AdsManager : Component
{
    private const string RemoveAdsKey = "RemoveAds";
    private const string NoAdsKey = "NoAds";

    /// <summary>Scene setting: skip the connectivity probe and count the device as online; copied into every network.</summary>
    public bool isTestAds;

    /// <summary>The single manager.</summary>
    public static AdsManager? Instance;

    /// <summary>The manager of the running world; one left behind by an ended world does not count.</summary>
    public static AdsManager? Running =>
        Instance is { IsInCurrentWorld: true } ads ? ads : null;

    /// <summary>Scenes in which no banner shows.</summary>
    public List<string>? SceneToSkipFormBanner;

    /// <summary>The networks in priority order; cleaned when the manager is created.</summary>
    public AdCallerInfo[]? adsCallerList;

    public static Action<bool>? InternetConectivity;

    /// <summary>How many networks should hold a loaded advert of each format.</summary>
    public int loadedAdsCount = 2;

    /// <summary>The panel that covers the screen while a full-screen advert opens.</summary>
    public GameObject? AdBG;

    public GameObject? Internet;

    /// <summary>Period of the ad refresh loop, in game-clock seconds.</summary>
    public int adsLoadRefeshTime = 15;

    public int rvLoadedCount;
    public int interstitialLoadedCount;
    public int BannerLoadedCount;
    public int BigBannerLoadedCount;

    public GameObject? AdsPanel;

    /// <summary>Scene setting: when false nothing is loaded automatically.</summary>
    public bool autoLoadAds = true;

    public BannerPosition bannerPosition = BannerPosition.TopSmartBanner;
    public MediumAdsPosition MrecPosition = MediumAdsPosition.TopLeft;

    /// <summary>Name of the active scene, from the scene changes heard since the manager was enabled.</summary>
    public string ActiveScene = "";

    /// <summary>The remote configuration on the same object.</summary>
    public AdFileDownloader? fileDownloader;

    /// <summary>True while the connectivity probe succeeds; written only by the probe.</summary>
    public bool isInternetWorking;

    /// <summary>True while no load job runs.</summary>
    public bool isFinish = true;

    public int lastInterStitiaId;
    public int frequncyCount = 50;

    /// <summary>Game-clock time before which the paced interstitial is refused.</summary>
    public float timeBetweenAds;

    public int LastBannerCall;
    public int lastMRECcall;
    public int lastRvID;

    /// <summary>Game-clock time before which no app-open advert shows.</summary>
    public float lastAppOpenTime;

    // The probe writes a log line when its answer changes, not once a second.
    private bool probeReported;

    private AdCallerInfo[] Callers => adsCallerList ??= [];

    /// <summary>Number of networks in the cleaned caller list.</summary>
    public int AdNetworkCount => Callers.Length;

    public bool InternetStatusOn => isInternetWorking;

    /// <summary>True when adverts other than rewarded videos are off: "RemoveAds" or "NoAds" is 1, or the remote frequency is 0.</summary>
    public bool CheckAdsStatusOff =>
        Preferences.GetInt(RemoveAdsKey, 0) == 1 || Preferences.GetInt(NoAdsKey, 0) == 1 || RemoteFrequency == 0;

    /// <summary>True when adverts are on and some network holds an interstitial.</summary>
    public bool isInterstitialReady => !CheckAdsStatusOff && FirstReady(static n => n.IsInterstitialReady) >= 0;

    /// <summary>True when some network holds a rewarded video, whether adverts are off or not.</summary>
    public bool isRewardedVideoReady => FirstReady(static n => n.IsRVReady) >= 0;

    private int RemoteFrequency => fileDownloader?.Frequency ?? 1;

    private int RemoteGapSeconds => fileDownloader?.timeBatweenAds ?? 30;

    protected override void OnCreated()
    {
        VerifyAdsCaller();
        Instance = this;
        GameObject.KeepAcrossScenes = true;
        fileDownloader = GetComponent<AdFileDownloader>();
    }

    protected override void OnEnabled()
    {
        SceneLoader.ActiveSceneChanged += OnActiveSceneChanged;
        AppLifecycle.Resumed += OnApplicationResumed;
    }

    protected override void OnDisabled()
    {
        ResetAdsOffKeys();
        SceneLoader.ActiveSceneChanged -= OnActiveSceneChanged;
        AppLifecycle.Resumed -= OnApplicationResumed;
    }

    protected override void OnDestroyed() => ResetAdsOffKeys();

    protected override void OnFirstFrame() => StartSequence(RefreshLoop());

    /// <summary>Scene names typed with stray blanks would never match the active scene.</summary>
    public override void OnEdited()
    {
        if (SceneToSkipFormBanner is null) return;
        for (var i = 0; i < SceneToSkipFormBanner.Count; i++) SceneToSkipFormBanner[i] = SceneToSkipFormBanner[i]?.Trim() ?? "";
    }

    /// <summary>Keeps, in order, each entry that has a network whose class no earlier entry has.</summary>
    public void VerifyAdsCaller()
    {
        var kept = new List<AdCallerInfo>();
        var classes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in adsCallerList ?? [])
        {
            if (entry?.AdCaller is not { IsDestroyed: false } caller || !classes.Add(caller.GetType().Name)) continue;
            kept.Add(entry with { });
        }
        adsCallerList = [.. kept];
    }

    /// <summary>The load budget for the device's system memory.</summary>
    public static int LoadBudgetFor(int systemMegabytes) => systemMegabytes >= 3500 ? 3 : systemMegabytes < 1500 ? 1 : 2;

    private IEnumerator<Wait> RefreshLoop()
    {
        Screen.KeepAwake = true;
        loadedAdsCount = LoadBudgetFor(Memory.SystemMegabytes);
        yield return Wait.Frame;

        var callers = Callers;
        for (var i = 0; i < callers.Length; i++)
        {
            var network = callers[i].AdCaller!;
            network.adCallerInfoIndex = i;
            network.isTestAds = isTestAds;
            network.adIds.BannerAdsPosition = bannerPosition;
            network.adIds.MediumRectanglePosition = MrecPosition;
        }

        StartSequence(CheckNet());
        while (!isInternetWorking) yield return Wait.Seconds(0.5f);
        loadedAdsCount = Math.Min(loadedAdsCount, callers.Length);
        if (!autoLoadAds) yield break;

        var half = adsLoadRefeshTime * 0.5f;
        while (true)
        {
            if (isInternetWorking)
            {
                _ = CheckForAdsLoad();
                yield return Wait.Seconds(half);
                _ = ShowBannerAd();
                yield return Wait.Seconds(half - 1f);
            }
            while (!isFinish) yield return Wait.Seconds(0.5f);
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The connectivity probe: one request after another, a game-clock second apart, for the whole run.</summary>
    private IEnumerator<Wait> CheckNet()
    {
        yield return Wait.Frame;
        if (isTestAds)
        {
            isInternetWorking = true;
            yield break;
        }
        while (true)
        {
            var probe = WebRequest.Get(GameSettings.Current.Ads.ConnectivityProbeAddress);
            yield return Wait.For(probe);
            var result = probe.Result;
            if (result.Succeeded != isInternetWorking || !probeReported)
                Log.Write(result.Succeeded ? "The device is online." : $"The device is offline: {result.Error}");
            probeReported = true;
            isInternetWorking = result.Succeeded;
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>One load job: counts what the networks hold, then tops each format up to the budget, waiting real time between formats.</summary>
    public async Task CheckForAdsLoad()
    {
        if (!isFinish) return;
        rvLoadedCount = interstitialLoadedCount = BannerLoadedCount = BigBannerLoadedCount = 0;
        isFinish = false;
        try
        {
            foreach (var entry in Callers)
            {
                var network = entry.AdCaller!;
                if (network.IsRVReady) rvLoadedCount++;
                if (network.IsInterstitialReady) interstitialLoadedCount++;
                if (network.IsBannerLoaded) BannerLoadedCount++;
                if (network.IsBigBannerLoaded) BigBannerLoadedCount++;
            }
            await RealTime.Delay(0.1f);
            if (!CheckAdsStatusOff)
            {
                if (BannerLoadedCount < loadedAdsCount) Guarded(LoadBanner, "banners");
                await RealTime.Delay(1f);
                if (interstitialLoadedCount < loadedAdsCount) Guarded(LoadInterstitialAd, "interstitials");
                await RealTime.Delay(2f);
                if (BigBannerLoadedCount < loadedAdsCount) Guarded(loadMediumRectangleAds, "medium rectangles");
                await RealTime.Delay(2f);
                Guarded(LoadAppOpen, "app-open adverts");
            }
            await RealTime.Delay(2f);
            if (rvLoadedCount < loadedAdsCount) LoadRewardedVideoAd();
        }
        catch (Exception e)
        {
            Log.Exception(e, "the ad load job");
        }
        finally
        {
            isFinish = true;
        }
    }

    /// <summary>Asks networks for interstitials within the budget, unless offline or adverts are off.</summary>
    public void LoadInterstitialAd()
    {
        if (!isInternetWorking || CheckAdsStatusOff) return;
        AdLoadRotation.LoadFullScreen(Callers, static n => n.IsInterstitialReady, static n => n.LoadInterstitial(),
            loadedAdsCount - interstitialLoadedCount, ref lastInterStitiaId, GameTime.Time);
    }

    /// <summary>Asks networks for rewarded videos within the budget, unless offline; adverts being off does not stop them.</summary>
    public void LoadRewardedVideoAd()
    {
        if (!isInternetWorking) return;
        AdLoadRotation.LoadFullScreen(Callers, static n => n.IsRVReady, static n => n.LoadRV(),
            loadedAdsCount - rvLoadedCount, ref lastRvID, GameTime.Time);
    }

    /// <summary>Asks networks for banners within the budget, unless offline or adverts are off.</summary>
    public void LoadBanner()
    {
        if (!isInternetWorking || CheckAdsStatusOff) return;
        AdLoadRotation.LoadStrip(Callers, static n => n.IsBannerLoaded, static n => n.LoadBannerads(),
            loadedAdsCount - BannerLoadedCount, ref LastBannerCall, GameTime.Time);
    }

    /// <summary>Asks networks for medium rectangles within the budget, unless offline or adverts are off.</summary>
    public void loadMediumRectangleAds()
    {
        if (!isInternetWorking || CheckAdsStatusOff) return;
        AdLoadRotation.LoadStrip(Callers, static n => n.IsBigBannerLoaded, static n => n.LoadMediumRectangle(),
            loadedAdsCount - BigBannerLoadedCount, ref lastMRECcall, GameTime.Time);
    }

    /// <summary>Asks every network without an app-open advert for one.</summary>
    public void LoadAppOpen()
    {
        foreach (var entry in Callers)
            if (!entry.AdCaller!.IsAppOpenLoaded) entry.AdCaller.LoadAppOpenAd();
    }

    private static void Guarded(Action load, string what)
    {
        try { load(); }
        catch (Exception e) { Log.Exception(e, $"loading {what}"); }
    }

    private int FirstReady(Func<AdsCaller, bool> isReady)
    {
        var callers = Callers;
        for (var i = 0; i < callers.Length; i++)
            if (isReady(callers[i].AdCaller!)) return i;
        return -1;
    }

    private static void ResetAdsOffKeys()
    {
        Preferences.SetInt(RemoveAdsKey, 0);
        Preferences.SetInt(NoAdsKey, 0);
    }
}
