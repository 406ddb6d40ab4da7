/*
 * Runs the shared LocalAdNetwork inside a HeadlessHost and checks which callbacks it delivers, in
 * what order and on which frame. Each test creates a host first, then usually goes through
 * StartedNetwork or LoadedNetwork, acts on the network, and moves time on with Step or
 * AdvanceRealSeconds, because callbacks wait for a later frame. The Recorder turns each callback
 * into a line of text, so a test can compare the whole history at once. The helpers empty that
 * history before they return, which leaves only the test's own callbacks to compare.
 */
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Tests.Advertising;

public class LocalAdNetworkTests
{
    private const string Interstitial = "Card_Main";
    private const string Rewarded = "Video_Main";
    private const string Banner = "Strip_Main";

    /// <summary>Hears every callback and notes whether it came inside a frame.</summary>
    private sealed class Recorder : IAdStartupListener, IAdLoadListener, IAdShowListener
    {
        public readonly List<string> Heard = [];
        /// <summary>
        /// Sticky: once a callback arrives outside a frame this stays true, so one check at the end
        /// of a test covers all callbacks before it.
        /// </summary>
        public bool OutsideFrame;

        public void Note(string line)
        {
            // The frame loop is recognised by its synchronization context, so a callback raised
            // directly from Show or Load in test code, or from a worker thread, would set the
            // flag.
            if (SynchronizationContext.Current is not FrameLoopContext) OutsideFrame = true;
            Heard.Add(line);
        }

        public void OnAdNetworkReady() => Note("ready");
        public void OnAdNetworkFailed(AdError error, string message) => Note($"start failed {error}: {message}");
        public void OnAdLoaded(string placement) => Note($"loaded {placement}");
        public void OnAdLoadFailed(string placement, AdError error, string message) => Note($"load failed {placement} {error}: {message}");
        public void OnAdShowStarted(string placement) => Note($"started {placement}");
        public void OnAdClicked(string placement) => Note($"clicked {placement}");
        public void OnAdShowCompleted(string placement, AdCompletion completion) => Note($"completed {placement} {completion}");
        public void OnAdShowFailed(string placement, AdError error, string message) => Note($"show failed {placement} {error}: {message}");

        /// <summary>
        /// The banner methods are passed as delegates rather than through a listener interface, so
        /// their lines carry no placement name.
        /// </summary>
        public void BannerLoaded() => Note("banner loaded");
        public void BannerFailed(string message) => Note($"banner failed: {message}");
        public void BannerShown() => Note("banner shown");
        public void BannerClicked() => Note("banner clicked");
        public void BannerHidden() => Note("banner hidden");
    }

    private readonly Recorder recorder = new();

    /// <summary>
    /// Needs a live host. It sets short, known timings (1 s to load, 10 s to watch, 3 s until
    /// close) that the tests' time steps are built on, and defines one placement of each format.
    /// The single step delivers the ready callback, which is then cleared from the history.
    /// </summary>
    private LocalAdNetwork StartedNetwork(HeadlessHost host)
    {
        var network = LocalAdNetwork.Shared;
        network.Settings.LoadLatency = 1f;
        network.Settings.RewardedWatchSeconds = 10f;
        network.Settings.InterstitialCloseDelay = 3f;
        network.DefinePlacement(Interstitial, AdFormat.Interstitial);
        network.DefinePlacement(Rewarded, AdFormat.Rewarded);
        network.DefinePlacement(Banner, AdFormat.Banner);
        network.Initialize("house-game", testMode: false, recorder);
        host.Step();
        recorder.Heard.Clear();
        return network;
    }

    /// <summary>
    /// Only for interstitial and rewarded placements, since banners load through LoadBanner.
    /// Advancing 1 s matches the latency set by StartedNetwork, and the assertion stops a test
    /// early if the load did not arrive.
    /// </summary>
    private LocalAdNetwork LoadedNetwork(HeadlessHost host, string placement)
    {
        var network = StartedNetwork(host);
        network.Load(placement, recorder);
        host.AdvanceRealSeconds(1f);
        Assert.Equal([$"loaded {placement}"], recorder.Heard);
        recorder.Heard.Clear();
        return network;
    }

    [Fact]
    public void Initialising_is_heard_on_the_next_frame_and_an_empty_game_id_fails()
    {
        using var host = new HeadlessHost();
        var network = LocalAdNetwork.Shared;
        // An id of two spaces counts as empty, so blank text is refused as well as a zero-length
        // string.
        network.Initialize("  ", testMode: true, recorder);
        network.Load(Interstitial, recorder);
        // Both calls have already failed by now, yet nothing is heard until the step; the two
        // failures then arrive in the order of the calls.
        Assert.Empty(recorder.Heard);
        host.Step();
        Assert.Equal([
            "start failed InvalidGameId: A game id is needed to initialise the ad network.",
            $"load failed {Interstitial} NotInitialized: The ad network is not initialised.",
        ], recorder.Heard);

        // A failed start does not block a later one: the same network initialises once it gets a
        // usable id.
        recorder.Heard.Clear();
        network.Initialize("house-game", testMode: true, recorder);
        host.Step();
        Assert.Equal(["ready"], recorder.Heard);
        Assert.True(network.TestMode);
        Assert.False(recorder.OutsideFrame);
    }

    [Fact]
    public void A_load_is_heard_after_its_latency_in_real_time_even_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        var network = StartedNetwork(host);
        // Replaces the 1 s latency from the helper. The load is still pending at 1.9 s and has
        // arrived by 2.1 s, although the time scale is zero.
        network.Settings.LoadLatency = 2f;
        GameTime.TimeScale = 0f;

        network.Load(Interstitial, recorder);
        host.AdvanceRealSeconds(1.9f);
        Assert.Empty(recorder.Heard);
        Assert.False(network.IsLoaded(Interstitial));

        host.AdvanceRealSeconds(0.2f);
        Assert.Equal([$"loaded {Interstitial}"], recorder.Heard);
        Assert.True(network.IsLoaded(Interstitial));
        Assert.False(recorder.OutsideFrame);
    }

    [Theory]
    [InlineData(Interstitial)]
    [InlineData(Rewarded)]
    [InlineData(Banner)]
    public void A_fill_rate_of_zero_fails_every_load(string placement)
    {
        using var host = new HeadlessHost();
        var network = StartedNetwork(host);
        network.Settings.FillRate = 0f;
        for (var i = 0; i < 20; i++)
        {
            // Banners report failure through a plain message delegate, so their expected text
            // below has no error name, while the listener's line includes NoFill.
            if (placement == Banner) network.LoadBanner(placement, recorder.BannerLoaded, recorder.BannerFailed);
            else network.Load(placement, recorder);
        }
        host.AdvanceRealSeconds(1f);

        var failure = placement == Banner
            ? $"banner failed: No advert was available for \"{placement}\"."
            : $"load failed {placement} NoFill: No advert was available for \"{placement}\".";
        // Twenty requests for one placement give twenty failures, so repeated requests must not be
        // merged into one callback.
        Assert.Equal(Enumerable.Repeat(failure, 20), recorder.Heard);
        Assert.False(network.IsLoaded(placement));
    }

    [Fact]
    public void A_partial_fill_rate_repeats_exactly_under_the_same_seed()
    {
        // Each run has its own host but shares the test's recorder, so the history must be emptied
        // before returning or the second run would include the first.
        string[] Run()
        {
            using var host = new HeadlessHost();
            var network = StartedNetwork(host);
            network.Settings.FillRate = 0.5f;
            // Seeding right before the loads gives both runs the same starting point for their
            // draws.
            GameRandom.Shared.Seed(1234);
            for (var i = 0; i < 40; i++) network.Load(Interstitial, recorder);
            host.AdvanceRealSeconds(1f);
            // The first word is enough to tell the outcomes apart: "loaded Card_Main" gives
            // "loaded", and "load failed Card_Main ..." gives "load".
            var heard = recorder.Heard.Select(l => l.Split(' ')[0]).ToArray();
            recorder.Heard.Clear();
            return heard;
        }

        var first = Run();
        // Both outcomes must occur; otherwise two runs that always filled, or always failed, would
        // match without testing the draws.
        Assert.Contains("loaded", first);
        Assert.Contains("load", first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void An_interstitial_shows_until_it_may_be_closed_and_then_completes()
    {
        using var host = new HeadlessHost();
        var network = LoadedNetwork(host, Interstitial);

        network.Show(Interstitial, recorder);
        // The advert is on screen as soon as Show returns, while the started callback waits for a
        // frame. The same object is kept and read again later, as its time runs down.
        var card = network.Showing!;
        Assert.Equal((AdFormat.Interstitial, Interstitial), (card.Format, card.Placement));
        Assert.InRange(card.Creative, 0, network.Settings.CreativeCount - 1);
        Assert.Equal((false, false), (card.CanClose, card.CanSkip));
        Assert.False(network.IsLoaded(Interstitial));
        Assert.Empty(recorder.Heard);

        host.AdvanceRealSeconds(2f);
        // 2 s of the 3 s close delay have passed, leaving about 1 s; the margin allows for time
        // moving in whole frames.
        Assert.InRange(card.SecondsLeft, 0.9f, 1.1f);
        // A close that comes too early returns false and leaves the advert up, so the click that
        // follows still counts.
        Assert.False(network.Close());
        Assert.True(network.Click());
        // Brings the total to 3.1 s, just past the close delay.
        host.AdvanceRealSeconds(1.1f);
        Assert.True(card.CanClose);
        Assert.True(network.Close());
        // Closing clears the screen at once, but the completed callback needs the step that
        // follows.
        Assert.Null(network.Showing);
        host.Step();

        Assert.Equal([$"started {Interstitial}", $"clicked {Interstitial}", $"completed {Interstitial} Completed"], recorder.Heard);
        Assert.False(recorder.OutsideFrame);
    }

    [Fact]
    public void A_rewarded_video_completes_only_after_its_watch_time()
    {
        using var host = new HeadlessHost();
        var network = LoadedNetwork(host, Rewarded);
        // With game time stopped, only real time can bring the video to its end.
        GameTime.TimeScale = 0f;

        network.Show(Rewarded, recorder);
        // A rewarded video can be skipped from the start but not closed, the reverse of what an
        // interstitial allows once its delay is over.
        Assert.Equal((true, false), (network.Showing!.CanSkip, network.Showing.CanClose));
        Assert.False(network.Close());
        host.AdvanceRealSeconds(9.9f);
        Assert.Equal([$"started {Rewarded}"], recorder.Heard);
        Assert.NotNull(network.Showing);

        // Takes the total from 9.9 s to 10.1 s, past the 10 s watch time. The video ends and
        // leaves the screen by itself, with no call to Close.
        host.AdvanceRealSeconds(0.2f);
        Assert.Equal([$"started {Rewarded}", $"completed {Rewarded} Completed"], recorder.Heard);
        Assert.Null(network.Showing);
    }

    [Fact]
    public void A_skipped_rewarded_video_completes_as_skipped_and_never_as_watched()
    {
        using var host = new HeadlessHost();
        var network = LoadedNetwork(host, Rewarded);

        network.Show(Rewarded, recorder);
        host.AdvanceRealSeconds(4f);
        Assert.True(network.Skip());
        Assert.Null(network.Showing);
        // Runs well past the moment the video would have ended (4 s + 10 s against 10 s), so a
        // leftover timer would show up as a second completion.
        host.AdvanceRealSeconds(10f);

        Assert.Equal([$"started {Rewarded}", $"completed {Rewarded} Skipped"], recorder.Heard);
    }

    [Theory]
    [InlineData(AdCompletion.Completed)]
    [InlineData(AdCompletion.Unknown)]
    public void The_test_handle_ends_an_advert_at_once_with_any_completion(AdCompletion completion)
    {
        using var host = new HeadlessHost();
        var network = LoadedNetwork(host, Rewarded);
        network.Show(Rewarded, recorder);
        // Ends the video with no watch time passed, and the given completion reaches the listener
        // unchanged, even Unknown.
        Assert.True(network.Complete(completion));
        host.Step();
        Assert.Equal([$"started {Rewarded}", $"completed {Rewarded} {completion}"], recorder.Heard);
    }

    [Fact]
    public void An_advert_that_breaks_off_fails_its_show_and_leaves_the_screen()
    {
        using var host = new HeadlessHost();
        var network = LoadedNetwork(host, Rewarded);
        network.Show(Rewarded, recorder);
        Assert.True(network.Fail("The video could not be decoded."));
        // 11 s is longer than the 10 s watch time, so a completion still pending after the failure
        // would be heard here.
        host.AdvanceRealSeconds(11f);

        Assert.Null(network.Showing);
        Assert.Equal([$"started {Rewarded}", $"show failed {Rewarded} PlaybackFailed: The video could not be decoded."], recorder.Heard);
    }

    [Fact]
    public void A_show_uses_up_its_load_so_showing_again_is_not_ready()
    {
        using var host = new HeadlessHost();
        var network = LoadedNetwork(host, Interstitial);
        network.Show(Interstitial, recorder);
        network.Complete();
        host.Step();
        // Drops the first show's started and completed lines, leaving only the answer to the
        // second show.
        recorder.Heard.Clear();

        network.Show(Interstitial, recorder);
        Assert.Null(network.Showing);
        host.Step();
        Assert.Equal([$"show failed {Interstitial} NotReady: \"{Interstitial}\" is not ready: no advert is loaded."], recorder.Heard);
    }

    /// <summary>
    /// Only the interstitial is loaded beforehand, so the rewarded placement is known but not
    /// ready. The banner placement is defined, yet Show reports it as unknown because it is neither
    /// interstitial nor rewarded.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", false, "UnknownPlacement: No interstitial or rewarded placement is named \"Nowhere\".")]
    [InlineData(Banner, false, "UnknownPlacement: No interstitial or rewarded placement is named \"Strip_Main\".")]
    [InlineData(Rewarded, false, "NotReady: \"Video_Main\" is not ready: no advert is loaded.")]
    [InlineData(Interstitial, true, "AlreadyShowing: Another advert is on screen.")]
    public void A_show_that_cannot_happen_fails_on_the_next_frame_with_its_reason(string placement, bool anotherOnScreen, string reason)
    {
        using var host = new HeadlessHost();
        var network = LoadedNetwork(host, Interstitial);
        if (anotherOnScreen)
        {
            // The null listener keeps the first advert's callbacks out of the history, so only the
            // refused show is heard.
            network.Show(Interstitial, null);
            // Showing used up the load, so a fresh one is made while the advert is up. Without it
            // the refusal could be put down to NotReady instead of AlreadyShowing.
            network.Load(Interstitial, null);
            host.AdvanceRealSeconds(1f);
            Assert.True(network.IsLoaded(Interstitial));
        }
        // Null in the first three cases and the advert on screen in the last; a refused show must
        // leave either one as it was.
        var onScreen = network.Showing;

        network.Show(placement, recorder);
        Assert.Empty(recorder.Heard);
        host.Step();
        Assert.Equal([$"show failed {placement} {reason}"], recorder.Heard);
        Assert.Same(onScreen, network.Showing);
    }

    [Fact]
    public void A_banner_loads_shows_hides_without_being_destroyed_and_shows_again()
    {
        using var host = new HeadlessHost();
        var network = StartedNetwork(host);
        network.BannerAnchor = BannerAnchor.TopRight;

        // Showing before loading only writes a log line: no banner appears, and the shown callback
        // is missing from the final history.
        network.ShowBanner(Banner, recorder.BannerShown);
        Assert.Null(network.Banner);
        Assert.Contains(host.LogLines, l => l.Contains("not loaded"));

        network.LoadBanner(Banner, recorder.BannerLoaded, recorder.BannerFailed);
        host.AdvanceRealSeconds(1f);
        network.ShowBanner(Banner, recorder.BannerShown, recorder.BannerClicked, recorder.BannerHidden);
        Assert.Equal(Banner, network.Banner?.Placement);
        Assert.True(network.ClickBanner());
        host.Step();
        network.HideBanner();
        Assert.Null(network.Banner);
        // Hiding when no banner is up does nothing, which is why "banner hidden" appears once in
        // the expected list.
        network.HideBanner();
        host.Step();
        // Unlike an interstitial, a banner keeps its load after being shown, so it can be shown
        // again without another LoadBanner.
        Assert.True(network.IsLoaded(Banner));
        network.ShowBanner(Banner, recorder.BannerShown);
        host.Step();

        Assert.Equal(["banner loaded", "banner shown", "banner clicked", "banner hidden", "banner shown"], recorder.Heard);
        Assert.NotNull(network.Banner);
        Assert.Equal(BannerAnchor.TopRight, network.BannerAnchor);
        Assert.False(recorder.OutsideFrame);
    }

    [Fact]
    public void A_banner_load_of_a_placement_that_is_not_a_banner_reports_an_error()
    {
        using var host = new HeadlessHost();
        var network = StartedNetwork(host);
        network.LoadBanner(Interstitial, recorder.BannerLoaded, recorder.BannerFailed);
        // One step is enough: a wrong format is reported on the next frame and does not wait out
        // the load latency.
        host.Step();
        Assert.Equal([$"banner failed: No banner placement is named \"{Interstitial}\"."], recorder.Heard);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_others_still_arrive()
    {
        using var host = new HeadlessHost();
        var network = StartedNetwork(host);
        // The throwing callback is requested first and falls due together with the recorder's, so
        // an exception that escaped could cost the recorder its callback. The log line must name
        // the placement as well as the exception.
        network.LoadBanner(Banner, () => throw new InvalidOperationException("listener broke"));
        network.Load(Interstitial, recorder);
        host.AdvanceRealSeconds(1f);

        Assert.Contains(host.LogLines, l => l.Contains("listener broke") && l.Contains(Banner));
        Assert.Equal([$"loaded {Interstitial}"], recorder.Heard);
    }

    /// <summary>
    /// NaN needs its own case because it compares false with both limits, so a plain range check
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(nameof(AdNetworkSettings.FillRate), 1.5f)]
    [InlineData(nameof(AdNetworkSettings.FillRate), float.NaN)]
    [InlineData(nameof(AdNetworkSettings.LoadLatency), -1f)]
    [InlineData(nameof(AdNetworkSettings.RewardedWatchSeconds), float.PositiveInfinity)]
    [InlineData(nameof(AdNetworkSettings.InterstitialCloseDelay), -0.5f)]
    public void Settings_out_of_range_are_refused(string setting, float value)
    {
        var settings = new AdNetworkSettings();
        var property = typeof(AdNetworkSettings).GetProperty(setting)!;
        // Setting a property through reflection wraps the setter's exception, so the real refusal
        // is the inner one.
        var refused = Assert.Throws<System.Reflection.TargetInvocationException>(() => property.SetValue(settings, value));
        Assert.IsType<ArgumentOutOfRangeException>(refused.InnerException);
    }
}
