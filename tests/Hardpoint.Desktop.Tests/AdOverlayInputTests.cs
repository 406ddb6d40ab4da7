/*
 * Drives the advert overlay's pointer and key input against the shared local ad network on a
 * headless host, with no window. A test brings up an advert through Show, or loads the banner
 * itself, then presses at points taken from AdOverlayLayout. The returned flag tells whether the
 * overlay took the input; the effect is read from network.Showing and the listener after a host
 * step.
 */
using System.Numerics;
using Hardpoint.Desktop.Advertising;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Hosting;

namespace Hardpoint.Desktop.Tests;

public sealed class AdOverlayInputTests : IDisposable
{
    private static readonly Vector2 Screen = new(1280, 720);
    private readonly HeadlessHost host = new();
    private readonly LocalAdNetwork network = LocalAdNetwork.Shared;
    private readonly AdOverlayInput input = new();
    private readonly Listener listener = new();

    public AdOverlayInputTests()
    {
        network.DefinePlacement("between", AdFormat.Interstitial);
        network.DefinePlacement("reward", AdFormat.Rewarded);
        network.DefinePlacement("strip", AdFormat.Banner);
        network.Initialize("house", testMode: false, null);
        // With no latency, the single step after a load is enough for the advert to be ready to
        // show.
        network.Settings.LoadLatency = 0;
        // The tests that wait for the close button advance real time by this same 3 seconds.
        network.Settings.InterstitialCloseDelay = 3;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_interstitial_close_button_works_only_after_its_delay()
    {
        Show("between");
        var close = AdOverlayLayout.CloseButton(Screen).Center;

        // The early click is still taken, though it closes nothing; the overlay must not let it
        // through to the game.
        Assert.True(Click(close));
        host.Step();
        Assert.NotNull(network.Showing);

        host.AdvanceRealSeconds(3);
        Assert.True(Click(close));
        host.Step();
        Assert.Null(network.Showing);
        Assert.Equal(AdCompletion.Completed, listener.Completion);
    }

    [Fact]
    public void A_full_screen_advert_takes_every_key_and_esc_closes_it_once_its_close_button_shows()
    {
        // With no advert showing, even the back key is left to the game.
        Assert.False(AdOverlayInput.Key(network, back: true));

        Show("between");
        Assert.True(AdOverlayInput.Key(network, back: false));
        Assert.True(AdOverlayInput.Key(network, back: true));
        host.Step();
        Assert.NotNull(network.Showing);

        host.AdvanceRealSeconds(3);
        // The delay has passed, yet a key other than back is only swallowed; closing needs back.
        Assert.True(AdOverlayInput.Key(network, back: false));
        host.Step();
        Assert.NotNull(network.Showing);
        Assert.True(AdOverlayInput.Key(network, back: true));
        host.Step();
        Assert.Null(network.Showing);
        Assert.Equal(AdCompletion.Completed, listener.Completion);
    }

    [Fact]
    public void A_full_screen_advert_takes_every_press_so_the_game_sees_none()
    {
        Show("between");

        Assert.True(input.Press(network, Screen, new Vector2(5, 5)));
        Assert.True(input.Release(network, Screen, new Vector2(5, 5)));
        host.Step();
        Assert.NotNull(network.Showing);
        // Swallowing a press away from the buttons must not count as a click on the advert.
        Assert.False(listener.Clicked);
    }

    [Fact]
    public void Skipping_a_rewarded_video_ends_it_without_the_reward()
    {
        Show("reward");

        // Skip is pressed without advancing time, so the video ends early and reports Skipped.
        Assert.True(Click(AdOverlayLayout.SkipButton(Screen).Center));
        host.Step();

        Assert.Equal(AdCompletion.Skipped, listener.Completion);
    }

    [Fact]
    public void A_press_that_leaves_the_button_before_release_does_nothing()
    {
        Show("reward");

        input.Press(network, Screen, AdOverlayLayout.SkipButton(Screen).Center);
        // The release lands mid-screen, away from the skip button, so the press that began on it
        // must not count.
        input.Release(network, Screen, new Vector2(640, 360));
        host.Step();

        Assert.NotNull(network.Showing);
    }

    [Fact]
    public void The_banner_takes_presses_inside_its_strip_only()
    {
        var clicked = 0;
        network.LoadBanner("strip");
        host.Step();
        network.ShowBanner("strip", clicked: () => clicked++);
        var strip = AdOverlayLayout.Banner(network.BannerAnchor, Screen);

        // This point is outside the strip, so both halves of the click must be refused and reach
        // the game.
        Assert.False(input.Press(network, Screen, new Vector2(640, 100)));
        Assert.False(input.Release(network, Screen, new Vector2(640, 100)));
        Assert.True(Click(strip.Center));
        host.Step();

        Assert.Equal(1, clicked);
    }

    private void Show(string placement)
    {
        // Load and show each get a host step before the result is checked, and the closing assert
        // stops a test from going on without an advert.
        network.Load(placement, null);
        host.Step();
        network.Show(placement, listener);
        host.Step();
        Assert.NotNull(network.Showing);
    }

    /// <summary>
    /// The single &amp; is deliberate: &amp;&amp; would skip the release whenever the press was
    /// refused, leaving half a click.
    /// </summary>
    private bool Click(Vector2 point) => input.Press(network, Screen, point) & input.Release(network, Screen, point);

    private sealed class Listener : IAdShowListener
    {
        /// <summary>
        /// Stays null until a show completes, so an assert on a particular completion can't pass by
        /// default.
        /// </summary>
        public AdCompletion? Completion;
        public bool Clicked;
        public void OnAdShowStarted(string placement) { }
        public void OnAdClicked(string placement) => Clicked = true;
        public void OnAdShowCompleted(string placement, AdCompletion completion) => Completion = completion;
        public void OnAdShowFailed(string placement, AdError error, string message) { }
    }
}
