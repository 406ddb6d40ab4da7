using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Advertising;

/// <summary>
/// The platform's advertising SDK: a local network of house adverts, which the host draws as overlays.
/// A load takes <see cref="AdNetworkSettings.LoadLatency"/> real seconds and fills at the fill rate; a show
/// uses up the load. Every callback arrives on the frame loop in the input phase of a later frame, never inside
/// the call that caused it. All timers run on the unscaled clock, so adverts go on while the game is paused.
/// Use it from the frame loop only.
/// </summary>
public sealed class LocalAdNetwork : IFrameSystem
{
    private readonly GameClock clock;
    private readonly GameRandom random;
    private readonly Dictionary<string, AdFormat> placements = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> loadedAdverts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> loadedBanners = new(StringComparer.Ordinal);
    private readonly List<(double DueAt, Action Finish)> pendingLoads = [];
    private readonly FrameCallbacks callbacks = new();

    private LocalAdNetwork(World world)
    {
        clock = world.Clock;
        random = world.Random;
    }

    /// <summary>The current world's ad network, stepped in the input phase of every frame.</summary>
    public static LocalAdNetwork Shared => World.Current.Service(static world =>
    {
        var network = new LocalAdNetwork(world);
        world.AddSystem(FramePhase.Input, network);
        return network;
    });

    /// <summary>Fill rate, latency and timers; changes apply to the next load or show.</summary>
    public AdNetworkSettings Settings { get; } = new();

    /// <summary>True once initialising was asked with a game id; loads are accepted from then on.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The game id of the last successful initialisation.</summary>
    public string GameId { get; private set; } = "";

    /// <summary>Whether the game asked for test adverts; the host may mark them as such.</summary>
    public bool TestMode { get; private set; }

    /// <summary>Where the banner strip is drawn.</summary>
    public BannerAnchor BannerAnchor { get; set; } = BannerAnchor.BottomCenter;

    /// <summary>The interstitial or rewarded video on screen, or null.</summary>
    public FullScreenAd? Showing { get; private set; }

    /// <summary>The banner on screen, or null.</summary>
    public ShownBanner? Banner { get; private set; }

    /// <summary>Makes a placement id known with the format it serves.</summary>
    public void DefinePlacement(string placement, AdFormat format) => placements[placement] = format;

    /// <summary>True while the placement holds a loaded advert or banner.</summary>
    public bool IsLoaded(string placement) => loadedAdverts.ContainsKey(placement) || loadedBanners.ContainsKey(placement);

    /// <summary>Initialises with the game id; the listener hears on the next frame. An empty id fails.</summary>
    public void Initialize(string? gameId, bool testMode, IAdStartupListener? listener)
    {
        if (string.IsNullOrWhiteSpace(gameId))
        {
            callbacks.Add("initialisation", () => listener?.OnAdNetworkFailed(AdError.InvalidGameId, "A game id is needed to initialise the ad network."));
            return;
        }
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
        callbacks.Add("initialisation", () => listener?.OnAdNetworkReady());
    }

    /// <summary>Starts loading an interstitial or rewarded placement; the listener hears after the load latency.</summary>
    public void Load(string? placement, IAdLoadListener? listener)
    {
        var id = placement ?? "";
        if (Refusal(id, banner: false) is { } refusal)
        {
            callbacks.Add(id, () => listener?.OnAdLoadFailed(id, refusal.Error, refusal.Message));
            return;
        }
        StartLoad(id, loadedAdverts, () => listener?.OnAdLoaded(id), message => listener?.OnAdLoadFailed(id, AdError.NoFill, message));
    }

    /// <summary>Shows the loaded advert of the placement; it fails with <see cref="AdError.NotReady"/> when none is loaded.</summary>
    public void Show(string? placement, IAdShowListener? listener)
    {
        var id = placement ?? "";
        if (ShowRefusal(id) is { } refusal)
        {
            callbacks.Add(id, () => listener?.OnAdShowFailed(id, refusal.Error, refusal.Message));
            return;
        }
        loadedAdverts.Remove(id, out var creative);
        var format = placements[id];
        var seconds = format == AdFormat.Rewarded ? Settings.RewardedWatchSeconds : Settings.InterstitialCloseDelay;
        Showing = new FullScreenAd(format, id, creative, seconds, listener, clock);
        callbacks.Add(id, () => listener?.OnAdShowStarted(id));
    }

    /// <summary>Starts loading a banner placement; after the load latency one of the two callbacks runs.</summary>
    public void LoadBanner(string? placement, Action? loaded = null, Action<string>? failed = null)
    {
        var id = placement ?? "";
        if (Refusal(id, banner: true) is { } refusal)
        {
            callbacks.Add(id, () => failed?.Invoke(refusal.Message));
            return;
        }
        StartLoad(id, loadedBanners, () => loaded?.Invoke(), message => failed?.Invoke(message));
    }

    /// <summary>Shows a loaded banner, in place of any other; a banner that is not loaded is only logged.</summary>
    public void ShowBanner(string? placement, Action? shown = null, Action? clicked = null, Action? hidden = null)
    {
        var id = placement ?? "";
        if (!loadedBanners.TryGetValue(id, out var creative))
        {
            Log.Write($"The banner \"{id}\" is not loaded, so nothing shows.");
            return;
        }
        HideBanner();
        Banner = new ShownBanner(id, creative, clicked, hidden);
        if (shown is not null) callbacks.Add(id, shown);
    }

    /// <summary>Takes the banner off the screen; it stays loaded and can be shown again.</summary>
    public void HideBanner()
    {
        if (Banner is not { } banner) return;
        Banner = null;
        if (banner.Hidden is { } hidden) callbacks.Add(banner.Placement, hidden);
    }

    /// <summary>The viewer clicked the banner (host input, or a test).</summary>
    public bool ClickBanner()
    {
        if (Banner is not { } banner) return false;
        if (banner.Clicked is { } clicked) callbacks.Add(banner.Placement, clicked);
        return true;
    }

    /// <summary>The viewer closed the interstitial; refused before its close delay has passed.</summary>
    public bool Close() => Showing is { CanClose: true } && End(AdCompletion.Completed);

    /// <summary>The viewer skipped the rewarded video: it completes as skipped, with no reward.</summary>
    public bool Skip() => Showing is { CanSkip: true } && End(AdCompletion.Skipped);

    /// <summary>Ends the full-screen advert at once with the given completion, whatever its timers say.</summary>
    public bool Complete(AdCompletion completion = AdCompletion.Completed) => Showing is not null && End(completion);

    /// <summary>The viewer clicked the full-screen advert; it stays on screen.</summary>
    public bool Click()
    {
        if (Showing is not { } ad) return false;
        callbacks.Add(ad.Placement, () => ad.Listener?.OnAdClicked(ad.Placement));
        return true;
    }

    /// <summary>The full-screen advert breaks off: it leaves the screen and its show fails.</summary>
    public bool Fail(string message = "The advert stopped playing.")
    {
        if (Showing is not { } ad) return false;
        Showing = null;
        callbacks.Add(ad.Placement, () => ad.Listener?.OnAdShowFailed(ad.Placement, AdError.PlaybackFailed, message));
        return true;
    }

    void IFrameSystem.Step(World world)
    {
        FinishDueLoads();
        if (Showing is { IsWatched: true }) End(AdCompletion.Completed);
        callbacks.Deliver();
    }

    private bool End(AdCompletion completion)
    {
        var ad = Showing!;
        Showing = null;
        callbacks.Add(ad.Placement, () => ad.Listener?.OnAdShowCompleted(ad.Placement, completion));
        return true;
    }

    private void StartLoad(string placement, Dictionary<string, int> loaded, Action succeeded, Action<string> failed)
    {
        var filled = random.Value < Settings.FillRate || Settings.FillRate >= 1f;
        var creative = random.Range(0, Settings.CreativeCount);
        pendingLoads.Add((clock.UnscaledTime + Settings.LoadLatency, () =>
        {
            if (!filled)
            {
                callbacks.Add(placement, () => failed($"No advert was available for \"{placement}\"."));
                return;
            }
            loaded[placement] = creative;
            callbacks.Add(placement, succeeded);
        }));
    }

    private void FinishDueLoads()
    {
        for (var i = 0; i < pendingLoads.Count;)
        {
            if (pendingLoads[i].DueAt > clock.UnscaledTime) { i++; continue; }
            var finish = pendingLoads[i].Finish;
            pendingLoads.RemoveAt(i);
            finish();
        }
    }

    /// <summary>Why a load of a banner or full-screen placement cannot start, or null when it can.</summary>
    private (AdError Error, string Message)? Refusal(string placement, bool banner)
    {
        if (!IsInitialized) return (AdError.NotInitialized, "The ad network is not initialised.");
        if (placements.TryGetValue(placement, out var format) && (format == AdFormat.Banner) == banner) return null;
        return (AdError.UnknownPlacement, banner
            ? $"No banner placement is named \"{placement}\"."
            : $"No interstitial or rewarded placement is named \"{placement}\".");
    }

    private (AdError Error, string Message)? ShowRefusal(string placement)
    {
        if (Refusal(placement, banner: false) is { } refusal) return refusal;
        if (Showing is not null) return (AdError.AlreadyShowing, "Another advert is on screen.");
        if (!loadedAdverts.ContainsKey(placement)) return (AdError.NotReady, $"\"{placement}\" is not ready: no advert is loaded.");
        return null;
    }
}
