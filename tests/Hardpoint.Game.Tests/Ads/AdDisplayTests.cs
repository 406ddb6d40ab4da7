/*
 * Checks when AdsManager shows, hides or reserves space for adverts, using fake networks that
 * record the calls they receive. Online builds a manager with one network and steps the host until
 * the connection check succeeds, as the manager needs that before it shows anything. Tests then
 * load scenes, move the clock or report app pauses, and compare the recorded calls. One scene is
 * on the skip list and one is not, which gives the contrast the banner tests need.
 */
using System.Numerics;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Game.Tests.Ads;

public class AdDisplayTests
{
    private const string OpenScene = "AdDisplayTests.Open";
    private const string SkippedScene = "AdDisplayTests.Skipped";

    /// <summary>
    /// Runs once before the first test of this class, so the names are registered a single time;
    /// the scenes are empty because only their names matter.
    /// </summary>
    static AdDisplayTests()
    {
        SceneRegistry.Register(OpenScene, static () => { });
        SceneRegistry.Register(SkippedScene, static () => { });
    }

    /// <summary>
    /// Automatic loading is off unless asked for, so that calls recorded by a network come from
    /// what the test does.
    /// </summary>
    private static (AdsManager Manager, NetworkOne Network) Online(HeadlessHost host, bool autoLoadAds = false)
    {
        var network = AdsFixture.Network<NetworkOne>();
        var manager = AdsFixture.Manager(AdsFixture.Entries(network), autoLoadAds: autoLoadAds, skipList: [SkippedScene]);
        Assert.True(host.StepUntil(() => manager.isInternetWorking));
        return (manager, network);
    }

    /// <summary>
    /// The first row meets all the conditions and gives 150. Each later row changes just one of
    /// them, so a 0 can be traced to that condition.
    /// </summary>
    [Theory]
    [InlineData(OpenScene, true, null, 150f)]
    [InlineData(SkippedScene, true, null, 0f)]
    [InlineData(OpenScene, false, null, 0f)]
    [InlineData(OpenScene, true, "NoAds", 0f)]
    [InlineData(OpenScene, true, "RemoveAds", 0f)]
    public void Banner_space_is_kept_only_while_online_with_adverts_on_outside_the_skip_list(string scene, bool online, string? adsOffKey, float width)
    {
        using var host = new GameTestHost();
        var (manager, _) = Online(host);
        host.LoadScene(scene);
        // Set after the scene has loaded, overriding the working connection that Online waited
        // for.
        manager.isInternetWorking = online;
        if (adsOffKey is not null) Preferences.SetInt(adsOffKey, 1);

        Assert.Equal(new Vector2(width, 0), manager.GetBannerPixels);
    }

    [Fact]
    public void Banner_space_is_kept_in_every_scene_when_the_skip_list_is_empty()
    {
        using var host = new GameTestHost();
        var (manager, _) = Online(host);
        // An empty list means that no scene is skipped, so the scene that gave 0 above now keeps
        // its 150.
        manager.SceneToSkipFormBanner = [];
        host.LoadScene(SkippedScene);

        Assert.Equal(new Vector2(150, 0), manager.GetBannerPixels);
    }

    [Fact]
    public void A_skip_listed_scene_hides_the_banner_and_the_refresh_loop_does_not_bring_it_back_until_another_scene_opens()
    {
        using var host = new GameTestHost();
        var (manager, network) = Online(host, autoLoadAds: true);
        network.BannerReady = true;
        host.LoadScene(OpenScene);
        // The banner appears with a delay after the scene opens; 1.1 real seconds is enough for it
        // to have been shown once.
        host.AdvanceRealSeconds(1.1f);
        Assert.Equal(1, network.Count("ShowBannerads"));

        host.LoadScene(SkippedScene);
        Assert.Equal(SkippedScene, manager.ActiveScene);
        Assert.True(network.Count("DestroyBanner") >= 2);
        // Long enough for the refresh loop to act, while the count must stay at 1 because the
        // skipped scene is still open.
        host.AdvanceSeconds(45);
        Assert.Equal(1, network.Count("ShowBannerads"));

        host.LoadScene(OpenScene);
        host.AdvanceRealSeconds(1.1f);
        Assert.Equal(2, network.Count("ShowBannerads"));
    }

    [Fact]
    public void A_banner_asked_for_just_before_a_skip_listed_scene_opens_stays_hidden_there()
    {
        using var host = new GameTestHost();
        var (manager, network) = Online(host);
        network.BannerReady = true;
        host.LoadScene(OpenScene);
        // Half a second is less than the banner's delay, so the request is still waiting when the
        // skipped scene opens. The 2 seconds that follow would let it through if the scene change
        // did not stop it.
        host.AdvanceRealSeconds(0.5f);

        host.LoadScene(SkippedScene);
        host.AdvanceRealSeconds(2f);

        Assert.Equal(SkippedScene, manager.ActiveScene);
        Assert.Equal(0, network.Count("ShowBannerads"));
    }

    [Fact]
    public void Banners_are_not_requested_offline_or_while_adverts_are_off()
    {
        using var host = new GameTestHost();
        var (manager, network) = Online(host);
        network.BannerReady = true;

        manager.isInternetWorking = false;
        AdsFixture.OnFrameLoop(host, () => _ = manager.ShowBannerAd());
        // The connection is restored before adverts are switched off, so the second request is
        // blocked by the preference alone.
        manager.isInternetWorking = true;
        Preferences.SetInt("NoAds", 1);
        AdsFixture.OnFrameLoop(host, () => _ = manager.ShowBannerAd());
        host.AdvanceRealSeconds(2);

        // The 2 seconds of waiting cover the delay, so a late call would be caught. Matching on
        // "Banner" covers requests, shows and hides alike.
        Assert.DoesNotContain(network.Calls, c => c.Contains("Banner"));
    }

    [Fact]
    public void A_medium_rectangle_shows_from_the_first_loaded_network_and_hides_on_all()
    {
        using var host = new GameTestHost();
        var (one, two) = (AdsFixture.Network<NetworkOne>(), AdsFixture.Network<NetworkTwo>());
        // Only the second network has a rectangle loaded, so showing must pass over the first.
        // Hiding goes to both, including the one that showed nothing.
        two.BigBannerReady = true;
        var manager = AdsFixture.Manager(AdsFixture.Entries(one, two));
        Assert.True(host.StepUntil(() => manager.isInternetWorking));

        manager.ShowMediumRectangleads();
        manager.HideMediumRectangleAd();

        Assert.Equal(["HideMediumRectangleAd"], one.Calls);
        Assert.Equal(["ShowMediumRectangleads", "HideMediumRectangleAd"], two.Calls);
    }

    [Fact]
    public void Resuming_shows_an_app_open_advert_at_most_once_per_15_seconds_and_not_over_the_ad_background()
    {
        using var host = new GameTestHost();
        var (manager, network) = Online(host);
        network.AppOpenReady = true;

        // Steps a frame after each report so that the pause and the resume are handled in separate
        // frames.
        void PauseAndResume(float secondsLater)
        {
            host.AdvanceSeconds(secondsLater);
            AppLifecycle.ReportPaused();
            host.Step();
            AppLifecycle.ReportResumed();
            host.Step();
        }

        PauseAndResume(1);
        Assert.Equal(1, network.Count("ShowAppOPenAd"));
        PauseAndResume(10);
        Assert.Equal(1, network.Count("ShowAppOPenAd"));
        // 10 + 5.5 = 15.5 seconds after the first advert, just past the 15-second gap. The refused
        // resume in between must not restart the count, or this one would be refused too.
        PauseAndResume(5.5f);
        Assert.Equal(2, network.Count("ShowAppOPenAd"));

        // Twenty seconds clear the gap, so the active ad background is the only thing left that
        // can hold the advert back.
        host.AdvanceSeconds(20);
        manager.AdBG!.SetActive(true);
        PauseAndResume(0);
        Assert.Equal(2, network.Count("ShowAppOPenAd"));
    }
}
