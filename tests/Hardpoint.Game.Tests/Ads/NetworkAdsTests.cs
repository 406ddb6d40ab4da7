/*
 * Tests the adapter between the ads manager and the local ad network on the manager of a started
 * run. Services starts the run in the menu and sets the banner position; Adapter and Sdk then give
 * access to both sides of the connection. The tests ask the manager for an advert, end it on the
 * network by watching, closing, skipping or failing it, and check what came back through the
 * adapter. Loads take time, so a test waits for readiness before it asks for a show.
 */
using Brivon;
using Hardpoint.Content;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Device;
using Hardpoint.Game.Tests.Menu;
using Marlet;

namespace Hardpoint.Game.Tests.Ads;

public class NetworkAdsTests
{
    /// <summary>
    /// Loads are answered after half a second, which keeps the waits for readiness short.
    /// </summary>
    private static readonly GameSettings QuickLoads = new() { Ads = new() { LoadLatency = 0.5f } };

    /// <summary>Starts the run in the menu, where banners show, and has its ads manager place them as asked.</summary>
    private static AdsManager Services(GameTestHost host, BannerPosition banner = BannerPosition.TopSmartBanner)
    {
        host.Start(new LaunchOptions { Scene = MainMenuScene.Name });
        var manager = AdsManager.Instance!;
        // Set between the start and the first step, so the position is in place before the network
        // gets to set itself up.
        manager.bannerPosition = banner;
        host.Step();
        return manager;
    }

    /// <summary>
    /// Relies on the run's first caller entry being the NetworkAds adapter; the cast fails
    /// otherwise.
    /// </summary>
    private static NetworkAds Adapter(AdsManager manager) => (NetworkAds)manager.adsCallerList![0].AdCaller!;

    /// <summary>
    /// Read anew on each use and not kept in a field, so a test sees the network of the current
    /// run.
    /// </summary>
    private static LocalAdNetwork Sdk => LocalAdNetwork.Shared;

    /// <summary>
    /// The desktop shares the Android placements and game id; only iOS has its own.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, "Interstitial_Android", "Rewarded_Android", "Banner_Android", "hardpoint-android")]
    [InlineData(PlatformKind.Android, "Interstitial_Android", "Rewarded_Android", "Banner_Android", "hardpoint-android")]
    [InlineData(PlatformKind.IOS, "Interstitial_iOS", "Rewarded_iOS", "Banner_iOS", "hardpoint-ios")]
    public void The_placements_and_the_game_id_follow_the_platform(PlatformKind platform, string interstitial, string rewarded, string banner, string gameId)
    {
        using var host = Screens.Host(settings: new GameSettings { Device = new() { Platform = platform } });
        var adapter = Adapter(Services(host));
        host.StepUntil(() => Sdk.IsInitialized);

        Assert.Equal((interstitial, rewarded, banner), (adapter.networkInterStitial!._adUnitId, adapter.networkRV!._adUnitId, adapter.banner!._adUnitId));
        Assert.Equal((gameId, gameId), (adapter._gameId, Sdk.GameId));
        Assert.False(Sdk.TestMode);
    }

    /// <summary>
    /// Both adaptive rows expect BottomCenter, even AdaptiveTop, because the network keeps its
    /// default for positions it has no place for.
    /// </summary>
    [Theory]
    [InlineData(BannerPosition.TopSmartBanner, BannerAnchor.TopCenter)]
    [InlineData(BannerPosition.BottomSmartBanner, BannerAnchor.BottomCenter)]
    [InlineData(BannerPosition.TopRight, BannerAnchor.TopRight)]
    [InlineData(BannerPosition.BottomLeft, BannerAnchor.BottomLeft)]
    [InlineData(BannerPosition.AdaptiveBottom, BannerAnchor.BottomCenter)]
    [InlineData(BannerPosition.AdaptiveTop, BannerAnchor.BottomCenter)]
    public void The_banner_position_is_set_on_the_network_and_the_adaptive_ones_keep_its_default(BannerPosition position, BannerAnchor anchor)
    {
        using var host = Screens.Host(settings: QuickLoads);
        Services(host, banner: position);
        host.StepUntil(() => Sdk.IsInitialized);

        Assert.Equal(anchor, Sdk.BannerAnchor);
        // Depends on the order of the enum: AdaptiveTop and the values after it are the ones
        // reported as having no place.
        Assert.Equal(position >= BannerPosition.AdaptiveTop, host.LogContains($"The banner position {position} has no place on this ad network"));
    }

    [Theory]
    [InlineData("watched", 1)]
    [InlineData("skipped", 0)]
    [InlineData("broken", 0)]
    public void A_rewarded_video_pays_only_when_it_is_watched_to_the_end(string ending, int payments)
    {
        using var host = Screens.Host(settings: QuickLoads);
        var manager = Services(host);
        Assert.True(host.StepUntil(() => manager.isRewardedVideoReady));

        var paid = 0;
        manager.ShowRewardedVideoAd(() => paid++);
        host.Step();
        Assert.Equal(AdFormat.Rewarded, Sdk.Showing?.Format);
        // A rewarded video is used up as soon as it starts showing, unlike an interstitial.
        Assert.False(Adapter(manager).IsRVReady);
        // Taken once the video is on screen, so the events below belong to its ending and not to
        // the request.
        var mark = host.LogLines.Count;

        switch (ending)
        {
            // The extra 0.1 s takes the clock safely past the end of the video.
            case "watched": host.AdvanceRealSeconds(Sdk.Settings.RewardedWatchSeconds + 0.1f); break;
            case "skipped": Sdk.Skip(); break;
            default: Sdk.Fail(); break;
        }
        host.Step(2);

        Assert.Null(Sdk.Showing);
        Assert.Equal(payments, paid);
        // Only the failure is logged as a miss. A skipped video pays nothing either, but logs no
        // miss.
        Assert.Equal(ending == "broken", AdsFixture.EventsSince(host, mark).Contains("Ad_Miss_Rv"));
        if (ending == "watched") Assert.False(manager.AdBG!.ActiveSelf);
        Assert.True(host.StepUntil(() => manager.isRewardedVideoReady), "the next load job loads a new video");
    }

    [Fact]
    public void An_interstitial_still_counts_as_ready_after_it_was_shown_until_the_next_show_fails()
    {
        using var host = Screens.Host(settings: QuickLoads);
        var manager = Services(host);
        Assert.True(host.StepUntil(() => manager.isInterstitialReady));

        manager.ShowInterstitialAd();
        host.Step();
        Assert.Equal(AdFormat.Interstitial, Sdk.Showing?.Format);
        // The advert can be closed only after this delay, and Close returning true confirms that
        // it was accepted.
        host.AdvanceRealSeconds(Sdk.Settings.InterstitialCloseDelay);
        Assert.True(Sdk.Close());
        host.Step(2);
        // The adapter goes on reporting ready although the advert has been used, and the second
        // show below runs into that.
        Assert.True(Adapter(manager).IsInterstitialReady);
        Assert.False(manager.AdBG!.ActiveSelf);

        // Lets the gap between adverts pass, so the next request reaches the network and is not
        // refused for time.
        host.AdvanceSeconds(30);
        var mark = host.LogLines.Count;
        manager.ShowInterstitialAd();
        host.Step(2);

        Assert.False(Adapter(manager).IsInterstitialReady);
        // One call gives five events: the show is attempted and fails, which leads to a second
        // request, and that one is refused by the time gap the failed attempt has just started.
        Assert.Equal(["Track_AdCall", "Ad_Show", "Ad_Show_NetworkAds", "Track_AdCall", "Track_Time"], AdsFixture.EventsSince(host, mark));
        Assert.True(host.LogContains("could not be shown (NotReady)"));
    }

    [Fact]
    public void A_network_that_fills_no_load_is_asked_again_on_every_job_and_never_shows()
    {
        using var host = Screens.Host(settings: new GameSettings { Ads = new() { FillRate = 0f, LoadLatency = 0.5f } });
        var manager = Services(host);

        // Long enough for at least two load jobs, which the counts below need.
        host.AdvanceSeconds(40);
        var mark = host.LogLines.Count;
        manager.ShowInterstitialAd();

        Assert.False(manager.isInterstitialReady || manager.isRewardedVideoReady);
        Assert.True(host.LogLines.Count(l => l.StartsWith("No interstitial was loaded", StringComparison.Ordinal)) >= 2);
        Assert.True(host.LogLines.Count(l => l.StartsWith("No banner was loaded", StringComparison.Ordinal)) >= 2);
        Assert.Equal(["Track_AdCall", "Ad_Miss"], AdsFixture.EventsSince(host, mark));
    }

    [Fact]
    public void Banners_load_and_show_through_the_refresh_loop_and_hiding_before_any_show_leaves_the_network_alone()
    {
        using var host = Screens.Host(settings: QuickLoads);
        var manager = Services(host);
        var adapter = Adapter(manager);
        host.StepUntil(() => Sdk.IsInitialized);
        // Puts up a banner straight on the network, behind the adapter's back, so that there is
        // one the adapter does not own.
        Sdk.DefinePlacement("Strip_Other", AdFormat.Banner);
        Sdk.LoadBanner("Strip_Other");
        host.AdvanceRealSeconds(1);
        Sdk.ShowBanner("Strip_Other");

        // The adapter has shown no banner yet, so its call must leave the other one in place.
        adapter.DestroyBanner();
        Assert.Equal("Strip_Other", Sdk.Banner?.Placement);

        // The refresh loop replaces the other banner with the adapter's own, and from then on
        // destroying it does clear the network.
        Assert.True(host.StepUntil(() => Sdk.Banner?.Placement == "Banner_Android", 20));
        Assert.True(adapter.isBigBannerShowing);
        manager.DestroyBanner();
        Assert.Null(Sdk.Banner);
    }
}
