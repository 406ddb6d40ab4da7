/*
 * Tests CanvasHelper, which fits a canvas's SafeArea child to Screen.SafeArea less the strips a
 * banner takes. Most tests build a canvas with Canvas, set the strip on its BannerHelper, step the
 * host and measure the child with Fitted. The helpers share static state: the list of helpers, the
 * last seen size, orientation and safe area, and the change event. Screen changes are therefore
 * seen once for all canvases, while the banner strip is read again only about every 2 seconds of
 * game time.
 */
using System.Numerics;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.UI;
using Hardpoint.Game.Tests.Ads;

namespace Hardpoint.Game.Tests.SafeArea;

public class SafeAreaTests
{
    /// <summary>A helper whose banner strip the test sets, as the ads manager would report it.</summary>
    private sealed class BannerHelper : CanvasHelper
    {
        /// <summary>
        /// X is the height in pixels taken at the top and Y the height taken at the bottom: (150,
        /// 0) moves the top edge down to 150, and (0, 90) ends the child at 630 of 720.
        /// </summary>
        public Vector2 banner;

        protected override Vector2 BannerPixels() => banner;
    }

    [Fact]
    public void A_150_pixel_top_strip_keeps_the_child_below_it_and_a_cleared_strip_refits_within_2_seconds()
    {
        using var host = new GameTestHost();
        Screen.SafeArea = new Rect(40, 0, 1200, 700);
        var (helper, safeArea) = Canvas("Menu");
        helper.banner = new Vector2(150, 0);
        host.Step(2);

        // The safe area ends at 700, so a strip of 150 leaves a height of 550.
        Assert.Equal(new Rect(40, 150, 1200, 550), Fitted(safeArea));

        helper.banner = Vector2.Zero;
        // At 1.5 s the old strip must still hold; 1.5 + 0.55 = 2.05 s is just past the refresh
        // interval.
        host.AdvanceSeconds(1.5f);
        Assert.Equal(150, Fitted(safeArea).Y);
        host.AdvanceSeconds(0.55f);
        Assert.Equal(new Rect(40, 0, 1200, 700), Fitted(safeArea));
    }

    [Theory]
    [InlineData(false, 150)]
    [InlineData(true, 0)]
    public void The_ads_manager_keeps_its_banner_strip_free_except_in_the_scenes_that_skip_the_banner(bool skipped, float top)
    {
        using var host = new GameTestHost();
        SceneRegistry.Register("SafeAreaTestScene", static () => { });
        var ads = AdsFixture.Manager(AdsFixture.Entries(AdsFixture.Network<NetworkOne>()), skipList: skipped ? ["SafeAreaTestScene"] : null);
        host.LoadScene("SafeAreaTestScene");
        // The manager must count the internet as working before the helper is added, or the
        // missing strip in the skipped case would prove nothing about the skip list.
        host.Step(3);
        Assert.True(ads.isInternetWorking);
        var o = new GameObject("Menu");
        o.AddComponent<Canvas>();
        var safeArea = new GameObject("SafeArea", o.Transform).AddComponent<RectTransform>();
        safeArea.Stretch();
        // A plain CanvasHelper, so the strip comes from the ads manager and not from a value set
        // by the test.
        var helper = o.AddComponent<CanvasHelper>();
        host.Step(2);

        Assert.Same(ads, helper.manager);
        Assert.Equal(new Rect(0, top, 1280, 720 - top), Fitted(safeArea));
    }

    [Fact]
    public void The_settings_window_fits_below_a_150_pixel_banner_on_a_1280_by_720_screen()
    {
        using var host = new GameTestHost();
        var (helper, safeArea) = Canvas("Menu");
        helper.banner = new Vector2(150, 0);
        var settings = Hardpoint.Content.Overlays.SettingsPanelBuilder.Build(safeArea.GameObject).GameObject;
        settings.SetActive(true);
        // Set directly in place of the opening tween, so that the window is measured at full size.
        settings.Transform.LocalScale = Vector3.One;
        host.Step(2);

        var window = Fitted(settings.Transform.Find("Window")!.GameObject.GetComponent<RectTransform>()!);
        Assert.True(window.Y >= 150 && window.YMax <= 720, $"The settings window at {window} leaves the space below the banner.");
    }

    [Theory]
    [InlineData("LOOK AND KEYS")]
    [InlineData("CONTROLS")]
    public void The_pages_opened_from_the_settings_fit_below_a_150_pixel_banner_on_a_1280_by_720_screen(string title)
    {
        using var host = new GameTestHost();
        var page = title == "CONTROLS"
            ? (Component)Hardpoint.Content.Overlays.ControlsPageBuilder.Build()
            : Hardpoint.Content.Overlays.ControlOptionsBuilder.Build();
        // The builder makes the canvas itself, two levels above the page. Its own helper is
        // destroyed and a BannerHelper put in its place, so the test can set the strip and only
        // one helper fits the child.
        var canvas = page.Transform.Parent!.Parent!.GameObject;
        Component.Destroy(canvas.GetComponent<CanvasHelper>());
        ((BannerHelper)canvas.AddComponent(new BannerHelper())).banner = new Vector2(150, 0);
        page.GameObject.SetActive(true);
        host.Step(2);

        var window = Fitted(page.Transform.Find("Window")!.GameObject.GetComponent<RectTransform>()!);
        Assert.True(window.Y >= 150 && window.YMax <= 720, $"The {title} window at {window} leaves the space below the banner.");
    }

    [Fact]
    public void A_bottom_strip_raises_the_childs_lower_edge()
    {
        using var host = new GameTestHost();
        var (helper, safeArea) = Canvas("Menu");
        helper.banner = new Vector2(0, 90);
        host.Step(2);

        Assert.Equal(new Rect(0, 0, 1280, 630), Fitted(safeArea));
    }

    [Fact]
    public void While_the_time_scale_is_0_the_strip_is_not_refreshed()
    {
        using var host = new GameTestHost();
        var (helper, safeArea) = Canvas("Hud");
        helper.banner = new Vector2(150, 0);
        host.Step(2);

        // The refresh interval runs on scaled time: 10 real seconds at scale 0 bring no new
        // reading, and once the scale is 1 again 2.05 s of game time are enough.
        GameTime.TimeScale = 0;
        helper.banner = Vector2.Zero;
        host.AdvanceRealSeconds(10);
        Assert.Equal(150, Fitted(safeArea).Y);

        GameTime.TimeScale = 1;
        host.AdvanceSeconds(2.05f);
        Assert.Equal(0, Fitted(safeArea).Y);
    }

    [Fact]
    public void Only_the_first_helper_watches_the_screen_and_the_next_one_takes_over_when_it_is_destroyed()
    {
        using var host = new GameTestHost();
        var changes = 0;
        CanvasHelper.OnResolutionOrOrientationChanged += () => changes++;
        var (first, _) = Canvas("Menu");
        var (_, second) = Canvas("Popup");
        host.Step();

        UiScreen.Set(1600, 900);
        host.Step();
        // Two helpers exist, yet the change is reported once, because only one of them watches the
        // screen.
        Assert.Equal(1, changes);
        Assert.Equal(new Vector2(1600, 900), CanvasHelper.lastResolution);

        GameObject.Destroy(first.GameObject);
        // This step lets the destroyed helper leave the list before the screen changes again.
        host.Step();
        UiScreen.Set(1920, 1080);
        Screen.SafeArea = new Rect(100, 20, 1720, 1060);
        host.Step();

        Assert.Equal(2, changes);
        Assert.Single(CanvasHelper.helpers);
        Assert.Equal(new Rect(100, 20, 1720, 1060), CanvasHelper.lastSafeArea);
        // The remaining canvas is refitted too, so the helper that took over does more than raise
        // the event.
        Assert.Equal(new Rect(100, 20, 1720, 1060), Fitted(second));
    }

    [Fact]
    public void A_hidden_first_canvas_leaves_the_watch_to_the_next_shown_one()
    {
        using var host = new GameTestHost();
        var (hidden, _) = Canvas("Tutorial");
        var (_, shown) = Canvas("Menu");
        // The hidden canvas was made first, so it would hold the watch if inactive helpers
        // counted, and the shown canvas would keep its old area.
        hidden.GameObject.SetActive(false);
        host.Step();

        Screen.SafeArea = new Rect(0, 0, 1200, 720);
        host.Step();

        Assert.Equal(new Rect(0, 0, 1200, 720), Fitted(shown));
    }

    [Fact]
    public void On_a_phone_only_a_turn_of_the_screen_is_reported_and_it_refits_nothing()
    {
        using var host = new GameTestHost();
        var changes = 0;
        CanvasHelper.OnResolutionOrOrientationChanged += () => changes++;
        var (helper, safeArea) = Canvas("Menu");
        helper.banner = new Vector2(60, 0);
        host.Step(2);
        // Cleared, but not read again for 2 s: a refit now would show.
        helper.banner = Vector2.Zero;

        Screen.Orientation = ScreenOrientation.LandscapeRight;
        host.Step();
        // Off a phone the turn is ignored. It is not recorded as seen either: the same orientation
        // is reported as soon as the platform is Android.
        Assert.Equal(0, changes);

        AppInfo.Platform = PlatformKind.Android;
        host.Step();
        Assert.Equal(1, changes);
        Assert.Equal(ScreenOrientation.LandscapeRight, CanvasHelper.lastOrientation);
        Assert.Equal(60, Fitted(safeArea).Y);
    }

    [Fact]
    public void A_canvas_without_a_SafeArea_child_is_left_as_it_is()
    {
        using var host = new GameTestHost();
        var o = new GameObject("Loading");
        o.AddComponent<Canvas>();
        var panel = new GameObject("Panel", o.Transform).AddComponent<RectTransform>();
        // Uneven anchors, so that any fitting of the panel would change them visibly.
        panel.AnchorMin = new Vector2(0.1f, 0.2f);
        panel.AnchorMax = new Vector2(0.7f, 0.9f);
        var helper = (BannerHelper)o.AddComponent(new BannerHelper { banner = new Vector2(150, 50) });
        host.Step(3);
        // Neither a changed safe area nor the passing of a refresh interval may make the helper
        // pick another child.
        Screen.SafeArea = new Rect(50, 50, 1000, 600);
        host.AdvanceSeconds(3);

        Assert.Null(helper.safeAreaTransform);
        Assert.Equal((new Vector2(0.1f, 0.2f), new Vector2(0.7f, 0.9f)), (panel.AnchorMin, panel.AnchorMax));
    }

    [Fact]
    public void Editing_names_the_chosen_child_SafeArea_so_it_is_found_again()
    {
        using var host = new GameTestHost();
        var o = new GameObject("Shop");
        var controls = new GameObject("Controls", o.Transform).AddComponent<RectTransform>();
        // The helper is never attached to an object; OnEdited needs only the chosen transform.
        var helper = new CanvasHelper { safeAreaTransform = controls };

        helper.OnEdited();

        Assert.Equal("SafeArea", controls.GameObject.Name);
    }

    /// <summary>
    /// Builds a canvas with a stretched SafeArea child. The child comes before the helper, which
    /// looks it up by that name; the caller must still step the host before the fit shows.
    /// </summary>
    private static (BannerHelper Helper, RectTransform SafeArea) Canvas(string name)
    {
        var o = new GameObject(name);
        o.AddComponent<Canvas>();
        var safeArea = new GameObject("SafeArea", o.Transform).AddComponent<RectTransform>();
        safeArea.Stretch();
        return ((BannerHelper)o.AddComponent(new BannerHelper()), safeArea);
    }

    /// <summary>
    /// Refreshes the canvas first, so the rectangle reflects the current anchors, and rounds to two
    /// decimals so that float error from the anchor fractions cannot break exact comparison. The
    /// transform must lie under a canvas.
    /// </summary>
    private static Rect Fitted(RectTransform rect)
    {
        rect.Canvas!.Refresh();
        var r = rect.ScreenRect;
        return new Rect(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
    }
}
