/*
 * Checks the pause, loss and win panels of a mission, above all how they interact with the delayed
 * freezing of time. Opening the pause or loss panel sets the time scale to 0 only after about 0.7
 * s, so many tests act inside that gap and then wait past it. AdvanceSeconds drives the play that
 * leads up to a panel, while AdvanceRealSeconds is used where time may be frozen. The results are
 * read from the HUD's objects, GameTime.TimeScale, the UI map and the host's log.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Hud;

public class PanelTests
{
    [Fact]
    public void Pause_opens_its_panel_and_freezes_time_0_7_s_later_and_resume_sets_it_running()
    {
        using var mission = new MissionFixture().Start();
        var hud = mission.Hud;

        mission.Host.Click("PauseButton");
        Assert.False(hud.hud!.ActiveSelf);
        Assert.True(hud.bg!.ActiveSelf);
        // The two waits bracket the freeze: at 0.6 s time still runs although the panel has
        // reached full size, and at 0.75 s it has stopped.
        mission.Host.AdvanceRealSeconds(0.6f);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(1f, hud.pausePanel!.Transform.LocalScale.X, 3);
        mission.Host.AdvanceRealSeconds(0.15f);
        Assert.Equal(0f, GameTime.TimeScale);

        mission.Host.Click("ResumeButton");
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(hud.hud.ActiveSelf);
        Assert.False(hud.bg.ActiveSelf);
        mission.Host.AdvanceRealSeconds(0.55f);
        Assert.False(hud.pausePanel.ActiveSelf);
        // Two button clicks, two plays of effect 0.
        Assert.Equal(2, mission.EffectPlays(0));
    }

    [Fact]
    public void A_resume_within_0_7_s_of_the_pause_cancels_the_pending_freeze()
    {
        using var mission = new MissionFixture().Start();

        mission.Host.Click("PauseButton");
        mission.Host.AdvanceRealSeconds(0.3f);
        mission.Host.Click("ResumeButton");
        // The pause is now 1.3 s old, well past the 0.7 s at which a freeze still pending would
        // have struck.
        mission.Host.AdvanceRealSeconds(1);

        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(mission.Hud.hud!.ActiveSelf);
    }

    [Fact]
    public void Pausing_again_while_the_pause_panel_is_closing_keeps_it_open()
    {
        using var mission = new MissionFixture().Start();
        mission.Host.Click("PauseButton");
        mission.Host.AdvanceRealSeconds(1);
        mission.Host.Click("ResumeButton");
        // 0.2 s falls inside the closing of the panel, so the second pause arrives while the first
        // panel is still on its way out.
        mission.Host.AdvanceRealSeconds(0.2f);

        mission.Host.Click("PauseButton");
        mission.Host.AdvanceRealSeconds(1);

        Assert.True(mission.Hud.pausePanel!.ActiveSelf);
        Assert.Equal(1f, mission.Hud.pausePanel.Transform.LocalScale.X, 3);
        Assert.Equal(0f, GameTime.TimeScale);
    }

    [Fact]
    public void Resume_pressed_twice_while_the_panel_closes_does_not_take_away_the_next_pause_panel()
    {
        using var mission = new MissionFixture().Start();
        mission.Host.Click("PauseButton");
        mission.Host.AdvanceRealSeconds(1);
        mission.Host.Click("ResumeButton");
        mission.Host.AdvanceRealSeconds(0.1f);
        // The second press comes while the panel is closing. If it queued another close, that one
        // could end after the next pause and hide the new panel.
        mission.Host.Click("ResumeButton");
        mission.Host.AdvanceRealSeconds(0.2f);

        mission.Host.Click("PauseButton");
        mission.Host.AdvanceRealSeconds(1);

        Assert.True(mission.Hud.pausePanel!.ActiveSelf);
        Assert.Contains(mission.Host.UiMap(), e => e.Name == "ResumeButton" && e.Reachable);
    }

    [Fact]
    public void The_hud_buttons_pressed_before_the_level_has_its_player_do_nothing()
    {
        using var mission = new MissionFixture().Start();
        ReferenceManager.Instance!.player = null;

        foreach (var button in new[] { "HealthBagButton", "ReloadButton", "AutoShootButton" })
            mission.Host.Click(button);

        // An exception raised in a button's handler is looked for in the host's log.
        Assert.DoesNotContain(mission.Host.LogLines, l => l.Contains("Exception in ", StringComparison.Ordinal));
    }

    [Fact]
    public void Death_hides_the_hud_at_once_and_the_loss_panel_follows_1_5_s_later_then_freezes_time()
    {
        using var mission = new MissionFixture().Start();
        var hud = mission.Hud;
        mission.Player.takeDamage = true;

        mission.Player.TakeDamage(500);
        Assert.False(hud.hud!.ActiveSelf);
        // 1.45 s and then 1.55 s after death bracket the 1.5 s delay of the loss panel.
        mission.Host.AdvanceSeconds(1.45f);
        Assert.False(hud.lossPanel!.ActiveSelf);
        mission.Host.AdvanceSeconds(0.1f);
        Assert.True(hud.lossPanel.ActiveSelf);
        Assert.True(hud.bg!.ActiveSelf);
        Assert.Equal(1, mission.EffectPlays(6));
        mission.Host.AdvanceRealSeconds(0.75f);

        Assert.Equal(0f, GameTime.TimeScale);
        // The long wait shows that nothing sets time running again while the panel stays open.
        mission.Host.AdvanceRealSeconds(30);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(1f, hud.lossPanel.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Restart_plays_the_same_mission_again_straight_away()
    {
        using var mission = new MissionFixture().Start();
        mission.Player.takeDamage = true;
        mission.Player.TakeDamage(500);
        // 3 s covers the 1.5 s before the loss panel and the 0.7 s before its freeze, so restart
        // is pressed with time stopped.
        mission.Host.AdvanceRealSeconds(3);
        // The old level is kept to prove that restart destroys it and builds a new one with the
        // same index.
        var firstLevel = mission.Level;

        mission.Host.Click("LossRestartButton");
        mission.Host.Step();

        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal("GamePlay", SceneLoader.ActiveSceneName);
        Assert.Equal(MissionFixture.LevelIndex, GlobelDataType.levelIndex);
        Assert.True(firstLevel.IsDestroyed);
        Assert.Equal(MissionFixture.LevelIndex, mission.Level.levelIndex);
        mission.StepUntilInCover();
        Assert.False(mission.Player.playerDied);
        Assert.DoesNotContain(mission.Host.LogLines, l => l.Contains("LoadingScene", StringComparison.Ordinal));
    }

    [Fact]
    public void Restart_pressed_as_the_loss_panel_opens_is_not_frozen_by_it_afterwards()
    {
        using var mission = new MissionFixture().Start();
        mission.Player.takeDamage = true;
        mission.Player.TakeDamage(500);
        // The panel opens at 1.5 s and would freeze time at about 2.2 s. Pressing restart at 1.8 s
        // leaves that freeze pending, and the 2 s wait afterwards runs past it.
        mission.Host.AdvanceSeconds(1.8f);

        mission.Host.Click("LossRestartButton");
        mission.Host.AdvanceRealSeconds(2);

        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(mission.Hud.hud!.ActiveSelf);
    }

    [Fact]
    public void Home_sets_the_next_scene_to_the_menu_and_goes_through_the_loading_scene_with_time_running()
    {
        using var mission = new MissionFixture().Start();
        mission.Host.Click("PauseButton");
        mission.Host.AdvanceRealSeconds(1);

        mission.Host.Click("PauseHomeButton");
        mission.Host.Step();

        Assert.Equal("MainMenu", GlobelDataType.sceneName);
        Assert.Equal(1f, GameTime.TimeScale);
        // Where the loading scene is not registered with the host, the log line about it is the
        // proof that the scene was asked for.
        Assert.True(SceneLoader.ActiveSceneName == "LoadingScene" || mission.Host.LogContains("'LoadingScene' is not registered"));
    }

    /// <summary>
    /// A freeze 0.7 s after each pause would fall 1.7, 2.1 and 2.35 s after the win was reported.
    /// Time must be running at the end in each case.
    /// </summary>
    [Theory]
    [InlineData(1.0f)]
    [InlineData(1.4f)]
    [InlineData(1.65f)]
    public void A_pause_late_in_the_win_wait_gives_way_to_a_running_win_panel_that_esc_does_not_undo(float pausedAfter)
    {
        using var mission = new MissionFixture().Start();
        var hud = mission.Hud;
        hud.GameWin(1, 0, 600);
        mission.Host.AdvanceSeconds(pausedAfter);

        mission.Host.Click("PauseButton");
        mission.Host.AdvanceRealSeconds(2);
        // Escape would normally toggle the pause; here it must neither bring the pause panel back
        // nor close the win panel.
        mission.Host.PressKey(Key.Escape);
        mission.Host.AdvanceRealSeconds(1);

        Assert.True(hud.winPanel!.ActiveSelf);
        Assert.False(hud.pausePanel!.ActiveSelf);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(hud.hud!.ActiveSelf);
        Assert.True(hud.bg!.ActiveSelf);
        var reachable = mission.Host.UiMap().Where(e => e.Reachable).Select(e => e.Name).ToList();
        Assert.Contains("Claim button", reachable);
        Assert.DoesNotContain("PauseButton", reachable);
        Assert.DoesNotContain("ResumeButton", reachable);
    }
}
