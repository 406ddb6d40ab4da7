/*
 * Drives a running mission with a virtual gamepad and checks the player and HUD state that
 * results. Each test starts a mission, plugs the pad in, and sends trigger tilts or button presses
 * through the host. Covered are aiming for as long as the trigger is held, the action buttons,
 * pausing and resuming, and losing the pad in the middle of an aim.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Input;
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Controls;

public class GamepadMissionTests
{
    [Fact]
    public void The_left_trigger_held_aims_and_letting_it_go_goes_back_to_cover()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        host.PlugGamepad();

        host.TiltPad(GamepadAxis.LeftTrigger, 0.9f);
        Assert.True(mission.Player.isShootTrue);
        Assert.True(mission.Hud.dangerImage!.ActiveSelf);
        // The trigger need not return to zero: 0.1 already counts as let go, while 0.9 counts as
        // held.
        host.TiltPad(GamepadAxis.LeftTrigger, 0.1f);

        Assert.False(mission.Player.isShootTrue);
        Assert.True(mission.AimButton.ActiveSelf);
    }

    [Fact]
    public void X_reloads_Y_uses_a_bag_the_right_bumper_toggles_auto_shoot_and_Start_pauses_and_B_resumes()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        var player = mission.Player;
        // Both values start low so that the effects show: the reload fills the magazine from 1,
        // and the bag lifts health by 50, from 80 to 130.
        player.gunScript!.totalNumberOfAmmo = 1;
        player.health = 80;
        host.PlugGamepad();

        host.PressPadButton(GamepadButton.FaceLeft);
        host.AdvanceSeconds(0.3f);
        host.PressPadButton(GamepadButton.FaceUp);
        host.PressPadButton(GamepadButton.RightBumper);

        Assert.Equal(player.gunScript.magLimit, player.gunScript.totalNumberOfAmmo);
        Assert.Equal(130, player.health);
        // Auto shoot is on when the mission starts, so one toggle turns it off.
        Assert.False(player.isAutoShoot);
        host.PressPadButton(GamepadButton.Start);
        Assert.True(mission.Hud.pausePanel!.ActiveSelf);
        host.AdvanceRealSeconds(1);
        host.PressPadButton(GamepadButton.FaceRight);
        Assert.True(mission.Hud.hud!.ActiveSelf);
        Assert.Equal(1f, Hardpoint.Engine.Time.GameTime.TimeScale);
    }

    [Fact]
    public void A_pad_pulled_out_while_aiming_lets_the_aim_go_and_one_plugged_in_later_works()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        host.PlugGamepad();
        host.TiltPad(GamepadAxis.LeftTrigger, 1);
        Assert.True(mission.Player.isShootTrue);

        // No trigger release is sent; losing the pad must end the aim by itself, or the player
        // would stay out of cover.
        host.PlugGamepad(connected: false);
        Assert.False(mission.Player.isShootTrue);

        host.PlugGamepad();
        host.TiltPad(GamepadAxis.LeftTrigger, 1);
        Assert.True(mission.Player.isShootTrue);
    }
}
