/*
 * Plays gamepad input through a HeadlessHost and reads it back from InputDevices. The host's pad
 * helpers run a frame themselves, so their effect can be read straight after the call, and a
 * further Step shows what lasts beyond that frame. Buttons have pressed and released edges plus a
 * held state, while axes have a value limited to their range.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Input;

namespace Hardpoint.Engine.Tests.Input;


public class GamepadInputTests
{
    [Fact]
    public void A_pad_button_has_one_frame_edges_and_a_held_state_between_them()
    {
        using var host = new HeadlessHost();
        host.PlugGamepad();

        host.HoldPadButton(GamepadButton.FaceLeft);
        Assert.True(InputDevices.WasGamepadButtonPressed(GamepadButton.FaceLeft) && InputDevices.IsGamepadButtonHeld(GamepadButton.FaceLeft));
        // One more frame with no new input ends the pressed edge but leaves the button held.
        host.Step();
        Assert.False(InputDevices.WasGamepadButtonPressed(GamepadButton.FaceLeft));
        Assert.True(InputDevices.IsGamepadButtonHeld(GamepadButton.FaceLeft));

        // Down and up fall into the same frame here, so both edges are set at once; a tap shorter
        // than a frame is not lost.
        host.PressPadButton(GamepadButton.Start);
        Assert.True(InputDevices.WasGamepadButtonPressed(GamepadButton.Start) && InputDevices.WasGamepadButtonReleased(GamepadButton.Start));
    }

    [Fact]
    public void Pulling_the_pad_out_releases_its_buttons_and_rests_its_axes()
    {
        using var host = new HeadlessHost();
        host.PlugGamepad();
        host.HoldPadButton(GamepadButton.LeftBumper);
        host.TiltPad(GamepadAxis.RightX, 0.8f);
        host.TiltPad(GamepadAxis.LeftTrigger, 1);

        // Unplugging has to act like letting go of everything. Without the release edge and the
        // zeroed axes, a game would go on seeing a held bumper and a stick at 0.8.
        host.PlugGamepad(connected: false);

        Assert.False(InputDevices.IsGamepadConnected);
        Assert.True(InputDevices.WasGamepadButtonReleased(GamepadButton.LeftBumper));
        Assert.False(InputDevices.IsGamepadButtonHeld(GamepadButton.LeftBumper));
        Assert.Equal(0, InputDevices.GamepadAxisValue(GamepadAxis.RightX));
        Assert.Equal(0, InputDevices.GamepadAxisValue(GamepadAxis.LeftTrigger));
        host.PlugGamepad();
        Assert.True(InputDevices.IsGamepadConnected);
    }

    /// <summary>
    /// Sticks are held to -1 to 1 and triggers to 0 to 1, so -1 on a trigger reads 0 while -7 on a
    /// stick reads -1. NaN reads as 0.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftX, 3f, 1f)]
    [InlineData(GamepadAxis.RightY, -7f, -1f)]
    [InlineData(GamepadAxis.RightTrigger, -1f, 0f)]
    [InlineData(GamepadAxis.LeftTrigger, float.NaN, 0f)]
    public void Axis_readings_out_of_range_are_held_to_the_axis_range(GamepadAxis axis, float raw, float read)
    {
        using var host = new HeadlessHost();
        host.PlugGamepad();

        host.TiltPad(axis, raw);

        Assert.Equal(read, InputDevices.GamepadAxisValue(axis));
    }
}
