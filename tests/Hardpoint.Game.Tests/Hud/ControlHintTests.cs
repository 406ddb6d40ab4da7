/*
 * Drives the control hints by bringing about the state that calls for each one and then using the
 * control it names. Hint reads the name of the hint on screen, and the tests compare it after
 * stepping frames. Used hints are remembered in Preferences under "HintDone" plus the name, which
 * the tests read to check progress and write to skip hints. Loading the scene again shows what
 * outlasts a mission.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.UI;
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Hud;

public class ControlHintTests
{
    /// <summary>
    /// Gives null when the hint object is missing or hidden, so a hint that is chosen but not
    /// visible counts as none.
    /// </summary>
    private static string? Hint(Mission mission) =>
        mission.Host.Find("ControlHint") is { ActiveInHierarchy: true } ? mission.Hud.GetComponent<ControlHints>()!.Showing!.Name : null;

    [Fact]
    public void Each_hint_shows_when_needed_goes_once_used_and_a_profile_that_used_it_never_sees_it_again()
    {
        // At 40 damage a shot the soldier would need 2,500 hits, so the mission cannot be won
        // while the hints are being worked through.
        using var mission = new MissionFixture { EnemyHealth = 100_000 }.Start();
        var host = mission.Host;
        host.Step();
        Assert.Equal("Aim", Hint(mission));

        host.MovePointer(Mission.LookPoint);
        InputDevices.Queue.MouseButtonDown(MouseButton.Right);
        host.Step(2);
        Assert.Equal("Look", Hint(mission));
        // Five moves of 20 pixels, 100 in all, are enough looking around for the hint to go.
        for (var i = 1; i <= 5; i++) host.MovePointer(Mission.LookPoint + new Vector2(20 * i, 0));
        host.Step();
        Assert.Null(Hint(mission));
        InputDevices.Queue.MouseButtonUp(MouseButton.Right);
        host.Step(2);

        Assert.Equal("Pause", Hint(mission));
        host.PressKey(Key.Escape);
        // The wait is in real time because the game is paused here.
        host.AdvanceRealSeconds(1);
        host.PressKey(Key.Escape);
        host.AdvanceRealSeconds(1);
        Assert.Null(Hint(mission));

        // One round left of the fixture gun's six is low enough to call for a reload.
        mission.Player.gunScript!.totalNumberOfAmmo = 1;
        host.Step();
        Assert.Equal("Reload", Hint(mission));
        host.PressKey(Key.R);
        host.Step(2);
        Assert.Null(Hint(mission));
        Assert.Equal(1, Preferences.GetInt("HintDoneReload"));

        // The same low ammunition now brings no hint, because the stored mark survives the load.
        // Player is looked up anew through the mission, as the load replaces the earlier one.
        host.LoadScene("GamePlay");
        mission.StepUntilInCover();
        mission.Player.gunScript!.totalNumberOfAmmo = 1;
        host.Step(2);
        Assert.Null(Hint(mission));
        // The health bag hint has not been used yet, so it still appears after the load.
        mission.Player.health = 40;
        host.Step();
        Assert.Equal("HealthBag", Hint(mission));
        host.PressKey(Key.H);
        host.Step();
        Assert.Null(Hint(mission));
    }

    [Fact]
    public void A_hint_waits_under_the_pause_panel_and_is_back_on_resume()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        host.Step();
        mission.Hud.OnClickPause();
        host.AdvanceRealSeconds(1);
        Assert.Null(Hint(mission));
        // Being hidden by the panel must not count as used, or the hint would not return on
        // resume.
        Assert.Equal(0, Preferences.GetInt("HintDoneAim"));

        host.Click("ResumeButton");
        host.AdvanceRealSeconds(1);
        Assert.Equal("Aim", Hint(mission));
    }

    [Fact]
    public void The_reload_and_health_bag_hints_name_the_keys_the_player_has_bound()
    {
        using var mission = new MissionFixture { EnemyHealth = 100_000 }.Start();
        var host = mission.Host;
        // Marks the earlier hints as used so that they do not stand in front of the two under
        // test; the scene is then loaded again to start with those marks.
        foreach (var hint in new[] { "Aim", "Look", "Pause" }) Preferences.SetInt("HintDone" + hint, 1);
        host.LoadScene("GamePlay");
        mission.StepUntilInCover();
        Assert.True(KeyBindings.TryBind(ControlAction.Reload, Key.G, out _));
        Assert.True(KeyBindings.TryBind(ControlAction.HealthBag, Key.Digit5, out _));

        mission.Player.gunScript!.totalNumberOfAmmo = 1;
        host.Step();
        // The same text object serves both hints, so it is fetched once and read again for the
        // health bag.
        var hintText = host.Find("ControlHint")!.GetComponentInChildren<Text>()!;
        Assert.Equal("Reload", Hint(mission));
        Assert.Equal("Press G (or X) to reload", hintText.Value);
        host.PressKey(Key.G);
        host.Step(2);
        Assert.Null(Hint(mission));

        mission.Player.health = 40;
        host.Step();
        Assert.Equal("HealthBag", Hint(mission));
        Assert.Equal("Press 5 (or Y) to use a health bag", hintText.Value);
    }
}
