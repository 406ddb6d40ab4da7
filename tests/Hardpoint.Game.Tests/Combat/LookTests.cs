/*
 * Checks how pointer drags turn the player's view: its limits, its directions, which finger drives
 * it, and what halts it. Each test starts a fresh mission, feeds pointer events through the
 * mission's host, then reads the player's yaw from xRotation and pitch from yRotation, or the
 * camera's forward vector. The mission is disposed when its test ends.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Time;
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Combat;

public class LookTests
{
    /// <summary>
    /// The drag is spread over 120 frames, so 1200 pixels arrive as 10 a frame and 30000 as 250.
    /// Screen y grows downwards: a drag of negative dy looks up, to 40 degrees, and one of positive
    /// dy looks down, to -22.
    /// </summary>
    [Theory]
    [InlineData(1200, 0, 60, 0)]
    [InlineData(-1200, 0, -60, 0)]
    [InlineData(0, -30000, 0, 40)]
    [InlineData(0, 30000, 0, -22)]
    public void However_long_the_drag_yaw_and_pitch_stop_at_their_limits(float dx, float dy, float yaw, float pitch)
    {
        using var mission = new MissionFixture().Start();
        var from = Mission.LookPoint;

        mission.Host.Drag(from, from + new Vector2(dx, dy), frames: 120, pointerId: 0);

        Assert.Equal(yaw, mission.Player.xRotation, 3);
        Assert.Equal(pitch, mission.Player.yRotation, 3);
    }

    [Fact]
    public void Dragging_right_turns_right_and_dragging_up_looks_up()
    {
        using var mission = new MissionFixture().Start();
        var camera = mission.Player.virtualCamera!.Transform;
        var before = camera.Forward;

        // The 30 frames carry 2 pixels right and 80 up each. The test compares forward vectors
        // rather than angles, so it also covers the way from the angles to the camera.
        mission.Host.Drag(Mission.LookPoint, Mission.LookPoint + new Vector2(60, -2400), frames: 30, pointerId: 0);

        var after = camera.Forward;
        Assert.True(after.X > before.X + 0.05f, $"The view should turn right, from {before} to {after}.");
        Assert.True(after.Y > before.Y + 0.05f, $"The view should look up, from {before} to {after}.");
    }

    [Fact]
    public void The_look_finger_goes_on_turning_the_view_alone_when_a_finger_put_down_before_it_lifts()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        host.Press(mission.AimButton, pointerId: 0);
        host.Press(Mission.LookPoint, pointerId: 1);
        host.MovePointer(Mission.LookPoint + new Vector2(10, 0), pointerId: 1);
        // This reading is the base for the last assertion. It is taken before the first finger
        // lifts, so a jump caused by the lift would show in the final yaw.
        var turned = mission.Player.xRotation;

        host.Release(pointerId: 0);
        host.MovePointer(Mission.LookPoint + new Vector2(20, 0), pointerId: 1);

        // Ten pixels more turn it a little further right, at the look rate out of the aim; no jump either way.
        Assert.True(turned > 0);
        Assert.InRange(mission.Player.xRotation, turned + 0.5f, turned + 5);
    }

    [Fact]
    public void Nothing_turns_while_the_time_scale_is_0()
    {
        using var mission = new MissionFixture().Start();
        GameTime.TimeScale = 0;

        mission.Host.Drag(Mission.LookPoint, Mission.LookPoint + new Vector2(400, 400), frames: 20, pointerId: 0);

        Assert.Equal(0, mission.Player.xRotation);
        Assert.Equal(0, mission.Player.yRotation);
    }

    [Fact]
    public void A_drag_cut_off_by_the_pause_panel_stops_turning_the_view()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        host.Press(Mission.LookPoint, pointerId: 0);
        // The finger moves to 50 pixels right in five steps and is never released, so the pause
        // has to end the drag by itself.
        for (var i = 1; i <= 5; i++) host.MovePointer(Mission.LookPoint + new Vector2(10 * i, 0), pointerId: 0);

        mission.Hud.OnClickPause();
        // One frame runs before the yaw is read, so a turn still applied in the frame of the pause
        // is not counted as turning afterwards.
        host.Step();
        var yaw = mission.Player.xRotation;
        host.AdvanceRealSeconds(0.5f);

        // Without this check the test would also pass if the drag had never turned the view.
        Assert.True(yaw > 0);
        Assert.Equal(yaw, mission.Player.xRotation);
    }
}
