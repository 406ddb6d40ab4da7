using Hardpoint.Engine.Input;
using Raylib_cs;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;
using EngineAxis = Hardpoint.Engine.Input.GamepadAxis;
using EngineButton = Hardpoint.Engine.Input.GamepadButton;

namespace Hardpoint.Desktop.Input;

/// <summary>
/// Hands the first gamepad to the engine's input queue each frame: its arrival and departure, button changes
/// and axis changes. A pad plugged in or pulled out mid-game is picked up on the next frame.
/// </summary>
internal sealed class GamepadPoller
{
    private const int Pad = 0;

    private static readonly (RaylibButton Window, EngineButton Game)[] Buttons =
    [
        (RaylibButton.RightFaceDown, EngineButton.FaceDown),
        (RaylibButton.RightFaceRight, EngineButton.FaceRight),
        (RaylibButton.RightFaceLeft, EngineButton.FaceLeft),
        (RaylibButton.RightFaceUp, EngineButton.FaceUp),
        (RaylibButton.LeftTrigger1, EngineButton.LeftBumper),
        (RaylibButton.RightTrigger1, EngineButton.RightBumper),
        (RaylibButton.MiddleLeft, EngineButton.Back),
        (RaylibButton.MiddleRight, EngineButton.Start),
        (RaylibButton.LeftFaceUp, EngineButton.DpadUp),
        (RaylibButton.LeftFaceDown, EngineButton.DpadDown),
        (RaylibButton.LeftFaceLeft, EngineButton.DpadLeft),
        (RaylibButton.LeftFaceRight, EngineButton.DpadRight),
        (RaylibButton.LeftThumb, EngineButton.LeftStick),
        (RaylibButton.RightThumb, EngineButton.RightStick),
    ];

    private static readonly (RaylibAxis Window, EngineAxis Game)[] Axes =
    [
        (RaylibAxis.LeftX, EngineAxis.LeftX),
        (RaylibAxis.LeftY, EngineAxis.LeftY),
        (RaylibAxis.RightX, EngineAxis.RightX),
        (RaylibAxis.RightY, EngineAxis.RightY),
        (RaylibAxis.LeftTrigger, EngineAxis.LeftTrigger),
        (RaylibAxis.RightTrigger, EngineAxis.RightTrigger),
    ];

    private readonly bool[] held = new bool[Buttons.Length];
    private readonly float[] axes = new float[Axes.Length];
    private bool connected;

    public void Poll(InputQueue queue)
    {
        var available = Raylib.IsGamepadAvailable(Pad);
        if (available != connected)
        {
            connected = available;
            if (available) queue.GamepadConnected();
            else queue.GamepadDisconnected();
            Array.Clear(held);
            Array.Clear(axes);
        }
        if (!available) return;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var down = Raylib.IsGamepadButtonDown(Pad, Buttons[i].Window);
            if (down == held[i]) continue;
            held[i] = down;
            if (down) queue.GamepadButtonDown(Buttons[i].Game);
            else queue.GamepadButtonUp(Buttons[i].Game);
        }
        for (var i = 0; i < Axes.Length; i++)
        {
            var value = Reading(Axes[i].Game, Raylib.GetGamepadAxisMovement(Pad, Axes[i].Window));
            if (value == axes[i]) continue;
            axes[i] = value;
            queue.GamepadAxisMoved(Axes[i].Game, value);
        }
    }

    // The window library reports a trigger from −1 at rest to 1 pulled in.
    private static float Reading(EngineAxis axis, float raw) =>
        axis is EngineAxis.LeftTrigger or EngineAxis.RightTrigger ? (raw + 1) / 2 : raw;
}
