/*
 * Checks that turning the view depends on how far or how long the player moves an input and not on
 * the frame rate. Drags and captured mouse movement are measured in pixels, the gamepad stick in
 * degrees per second. The frame length is set on the fixture before the mission starts, and the
 * expected angle stays the same for each rate. Two more tests cover the on-screen joystick and a
 * time scale of 0, at which nothing may turn.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.UI;
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Controls;

public class LookSpeedTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_100_pixel_drag_turns_the_view_by_the_same_angle_at_any_frame_rate(int framesPerSecond)
    {
        using var mission = new MissionFixture { FrameStep = 1f / framesPerSecond }.Start();
        var from = Mission.LookPoint;

        // The drag takes 10, 20 or 48 frames, about a third of a second each time, but covers the
        // same 100 pixels and so must turn 13.3 degrees.
        mission.Host.Drag(from, from + new Vector2(100, -60), frames: framesPerSecond / 3, pointerId: 0);

        // 8 degrees per 60 pixels sideways, 0.5 per 60 pixels up and down: the game's tuning at 60 frames a second.
        Assert.Equal(100 * 8 / 60f, mission.Player.xRotation, 3);
        Assert.Equal(60 * 0.5f / 60f, mission.Player.yRotation, 3);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Captured_mouse_movement_while_aiming_turns_the_same_at_any_frame_rate(int framesPerSecond)
    {
        using var mission = new MissionFixture { FrameStep = 1f / framesPerSecond }.Start();
        var host = mission.Host;
        // The pointer is placed before the button goes down, so the way to the look point does not
        // count as movement while aiming.
        host.MovePointer(Mission.LookPoint);
        InputDevices.Queue.MouseButtonDown(MouseButton.Right);
        host.Step();

        // Each move is 10 pixels beyond the last, 120 in total, which makes 120 * 8 / 60 = 16
        // degrees at any frame length.
        for (var i = 1; i <= 12; i++) host.MovePointer(Mission.LookPoint + new Vector2(10 * i, 0));

        Assert.Equal(120 * 8 / 60f, mission.Player.xRotation, 3);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_gamepad_stick_turns_at_a_rate_per_second_whatever_the_frame_rate(int framesPerSecond)
    {
        using var mission = new MissionFixture { FrameStep = 1f / framesPerSecond }.Start();
        var host = mission.Host;
        host.PlugGamepad();

        host.TiltPad(GamepadAxis.RightX, 0.6f);
        // The angle is read after the tilt, so a turn made while the stick was being tilted is not
        // counted in the half second.
        var from = mission.Player.xRotation;
        host.AdvanceSeconds(0.5f);

        // Past the 0.2 dead zone, 0.6 is half a full tilt of 120 degrees a second.
        Assert.Equal(0.5f * 60, mission.Player.xRotation - from, 1);
    }

    [Fact]
    public void The_on_screen_joystick_looks_past_its_dead_zone()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        var stick = Joystick.Find("Movement")!;
        var centre = host.ScreenPointOf(stick.GameObject);

        host.Press(centre, pointerId: 1);
        // 500 pixels goes far past the stick's edge, yet Horizontal must stop at 1.
        host.MovePointer(centre + new Vector2(500, 0), pointerId: 1);
        host.AdvanceSeconds(0.05f);

        Assert.Equal(1, stick.Horizontal, 3);
        Assert.True(mission.Player.xRotation > 10, $"A full tilt should turn fast, turned {mission.Player.xRotation}.");
        host.Release(pointerId: 1);
        var yaw = mission.Player.xRotation;
        // Ten more frames after the release must leave the angle exactly as it was, so no tilt
        // lingers.
        host.Step(10);
        Assert.Equal(yaw, mission.Player.xRotation);
    }

    [Fact]
    public void Nothing_turns_by_mouse_pad_or_drag_while_the_time_scale_is_0()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        host.PlugGamepad();
        host.MovePointer(Mission.LookPoint);
        InputDevices.Queue.MouseButtonDown(MouseButton.Right);
        host.Step();
        // Time stops only after aiming has begun, so the movement below arrives while the mouse is
        // already in use for looking. The 300 pixels sideways would otherwise turn the view by 40
        // degrees.
        GameTime.TimeScale = 0;

        host.TiltPad(GamepadAxis.RightX, 1);
        for (var i = 1; i <= 10; i++) host.MovePointer(Mission.LookPoint + new Vector2(30 * i, 30 * i));

        Assert.Equal(0, mission.Player.xRotation);
        Assert.Equal(0, mission.Player.yRotation);
    }
}
