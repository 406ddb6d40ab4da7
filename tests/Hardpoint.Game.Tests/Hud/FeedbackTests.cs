/*
 * Checks the combat feedback on the HUD by playing short fights in a headless mission and reading
 * the named HUD objects and components. A test builds a MissionFixture with chosen enemy settings,
 * waits until the soldiers are in position, then drives aiming and keys while the host steps time.
 * Waits on a condition have a time limit, so a hit that never comes fails the test instead of
 * hanging it. Sound is checked through the recording audio backend, whose list of plays the
 * heartbeat test counts.
 */
using System.Numerics;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.UI;
using Hardpoint.Game.Tests.Gameplay;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.Hud;

public class FeedbackTests
{
    [Fact]
    public void Each_body_hit_shows_the_marker_and_the_killing_hit_says_KILL()
    {
        using var mission = new MissionFixture { EnemyHealth = 100 }.Start();
        mission.StepUntilSoldiersInPosition();
        var soldier = mission.Soldiers.Single();
        // The marker must be hidden before aiming starts, or the wait below would succeed without
        // a hit.
        Assert.False(mission.Host.Shown("HitMarker"));
        mission.PressAim();

        Assert.True(mission.Host.StepUntil(() => mission.Host.Shown("HitMarker"), 2));
        Assert.False(soldier.isDead);
        Assert.False(mission.Host.Shown("HeadHitMarker"));
        Assert.False(mission.Host.Shown("KillConfirm"));
        Assert.True(mission.Host.StepUntil(() => soldier.isDead, 3));
        // The wait ends in the step where the soldier dies, so one more step gives the HUD a frame
        // to show the kill.
        mission.Host.Step();

        Assert.True(mission.Host.Shown("KillConfirm"));
        Assert.Equal(HitMarkers.KillCaption, mission.Host.Find("KillConfirm")!.GetComponent<Text>()!.Value);
        // The extra 0.1 s moves past the end of the caption's time instead of landing on it. The
        // hit marker has to be gone by then as well.
        mission.Host.AdvanceSeconds(HitMarkers.KillSeconds + 0.1f);
        Assert.False(mission.Host.Shown("KillConfirm"));
        Assert.False(mission.Host.Shown("HitMarker"));
    }

    [Fact]
    public void A_head_kill_shows_the_head_marker_and_says_HEADSHOT()
    {
        using var mission = new MissionFixture { EnemyHealth = 35 }.Start();
        mission.StepUntilSoldiersInPosition();
        var soldier = mission.Soldiers.Single();
        mission.AimAtHeadOnly(soldier);

        Assert.True(mission.Host.StepUntil(() => soldier.isDead, 2));
        mission.Host.Step();

        Assert.True(mission.Host.Shown("HeadHitMarker"));
        Assert.False(mission.Host.Shown("HitMarker"));
        Assert.Equal(HitMarkers.HeadshotCaption, mission.Host.Find("KillConfirm")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The bearing is in degrees clockwise from the view direction, and the expected arcs fit eight
    /// sectors of 45 degrees: 90 / 45 = 2 to the right, 180 / 45 = 4 behind, and -90, the same as
    /// 270, gives 6 on the left. A shooter straight ahead is in view, so -1 stands for no arc.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(180, 4)]
    [InlineData(90, 2)]
    [InlineData(-90, 6)]
    public void A_hit_from_outside_the_view_shows_the_arc_toward_the_shooter(float bearing, int arc)
    {
        using var mission = new MissionFixture { EnemyHealth = 100_000, BurstShots = 1, Exposure = 0.2f }.Start();
        mission.StepUntilSoldiersInPosition();
        var player = mission.Player;
        var soldier = mission.Soldiers.Single();
        mission.PressAim();
        mission.Host.Step();
        // Out of the crosshair's way, at the bearing asked for, 12 m from the camera.
        var eye = player.virtualCamera!.Transform;
        var flat = Vector3.Normalize(eye.Forward with { Y = 0 });
        var right = Vector3.Normalize(eye.Right with { Y = 0 });
        var radians = bearing * MathF.PI / 180;
        // The agent is stopped before the move, since walking on would carry the soldier off the
        // bearing under test.
        soldier.enemyAgent!.IsStopped = true;
        // Cosine weights the forward axis and sine the right axis, both flattened to the ground.
        // At 90 degrees the cosine is 0 and the sine 1, which puts the soldier 12 m to the right.
        soldier.Transform.Position = eye.Position with { Y = 0 } + (flat * MathF.Cos(radians) + right * MathF.Sin(radians)) * 12;
        // Without colliders the player's shots cannot hit the soldier, even at bearing 0 where he
        // stands in the line of aim.
        foreach (var c in soldier.GameObject.GetComponentsInChildren<Collider>()) c.Enabled = false;

        // Health is read after the move, so the drop waited for comes from a shot fired at the new
        // bearing.
        var health = player.health;
        Assert.True(mission.Host.StepUntil(() => player.health < health, 12), "The soldier never hit the player.");
        var direction = mission.Hud.GetComponent<DamageDirection>()!;

        Assert.Equal(arc, direction.Showing);
        Assert.Equal(arc >= 0, mission.Host.Shown("DamageDirection"));
        mission.Host.AdvanceSeconds(DamageDirection.ShowSeconds + 0.1f);
        Assert.False(mission.Host.Shown("DamageDirection"));
    }

    [Fact]
    public void Below_the_threshold_the_bar_turns_red_and_a_heart_beats_except_under_a_panel_until_a_bag_brings_health_back()
    {
        // If one shot takes its full 75 from a health of 100, 25 is left and a second shot would
        // kill, so bursts are cut to a single shot.
        using var mission = new MissionFixture { EnemyHealth = 100_000, EnemyDamage = 75, BurstShots = 1, Exposure = 0.2f }.Start();
        mission.StepUntilSoldiersInPosition();
        var player = mission.Player;
        var bar = mission.Hud.filler!;
        // The colour is saved before any damage, to compare with once the bag has restored health.
        var normal = bar.Color;
        var warning = mission.Hud.GetComponent<LowHealthWarning>()!;
        foreach (var c in mission.Soldiers.Single().GameObject.GetComponentsInChildren<Collider>()) c.Enabled = false;
        mission.PressAim();

        Assert.True(mission.Host.StepUntil(() => player.health < 100, 12), "The soldier never hit the player.");
        mission.Host.AdvanceSeconds(2.5f);

        Assert.True(warning.IsWarning);
        Assert.True(bar.Color.R > bar.Color.G, $"The bar is {bar.Color}.");
        Assert.True(Heartbeats(mission) >= 2);
        mission.ReleaseAim();
        mission.Host.PressKey(Key.Escape);
        // The count is taken right after the panel opens, so the 3 s that follow also cover the
        // short time before the pause freezes the game. Real seconds are needed because game time
        // stands still under the panel.
        var paused = Heartbeats(mission);
        mission.Host.AdvanceRealSeconds(3);
        Assert.Equal(paused, Heartbeats(mission));
        mission.Host.PressKey(Key.Escape);
        mission.Host.AdvanceRealSeconds(1);
        mission.Host.PressKey(Key.H);
        // Counting starts after the bag is used; one more beat in the next 3 s would break the
        // equality below.
        var beats = Heartbeats(mission);
        mission.Host.AdvanceSeconds(3);

        Assert.False(warning.IsWarning);
        Assert.Equal(normal, bar.Color);
        Assert.Equal(beats, Heartbeats(mission));
    }

    [Fact]
    public void A_reload_fills_the_bar_under_the_ammunition_and_the_auto_fire_toggle_says_what_it_does()
    {
        using var mission = new MissionFixture { EnemyHealth = 100_000 }.Start();
        var status = mission.Hud.GetComponent<WeaponStatus>()!;
        var caption = mission.Host.Find("AutoFireState")!.GetComponent<Text>()!;
        mission.Player.gunScript!.totalNumberOfAmmo = 1;

        mission.Host.PressKey(Key.R);
        // Three frames into the reload the bar must be partly filled, neither empty nor full. The
        // full ReloadSeconds that follow come on top of these frames, so the reload is over by
        // then.
        mission.Host.Step(3);
        var bar = mission.Host.Find("ReloadBar")!.GetComponent<Image>()!;
        Assert.True(status.Reloading);
        Assert.InRange(bar.FillAmount, 0.05f, 0.95f);
        mission.Host.AdvanceSeconds(Player.ReloadSeconds);
        Assert.False(mission.Host.Shown("ReloadBar"));

        Assert.Equal(WeaponStatus.FiringCaption, caption.Value);
        mission.PressAim();
        mission.Host.PressKey(Key.T);
        mission.Host.PressKey(Key.T);
        Assert.Equal(WeaponStatus.HeldCaption, caption.Value);
        Assert.Equal(WeaponStatus.HeldHelp, mission.Host.Find("AutoFireHelp")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The count runs over the backend's whole record and never falls, so silence is shown by two
    /// equal counts. The cast throws if another audio backend is installed.
    /// </summary>
    private static int Heartbeats(Mission mission) =>
        ((RecordingAudioBackend)AudioOutput.Backend).Plays.Count(p => p.Clip?.Name == "heartbeat");
}
