/*
 * Tests the gates an advert request passes before anything is shown: the ads-off keys, the
 * frequency count and the time gap between adverts. OnlineWithReadyNetwork gives a manager with
 * one network that has adverts ready, and can feed it a configuration document directly, without
 * HTTP. Request makes one interstitial request and returns the events it logged, which tell the
 * gate that refused it or the network that showed it. The remaining tests cover rewarded videos,
 * the screen cover, event names and the review count.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.Time;

namespace Hardpoint.Game.Tests.Ads;

public class AdPacingTests
{
    // Quarter-second frames land the game clock exactly on whole seconds.
    private const float Frame = 0.25f;

    /// <summary>
    /// Both formats are ready from the start, so a refusal comes from a gate and not from a missing
    /// advert. A null document leaves the manager's own defaults in force.
    /// </summary>
    private static (AdsManager Manager, NetworkOne Network) OnlineWithReadyNetwork(HeadlessHost host, string? document)
    {
        var network = AdsFixture.Network<NetworkOne>();
        network.InterstitialReady = true;
        network.RvReady = true;
        var manager = AdsFixture.Manager(AdsFixture.Entries(network));
        Assert.True(host.StepUntil(() => manager.isInternetWorking));
        // Applied after the manager has gone online and before any request, so the count is still
        // untouched when the new frequency takes effect.
        if (document is not null) manager.fileDownloader!.Processjson(document);
        return (manager, network);
    }

    /// <summary>
    /// Marks the end of the log first, so the returned events belong to this request alone.
    /// </summary>
    private static List<string> Request(HeadlessHost host, AdsManager manager)
    {
        var mark = host.LogLines.Count;
        manager.ShowInterstitialAd();
        return AdsFixture.EventsSince(host, mark);
    }

    [Fact]
    public void Frequency_55_holds_the_first_four_requests_and_a_gap_of_40_refuses_until_it_has_passed()
    {
        using var host = new GameTestHost(Frame);
        var (manager, network) = OnlineWithReadyNetwork(host, """{"frequency":55,"timeBatweenAds":40}""");

        // The count starts at 50 and each request adds one, so these four reach 51 to 54 and stay
        // below 55. The fifth reaches it.
        for (var request = 1; request <= 4; request++)
            Assert.Equal(["Track_AdCall", "Track_Frequency"], Request(host, manager));
        Assert.Equal(0, network.Count("ShowInterstitial"));

        // Brings the clock to exactly 100 s, so the next permitted time can be checked as 100 + 40
        // = 140.
        host.AdvanceSeconds(100 - GameTime.Time);
        Assert.Equal(100f, GameTime.Time);
        Assert.Equal(["Track_AdCall", "Ad_Show", "Ad_Show_NetworkOne"], Request(host, manager));
        Assert.Equal(140f, manager.timeBetweenAds);

        // At 139 s the request is one second early and is refused by the gap, not by the
        // frequency.
        host.AdvanceSeconds(39);
        Assert.Equal(["Track_AdCall", "Track_Time"], Request(host, manager));

        // At exactly 140 s the request passes, so the limit itself is allowed. It also shows that
        // the frequency gate stays open once reached: no further four requests are held back.
        host.AdvanceSeconds(1);
        Assert.Equal(140f, GameTime.Time);
        Assert.Equal(["Track_AdCall", "Ad_Show", "Ad_Show_NetworkOne"], Request(host, manager));
        Assert.Equal(2, network.Count("ShowInterstitial"));
    }

    /// <summary>
    /// The first request raises the count from 50 to 51, so 51 passes and 52 does not. A frequency
    /// of 0 turns interstitials off altogether and is reported as Track_Noads.
    /// </summary>
    [Theory]
    [InlineData("""{"frequency":3}""", new[] { "Track_AdCall", "Ad_Show", "Ad_Show_NetworkOne" })]
    [InlineData("""{"frequency":51}""", new[] { "Track_AdCall", "Ad_Show", "Ad_Show_NetworkOne" })]
    [InlineData("""{"frequency":52}""", new[] { "Track_AdCall", "Track_Frequency" })]
    [InlineData("""{"frequency":0}""", new[] { "Track_AdCall", "Track_Noads" })]
    [InlineData(null, new[] { "Track_AdCall", "Ad_Show", "Ad_Show_NetworkOne" })]
    public void The_first_request_of_a_run_passes_the_frequency_gate_because_the_count_starts_at_50(string? document, string[] events)
    {
        using var host = new GameTestHost(Frame);
        var (manager, _) = OnlineWithReadyNetwork(host, document);

        Assert.Equal(events, Request(host, manager));
    }

    [Theory]
    [InlineData("NoAds")]
    [InlineData("RemoveAds")]
    public void An_ads_off_key_refuses_interstitials_and_their_loads_but_keeps_rewarded_videos(string key)
    {
        using var host = new GameTestHost(Frame);
        var (manager, network) = OnlineWithReadyNetwork(host, null);
        Preferences.SetInt(key, 1);

        Assert.Equal(["Track_AdCall", "Track_Noads"], Request(host, manager));
        Assert.False(manager.isInterstitialReady);
        Assert.True(manager.isRewardedVideoReady);
        // The count is still 50: a request refused by an ads-off key does not move it towards the
        // frequency.
        Assert.Equal((0, 0), (manager.frequncyCount - 50, network.Count("ShowInterstitial")));

        var rewarded = 0;
        manager.ShowRewardedVideoAd(() => rewarded++);
        // The test network keeps the reward callback, and calling it stands for a video watched to
        // its end.
        network.PendingReward!();
        Assert.Equal(1, rewarded);

        // A format that is already ready needs no load, so both are emptied before the job;
        // otherwise zero interstitial loads would prove nothing about the key.
        network.InterstitialReady = network.RvReady = false;
        AdsFixture.OnFrameLoop(host, () => _ = manager.CheckForAdsLoad());
        host.AdvanceRealSeconds(8);
        Assert.Equal((0, 1), (network.Count("LoadInterstitial"), network.Count("LoadRV")));
        Assert.Equal(0, network.Count("LoadBannerads"));
    }

    [Fact]
    public void The_ads_manager_clears_both_ads_off_keys_when_it_is_disabled()
    {
        using var host = new GameTestHost(Frame);
        var (manager, _) = OnlineWithReadyNetwork(host, null);
        Preferences.SetInt("NoAds", 1);
        Preferences.SetInt("RemoveAds", 1);

        manager.Enabled = false;

        // The default of 9 tells a stored 0 from a missing key: the keys are set to 0, not
        // deleted.
        Assert.Equal((0, 0), (Preferences.GetInt("NoAds", 9), Preferences.GetInt("RemoveAds", 9)));
    }

    [Fact]
    public void With_nothing_ready_an_interstitial_request_falls_back_to_an_app_open_advert_and_a_rewarded_one_pays_nothing()
    {
        using var host = new GameTestHost(Frame);
        var network = AdsFixture.Network<NetworkOne>();
        network.AppOpenReady = true;
        var manager = AdsFixture.Manager(AdsFixture.Entries(network));
        Assert.True(host.StepUntil(() => manager.isInternetWorking));

        // The request is logged as a miss although an app-open advert is shown in its place.
        Assert.Equal(["Track_AdCall", "Ad_Miss"], Request(host, manager));
        Assert.Equal(1, network.Count("ShowAppOPenAd"));

        var mark = host.LogLines.Count;
        var rewarded = false;
        manager.ShowRewardedVideoAd(() => rewarded = true);
        // Rewarded requests have no such fallback: the miss is logged and the callback is not
        // called.
        Assert.Equal(["Ad_Miss_Rv"], AdsFixture.EventsSince(host, mark));
        Assert.False(rewarded);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_shown_advert_covers_the_screen_for_two_seconds_even_while_the_game_is_paused(float timeScale)
    {
        using var host = new GameTestHost(Frame);
        var (manager, _) = OnlineWithReadyNetwork(host, null);

        // Shows the video with no reward callback on the network at index 0.
        manager.ShowRV(null, 0);
        GameTime.TimeScale = timeScale;
        Assert.True(manager.AdBG!.ActiveSelf);
        // Real seconds are used because game time stands still at scale 0. The cover is still up
        // at 1.75 s and gone by 2.25 s, which brackets the two seconds.
        host.AdvanceRealSeconds(1.75f);
        Assert.True(manager.AdBG.ActiveSelf);
        host.AdvanceRealSeconds(0.5f);
        Assert.False(manager.AdBG.ActiveSelf);
    }

    /// <summary>
    /// In the third row the colon becomes an underscore and the cut falls after 16 + 15 = 31
    /// characters. The fifth row is exactly 31 long and stays whole, and an empty name is still
    /// logged, as an empty event.
    /// </summary>
    [Theory]
    [InlineData("  Track_AdCall  ", "Track_AdCall")]
    [InlineData("Ad_Show:NetworkAds", "Ad_Show_NetworkAds")]
    [InlineData("Ad_Show_Call_Rv:SomeVeryLongNetworkClassName", "Ad_Show_Call_Rv_SomeVeryLongNet")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456789ABCD", "abcdefghijklmnopqrstuvwxyz01234")]
    [InlineData("exactly_thirty_one_characters__", "exactly_thirty_one_characters__")]
    [InlineData("", "")]
    public void Event_names_are_trimmed_have_colons_turned_to_underscores_and_are_cut_to_31_characters(string name, string prepared)
    {
        using var host = new GameTestHost();
        var (manager, _) = OnlineWithReadyNetwork(host, null);
        var mark = host.LogLines.Count;

        manager.LogEvent(name);

        Assert.Equal([prepared], AdsFixture.EventsSince(host, mark));
    }

    [Fact]
    public void Each_review_request_adds_one_to_the_stored_count()
    {
        using var host = new GameTestHost();
        var (manager, _) = OnlineWithReadyNetwork(host, null);
        // Starting from 4 shows that requests add to the stored value, giving 6, and do not
        // restart it at 1 or 2.
        Preferences.SetInt("ReviewRequest", 4);

        manager.RequestForReview();
        manager.RequestForReview();

        Assert.Equal(6, Preferences.GetInt("ReviewRequest"));
    }
}
