/*
 * Plays the mission with mouse and keyboard events and checks what they do to the player and the
 * HUD. The tests start in cover, where aiming is possible, and first set ammunition and health to
 * values that a working key would visibly change. Mouse buttons go into the input queue and take
 * effect when the host steps. The later tests turn to the pause and loss panels, where the same
 * input must be ignored.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Input;
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Hud;

public class DesktopControlsTests
{
    [Fact]
    public void Holding_the_right_button_aims_and_moving_the_mouse_meanwhile_turns_the_view()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        var player = mission.Player;
        // The pointer is placed before the button goes down, so that the turn comes from the moves
        // that follow.
        host.MovePointer(Mission.LookPoint);

        InputDevices.Queue.MouseButtonDown(MouseButton.Right);
        host.Step();
        Assert.True(player.isShootTrue);
        Assert.True(mission.Hud.dangerImage!.ActiveSelf);
        for (var i = 1; i <= 10; i++) host.MovePointer(Mission.LookPoint + new Vector2(20 * i, 0));
        InputDevices.Queue.MouseButtonUp(MouseButton.Right);
        host.Step();
        // The angle is read after the release, and the pointer then jumps from 200 to 600 pixels
        // right of the start. An unchanged angle shows that the mouse turns the view only during
        // the aim.
        var yaw = player.xRotation;
        host.MovePointer(Mission.LookPoint + new Vector2(600, 0));

        Assert.True(yaw > 20);
        Assert.Equal(yaw, player.xRotation);
        Assert.False(player.isShootTrue);
        Assert.True(mission.AimButton.ActiveSelf);
    }

    [Fact]
    public void R_reloads_H_uses_a_bag_T_toggles_automatic_fire_and_Esc_pauses_and_resumes()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        var player = mission.Player;
        // A full magazine and full health would hide whether R and H had worked.
        player.gunScript!.totalNumberOfAmmo = 1;
        player.health = 80;

        host.PressKey(Key.R);
        // Gives the reload time to finish before the next keys.
        host.AdvanceSeconds(0.3f);
        host.PressKey(Key.H);
        host.PressKey(Key.T);

        Assert.Equal(player.gunScript.magLimit, player.gunScript.totalNumberOfAmmo);
        // A bag adds 50, and the result may pass the 100 the player started with: 80 becomes 130.
        Assert.Equal(130, player.health);
        Assert.Equal("2", mission.Hud.healthBagCountText!.Value);
        Assert.False(player.isAutoShoot);
        host.PressKey(Key.Escape);
        Assert.True(mission.Hud.pausePanel!.ActiveSelf);
        host.PressKey(Key.Escape);
        Assert.True(mission.Hud.hud!.ActiveSelf);
        Assert.False(mission.Hud.bg!.ActiveSelf);
    }

    [Fact]
    public void While_a_panel_is_up_only_Esc_does_anything_and_it_resumes()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        var player = mission.Player;
        // One round, 80 health and automatic fire on are the values that R, H and T change in
        // play, so any key that got through the panel would show.
        player.gunScript!.totalNumberOfAmmo = 1;
        player.health = 80;
        host.PressKey(Key.Escape);
        host.AdvanceRealSeconds(1);

        host.PressKey(Key.R);
        host.PressKey(Key.H);
        host.PressKey(Key.T);
        InputDevices.Queue.MouseButtonDown(MouseButton.Right);
        host.Step();
        InputDevices.Queue.MouseButtonUp(MouseButton.Right);
        host.Step();
        host.PressKey(Key.Escape);
        // Play runs on for longer than the 0.3 seconds in which a reload completes in the test
        // above, so a key held back until the resume would show up too.
        host.AdvanceSeconds(0.5f);

        Assert.Equal(1, player.gunScript.totalNumberOfAmmo);
        Assert.Equal(80, player.health);
        Assert.True(player.isAutoShoot);
        Assert.False(player.isShootTrue);
        Assert.True(mission.Hud.hud!.ActiveSelf);
        Assert.Equal(1f, Hardpoint.Engine.Time.GameTime.TimeScale);
    }

    [Fact]
    public void The_loss_panel_is_not_left_by_Esc()
    {
        using var mission = new MissionFixture().Start();
        // The player is in cover, so the flag is set by hand to let the hit count. The 500 damage
        // is five times the fixture's health.
        mission.Player.takeDamage = true;
        mission.Player.TakeDamage(500);
        mission.Host.AdvanceRealSeconds(3);

        mission.Host.PressKey(Key.Escape);

        Assert.True(mission.Hud.lossPanel!.ActiveSelf);
        Assert.False(mission.Hud.pausePanel!.ActiveSelf);
        // Time still stands at zero, so Esc has neither resumed play nor put the pause panel over
        // the loss.
        Assert.Equal(0f, Hardpoint.Engine.Time.GameTime.TimeScale);
    }
}
