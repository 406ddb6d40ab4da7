/*
 * Drives a running mission through fake input and checks when the game wants the mouse captured
 * and what captured movement does. Aiming starts the capture, either through the on-screen aim
 * button or the right mouse button, and MouseCapture.Wanted is read after the host has stepped.
 * Each test starts its own mission and disposes it, because the input queue, the capture flag and
 * the app's pause state are reached through statics.
 */
using System.Numerics;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Input;
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Controls;

public class MouseCaptureTests
{
    [Fact]
    public void Aiming_by_a_finger_on_the_aim_control_captures_the_mouse_and_moving_it_looks_with_no_button_held()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        host.Press(mission.AimButton, pointerId: 0);
        Assert.True(mission.Player.isShootTrue);

        // The pointer goes to the look point before the pitch is read, so the jump from the aim
        // button to there is not counted.
        host.MovePointer(Mission.LookPoint);
        var pitch = mission.Player.yRotation;

        for (var i = 1; i <= 6; i++) host.MovePointer(Mission.LookPoint + new Vector2(0, -100 * i));

        Assert.True(MouseCapture.Wanted);
        // Six moves of 100 pixels up make 600, and 600 * 0.5 / 60 is 5 degrees of pitch. The check
        // holds to three decimals, so a lost or doubled move fails it.
        Assert.Equal(600 * 0.5f / 60, mission.Player.yRotation - pitch, 3);
    }

    [Fact]
    public void The_capture_ends_when_the_aim_ends_and_whenever_a_panel_covers_the_hud()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        InputDevices.Queue.MouseButtonDown(MouseButton.Right);
        host.Step(2);
        Assert.True(MouseCapture.Wanted);

        host.PressKey(Key.Escape);
        Assert.False(MouseCapture.Wanted);
        // Real seconds are used because the pause panel stops game time; the second Escape then
        // closes the panel with the right button still down.
        host.AdvanceRealSeconds(1);
        host.PressKey(Key.Escape);
        InputDevices.Queue.MouseButtonUp(MouseButton.Right);
        host.Step(2);

        Assert.False(MouseCapture.Wanted);
        Assert.False(mission.Player.isShootTrue);
    }

    [Fact]
    public void A_left_click_while_the_mouse_is_captured_presses_nothing_under_the_hidden_cursor()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        InputDevices.Queue.MouseButtonDown(MouseButton.Right);
        host.Step(2);

        host.Click("PauseButton");
        Assert.False(mission.Hud.pausePanel!.ActiveSelf);
        Assert.True(mission.Player.isShootTrue);

        InputDevices.Queue.MouseButtonUp(MouseButton.Right);
        host.Step(2);
        // The same click now opens the panel, which proves that the capture stopped the earlier
        // one and not a wrong name or a covered button.
        host.Click("PauseButton");
        Assert.True(mission.Hud.pausePanel.ActiveSelf);
    }

    [Fact]
    public void A_warp_of_the_mouse_by_the_window_turns_nothing()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        InputDevices.Queue.MouseButtonDown(MouseButton.Right);
        host.Step(2);

        // A warp reports a new position without any travel by the hand, so even 1000 pixels must
        // leave the yaw at zero.
        InputDevices.Queue.MouseWarped(new Vector2(1000, 100));
        host.Step(2);

        Assert.Equal(0, mission.Player.xRotation);
    }

    [Fact]
    public void Losing_focus_mid_mission_pauses_and_coming_back_stays_paused_until_resumed()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        InputDevices.Queue.MouseButtonDown(MouseButton.Right);
        host.Step(2);

        AppLifecycle.ReportPaused();
        host.Step();
        Assert.True(mission.Hud.pausePanel!.ActiveSelf);
        Assert.False(MouseCapture.Wanted);
        host.AdvanceRealSeconds(1);
        AppLifecycle.ReportResumed();
        host.AdvanceRealSeconds(2);

        Assert.True(mission.Hud.pausePanel.ActiveSelf);
        Assert.Equal(0f, Hardpoint.Engine.Time.GameTime.TimeScale);
        // Health is read after the app has come back, so five unchanged real seconds show that the
        // mission is still standing still.
        var health = mission.Player.health;
        host.AdvanceRealSeconds(5);
        Assert.Equal(health, mission.Player.health);
    }
}
