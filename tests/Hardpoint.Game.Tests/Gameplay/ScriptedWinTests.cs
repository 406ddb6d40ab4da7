/*
 * Wins the same three-soldier mission twice through the controls on screen, once with scripted
 * fingers and once with PlayerBot. The scripted test steps frames until a soldier is in position
 * and the aim button is showing, then hands over to PopOutAndFight. That method holds the aim with
 * one finger and drags with the other, steering by the angle from TurnToNearestSoldier, and
 * returns to the loop after each spell out of cover.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Time;

namespace Hardpoint.Game.Tests.Gameplay;

public class ScriptedWinTests
{
    private const int AimFinger = 0;
    private const int LookFinger = 1;

    [Fact]
    public void A_player_wins_a_small_mission_through_the_hud_alone_without_ever_being_hurt()
    {
        // Two reach points put soldiers at x -1.5 and 1.5, so the view has to turn, as the check
        // on xRotation confirms.
        using var mission = new MissionFixture { ReachPoints = 2, Soldiers = 3, TotalEnemy = 3, Exposure = 2.5f }.Start();
        // Progress starts at the mission being played, index 100, so that the win can be seen to
        // move it on to 101.
        GlobelDataType.playerIndex = MissionFixture.LevelIndex;
        var host = mission.Host;
        var hud = mission.Hud;

        while (!hud.winPanel!.ActiveSelf && GameTime.Time < 90)
        {
            if (mission.AimButton.ActiveInHierarchy && mission.Soldiers.Any(Mission.InPosition)) PopOutAndFight(mission);
            else host.Step();
        }

        Assert.True(hud.winPanel.ActiveSelf, "The mission was not won in time.");
        Assert.Equal("3/3", hud.totaltoKill!.Value);
        // The fixture's player starts with 100 health, so a single hit fails this.
        Assert.Equal(100, mission.Player.health);
        Assert.NotEqual(0, mission.Player.xRotation);
        Assert.Equal(MissionFixture.LevelIndex + 1, GlobelDataType.playerIndex);
        Assert.Empty(mission.Faults);
    }

    [Fact]
    public void The_built_in_bot_wins_the_same_mission_through_the_hud()
    {
        using var mission = new MissionFixture { ReachPoints = 2, Soldiers = 3, TotalEnemy = 3, Exposure = 2.5f }.Start(untilInCover: false);
        new Hardpoint.Engine.Scene.GameObject("Bot").AddComponent<PlayerBot>();

        Assert.True(mission.Host.StepUntil(() => mission.Hud.winPanel!.ActiveSelf, 120), "The bot did not win.");

        Assert.Equal("3/3", mission.Hud.totaltoKill!.Value);
        Assert.False(mission.Player.playerDied);
        Assert.Empty(mission.Faults);
    }

    /// <summary>Holds the aim control, drags the look onto a soldier and lets the gun work, and lets go before the danger ring fills or when a reload sends the soldier back.</summary>
    private static void PopOutAndFight(Mission mission)
    {
        var host = mission.Host;
        host.Press(mission.AimButton, AimFinger);
        var finger = Mission.LookPoint;
        host.Press(finger, LookFinger);
        // The aim button is hidden while the player is out, so its return means that the aim has
        // ended.
        while (mission.DangerFill.FillAmount < 0.7f && !mission.AimButton.ActiveSelf && !mission.Hud.winPanel!.ActiveSelf)
        {
            var turn = TurnToNearestSoldier(mission);
            if (turn == 0) { host.Step(); continue; }
            // Turns degrees into pixels by dividing by the degrees one pixel gives in a frame.
            // With a sensitivity of 12 at 60 frames a second, 6 degrees would be 30 pixels; 9
            // degrees would be 45, cut to 30 and finished in later rounds.
            finger.X += Math.Clamp(turn / (mission.Player.farSensitivityX * host.FrameStep), -30, 30);
            // A long turn would run the finger off the look area, so it is lifted and put down
            // again at the start point. The move that crossed the limit is dropped, and the next
            // round measures the turn afresh.
            if (finger.X is < 100 or > 1180)
            {
                host.Release(LookFinger);
                finger = Mission.LookPoint;
                host.Press(finger, LookFinger);
            }
            else host.MovePointer(finger, LookFinger);
        }
        host.Release(LookFinger);
        host.Release(AimFinger);
        host.AdvanceSeconds(0.5f);
    }

    /// <summary>Degrees to turn right (negative: left) to bring the crosshair onto the nearest soldier in position; 0 while one is under it.</summary>
    private static float TurnToNearestSoldier(Mission mission)
    {
        if (mission.Player.hit.Collider?.GameObject.Tag is "Body" or "Head") return 0;
        var camera = mission.Player.virtualCamera!.Transform;
        var forward = Vector3.Normalize(camera.Forward with { Y = 0 });
        var right = new Vector3(-forward.Z, 0, forward.X);
        var turns = mission.Soldiers.Where(Mission.InPosition).Select(s =>
        {
            // The aim point is 1.1 m up, the centre of the body box. From x 0, z -3, looking along
            // negative z, a soldier at x 1.5, z -15 is 1.5 m right and 12 m ahead, about 7
            // degrees.
            var to = s.Transform.TransformPoint(new Vector3(0, 1.1f, 0)) - camera.Position;
            return MathF.Atan2(Vector3.Dot(to, right), Vector3.Dot(to, forward)) * 180 / MathF.PI;
        });
        // Nearest means the smallest angle, not the shortest distance. With no soldier in position
        // this gives 0, and the caller just steps a frame.
        return turns.OrderBy(MathF.Abs).FirstOrDefault();
    }
}
