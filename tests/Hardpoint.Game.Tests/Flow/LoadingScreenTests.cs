/*
 * Checks the loading screen on its way to the menu: how long the bar takes, what it says and what
 * holds it back. Watching sets the target scene and notes when the menu opens, EnterLoadingScreen
 * starts a run directly in the loading screen, and the tests measure game time between the two.
 * One test server answers the connectivity probe for the whole class, so a test that switches it
 * off has to switch it on again.
 */
using Hardpoint.Content;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.UI;
using Hardpoint.Game.Tests.Ads;

namespace Hardpoint.Game.Tests.Flow;

public class LoadingScreenTests(AdTestServer server) : IClassFixture<AdTestServer>
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color White = new(1, 1, 1, 1);

    /// <summary>
    /// Looks up the status text and the bar on each read, because it is created before the loading
    /// screen exists. They can only be read while that screen is open.
    /// </summary>
    private sealed class Watch(HeadlessHost host)
    {
        public Text Status => host.Find("Status")!.GetComponent<Text>()!;
        public Image Bar => host.Find("Fill")!.GetComponent<Image>()!;
        public double? LoadedAt;

        public void OnSceneChanged(string scene)
        {
            // Only the first arrival counts; a later change to the same scene leaves the time
            // alone.
            if (scene == MainMenuScene.Name) LoadedAt ??= host.World.Clock.Time;
        }
    }

    /// <summary>Watches for the menu the loading screen is on its way to.</summary>
    private static Watch Watching(HeadlessHost host)
    {
        // Without stored consent the menu would go straight on to the consent screen.
        Preferences.SetInt("Consent", 1);
        GlobelDataType.sceneName = MainMenuScene.Name;
        var watch = new Watch(host);
        // Subscribed before any scene is loaded, so that the change to the menu cannot be missed.
        SceneLoader.ActiveSceneChanged += watch.OnSceneChanged;
        return watch;
    }

    /// <summary>Starts the run in the loading screen on its way to the menu.</summary>
    private static Watch EnterLoadingScreen(GameTestHost host)
    {
        var watch = Watching(host);
        host.Start(new LaunchOptions { Scene = LoadingScreenScene.Name });
        host.Step();
        return watch;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Online_the_bar_fills_from_a_tenth_over_4_5_to_7_seconds_beside_a_medium_rectangle_and_then_the_next_scene_opens(int seed)
    {
        using var host = new GameTestHost();
        // The filling time is random, so three seeds try different lengths and each run can be
        // repeated.
        host.World.Random.Seed(seed);
        var network = AdsFixture.Network<NetworkOne>();
        network.BigBannerReady = true;
        // The ads manager alone, on a network that records its calls: the local network shows no medium rectangle.
        var manager = AdsFixture.Manager(AdsFixture.Entries(network));
        // The connection must be known before the screen opens, or it would begin by holding with
        // the offline message.
        Assert.True(host.StepUntil(() => manager.isInternetWorking));
        var watch = Watching(host);
        host.LoadScene(LoadingScreenScene.Name);

        // The status is empty at first, so the clock is read when the message appears and not when
        // the scene loads.
        Assert.True(host.StepUntil(() => watch.Status.Value.Length > 0));
        var startedAt = host.World.Clock.Time;
        Assert.Equal((LoadingScene.LoadingMessage, White), (watch.Status.Value, watch.Status.Color));
        Assert.Equal(0.1f, watch.Bar.FillAmount, 2);
        Assert.Equal(["ShowMediumRectangleads"], network.Calls);

        host.AdvanceSeconds(4);
        Assert.InRange(watch.Bar.FillAmount, 0.5f, 1f);
        // Four more seconds reach past the longest filling time of 7 s. The check below then
        // allows one frame at each end.
        Assert.True(host.StepUntil(() => watch.LoadedAt is not null, 4));

        Assert.InRange(watch.LoadedAt!.Value - startedAt, 4.5 - host.FrameStep, 7 + host.FrameStep);
        // The whole list is compared, so the rectangle must be shown once and hidden once, in that
        // order.
        Assert.Equal(["ShowMediumRectangleads", "HideMediumRectangleAd"], network.Calls);
    }

    [Fact]
    public void Offline_the_screen_holds_with_the_red_message_and_moves_on_once_the_probe_succeeds_even_if_it_fails_again()
    {
        // With test ads off and an address given, the probe's answer decides whether the game
        // counts as online.
        using var host = new GameTestHost(settings: new GameSettings { Ads = new() { IsTestAds = false, ConnectivityProbeAddress = server.Url("/probe") } });
        server.ProbeOnline = false;
        try
        {
            var watch = EnterLoadingScreen(host);
            var manager = AdsManager.Instance!;

            host.AdvanceSeconds(1.1f);
            Assert.Equal((LoadingScene.OfflineMessage, Red), (watch.Status.Value, watch.Status.Color));
            // Thirty seconds is far beyond any filling time, and the bar must still be at zero
            // because filling has not begun.
            host.AdvanceSeconds(30);
            Assert.Equal(LoadingScreenScene.Name, SceneLoader.ActiveSceneName);
            Assert.Equal("Unable to Load Resources Please Check Internet!", watch.Status.Value);
            Assert.Equal(0f, watch.Bar.FillAmount);

            server.ProbeOnline = true;
            // The probe is answered by the test server and not by the game clock, so these waits
            // use StepUntilReal.
            AdsFixture.StepUntilReal(host, () => watch.Status.Value == LoadingScene.LoadingMessage, "the loading message");
            Assert.Equal(White, watch.Status.Color);
            server.ProbeOnline = false;
            AdsFixture.StepUntilReal(host, () => !manager.isInternetWorking, "the probe to fail again");
            // The menu must not have opened yet, or the second failure would have come too late to
            // test anything. Loading then has to finish although the connection is gone.
            Assert.Null(watch.LoadedAt);
            Assert.True(host.StepUntil(() => watch.LoadedAt is not null, 8));
        }
        finally
        {
            // Runs after a failed assertion too, so the next test of the class does not start
            // offline.
            server.ProbeOnline = true;
        }
    }

    [Fact]
    public void Loading_in_the_background_holds_the_next_scene_until_the_bar_has_filled_for_5_seconds()
    {
        using var host = new GameTestHost();
        var watch = EnterLoadingScreen(host);
        var manager = AdsManager.Instance!;
        var loading = host.FindComponent<LoadingScene>()!;

        // Called directly, the background load sets the bar to a tenth at once, so the five
        // seconds are counted from here.
        loading.LoadIngGameScene();
        Assert.Equal(0.1f, watch.Bar.FillAmount);
        var startedAt = host.World.Clock.Time;
        Assert.True(host.StepUntil(() => watch.LoadedAt is not null, 8));

        Assert.InRange(watch.LoadedAt!.Value - startedAt, 5, 5.2);
        Assert.True(manager.isInternetWorking);
    }
}
