/*
 * Checks that the back key closes one layer at a time: first a page or panel on top, then the
 * panel beneath it, and only then the scene itself. Tests open the menu, shop or a mission through
 * the shared host helpers, press Esc or its pad counterpart, and read which panels are shown and
 * which scene is active. Waits follow the steps that open or close the settings and quit panels.
 * One test runs two hosts in turn to prove that an open panel does not carry over.
 */
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Scene;
using Hardpoint.Game.Tests.Gameplay;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.Controls;

public class BackKeyTests
{
    [Theory]
    [InlineData("Settings button", "SettingPanel")]
    [InlineData("Quit button", "QuitPanel")]
    public void Esc_closes_what_the_menu_opened(string opener, string panel)
    {
        using var host = Screens.Host();
        host.Open("MainMenu");
        host.Click(opener);
        host.AdvanceSeconds(0.6f);
        Assert.True(host.Shown(panel));

        host.PressKey(Key.Escape);
        host.AdvanceSeconds(0.6f);

        Assert.False(host.Shown(panel));
        // The scene must not change, which shows that the panel used up the key press.
        Assert.Equal("MainMenu", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void Esc_or_B_closes_a_page_opened_from_the_settings_and_then_the_settings()
    {
        using var host = MenuPanels.Options();
        Assert.True(host.Shown("ControlOptions"));

        // The options page lies over the settings panel, so one Esc may close only the upper of
        // the two.
        host.PressKey(Key.Escape);
        Assert.False(host.Shown("ControlOptions"));
        Assert.True(host.Shown("SettingPanel"));
        host.Click("ControlsBtn");
        Assert.True(host.Shown("ControlsPage"));
        host.PressPadButton(GamepadButton.FaceRight);
        Assert.False(host.Shown("ControlsPage"));
        Assert.True(host.Shown("SettingPanel"));
        host.PressKey(Key.Escape);
        host.AdvanceSeconds(0.6f);
        Assert.False(host.Shown("SettingPanel"));
    }

    [Fact]
    public void Quitting_asks_first_and_yes_ends_the_run()
    {
        using var host = Screens.Host();
        host.Open("MainMenu");

        host.Click("Quit button");
        // Checked before the answer, so a quit button that skipped the question would fail here.
        Assert.False(AppQuit.IsRequested);
        host.Click("QuitYesBtn");

        Assert.True(AppQuit.IsRequested);
    }

    [Fact]
    public void In_the_shop_Esc_closes_the_coin_panel_and_then_goes_back_to_the_menu()
    {
        using var host = Screens.Host();
        EscInTheShop(host);
    }

    [Fact]
    public void A_settings_panel_an_earlier_run_left_open_does_not_take_the_next_runs_Esc()
    {
        // The first host is disposed at the end of this statement with its settings panel still
        // open. If that panel stayed registered, it would swallow the first Esc in the shop and
        // the coin panel would remain.
        using (var earlier = MenuPanels.Settings()) Assert.True(earlier.Shown("SettingPanel"));

        using var host = Screens.Host();
        EscInTheShop(host);
    }

    private static void EscInTheShop(GameTestHost host)
    {
        host.Open("UpgradeGun");
        GunsData.instance!.ActiveCoinpanal();
        host.Step();

        host.PressKey(Key.Escape);
        Assert.False(host.Shown("Coin panel"));
        Assert.Equal("UpgradeGun", SceneLoader.ActiveSceneName);
        host.PressKey(Key.Escape);
        // Leaving the shop goes through LoadingScene: the destination is kept in
        // GlobelDataType.sceneName while the loading scene is the active one.
        host.Step(2);

        Assert.Equal("MainMenu", GlobelDataType.sceneName);
        Assert.Equal("LoadingScene", SceneLoader.ActiveSceneName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_mission_Esc_or_Start_closes_the_controls_page_and_leaves_the_game_paused(bool pad)
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        if (pad) host.PlugGamepad();
        void PauseKey()
        {
            if (pad) host.PressPadButton(GamepadButton.Start);
            else host.PressKey(Key.Escape);
        }
        PauseKey();
        // Pausing stops game time, so the wait has to be counted in real seconds.
        host.AdvanceRealSeconds(1);
        host.Click("PauseControlsButton");
        Assert.True(host.Shown("ControlsPage"));
        Assert.Contains("R: Reload", host.TextOf("KeyboardList"));
        Assert.Contains("Left trigger (hold): aim", host.TextOf("GamepadList"));

        // The same key has three effects in this test: the first press pauses, this one closes
        // only the controls page, and the last resumes and brings the HUD back.
        PauseKey();

        Assert.False(host.Shown("ControlsPage"));
        Assert.True(mission.Hud.pausePanel!.ActiveSelf);
        PauseKey();
        Assert.True(mission.Hud.hud!.ActiveSelf);
    }
}
