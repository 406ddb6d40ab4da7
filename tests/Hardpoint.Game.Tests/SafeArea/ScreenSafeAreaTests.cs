/*
 * Opens the game's real scenes with a notched safe area and measures the resulting layout.
 * AssertFitted does the checking for the menu screens and the mission: active helpers must have
 * fitted their SafeArea child, and active buttons must lie between the notches. A further test
 * opens and closes the settings panel through the buttons a player would press.
 */
using Hardpoint.Content;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using Hardpoint.Game.Tests.Gameplay;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.SafeArea;

/// <summary>The game's own screens under a phone's safe area: a notch of 120 pixels on the left and 40 on the right.</summary>
public class ScreenSafeAreaTests
{
    /// <summary>
    /// On the 1280 pixel wide screen, 1280 - 120 - 40 = 1120, so the right edge lies at 1240.
    /// </summary>
    private static readonly Rect Notched = new(120, 0, 1120, 720);

    [Theory]
    [InlineData("Launch")]
    [InlineData("CCPA")]
    [InlineData("LoadingScene")]
    [InlineData("MainMenu")]
    [InlineData("UpgradeGun")]
    public void Every_canvas_of_a_screen_fits_its_SafeArea_and_every_button_lies_inside_the_safe_area(string scene)
    {
        using var host = Screens.Host();
        // Set before the scene opens, so its canvases start out notched. The mission test sets it
        // after the start instead, so the HUD has to refit while running.
        Screen.SafeArea = Notched;
        host.Open(scene);
        host.Step(3);

        AssertFitted(host);
    }

    [Fact]
    public void The_mission_hud_keeps_its_controls_inside_the_safe_area()
    {
        using var mission = new MissionFixture().Start(untilInCover: false);
        Screen.SafeArea = Notched;
        mission.Host.Step(3);

        AssertFitted(mission.Host);
    }

    [Fact]
    public void The_menu_settings_button_opens_the_settings_panel_and_its_close_button_closes_it()
    {
        using var host = Screens.Host();
        host.Open(MainMenuScene.Name);
        Assert.False(host.Shown("SettingPanel"));

        host.Click("Settings button");
        // Slightly longer than the scale tween, so the panel has reached its full size, or is
        // hidden again after closing.
        host.AdvanceSeconds(0.6f);
        Assert.True(host.Shown("SettingPanel"));
        Assert.Equal(1f, host.Find("SettingPanel")!.Transform.LocalScale.X, 3);

        host.Click("SettingCloseBtn");
        host.AdvanceSeconds(0.6f);
        Assert.False(host.Shown("SettingPanel"));
        Assert.Equal(MainMenuScene.Name, SceneLoader.ActiveSceneName);
    }

    private static void AssertFitted(HeadlessHost host)
    {
        // Screen rectangles are brought up to date before anything is measured.
        foreach (var canvas in host.FindComponents<Canvas>()) canvas.Refresh();
        // Hidden helpers and canvases whose name starts with Console are left out. The list must
        // not be empty, or the loop below would pass without checking anything.
        var helpers = host.FindComponents<CanvasHelper>().Where(h => h.IsActiveAndEnabled && !h.GameObject.Name.StartsWith("Console", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(helpers);
        foreach (var helper in helpers)
        {
            Assert.NotNull(helper.safeAreaTransform);
            var area = helper.safeAreaTransform!.ScreenRect;
            // Only the left and right edges are compared, to one decimal; the top and bottom are
            // not checked here.
            Assert.Equal(Notched.X, area.X, 1);
            Assert.Equal(Notched.XMax, area.XMax, 1);
        }
        var buttons = host.FindComponents<Button>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        foreach (var button in buttons)
        {
            var rect = button.GetComponent<RectTransform>()!.ScreenRect;
            // A pulsing button may grow past its place by up to 8 %.
            var slack = MathF.Max(rect.Width, rect.Height) * 0.05f;
            // The slack is 5 % of the longer side, so a button 200 pixels wide may reach 10 pixels
            // past either edge.
            Assert.True(rect.X >= Notched.X - slack && rect.XMax <= Notched.XMax + slack, $"'{button.GameObject.Name}' lies at {rect}, outside {Notched}.");
        }
    }
}
