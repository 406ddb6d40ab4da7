using Hardpoint.Desktop.Advertising;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Input;
using Raylib_cs;

namespace Hardpoint.Desktop.Input;

/// <summary>
/// Hands the first gamepad to the engine's input queue each frame: its arrival and departure, button changes
/// and axis changes. A pad plugged in or pulled out mid-game is picked up on the next frame. A full-screen advert
/// takes the presses, and B closes it as Esc does.
/// </summary>
internal sealed class GamepadPoller
{
    private const int Pad = 0;

    private static readonly (RaylibGamepadButton Window, EngineGamepadButton Game)[] Buttons =
    [
        (RaylibGamepadButton.RightFaceDown, EngineGamepadButton.FaceDown),
        (RaylibGamepadButton.RightFaceRight, EngineGamepadButton.FaceRight),
        (RaylibGamepadButton.RightFaceLeft, EngineGamepadButton.FaceLeft),
        (RaylibGamepadButton.RightFaceUp, EngineGamepadButton.FaceUp),
        (RaylibGamepadButton.LeftTrigger1, EngineGamepadButton.LeftBumper),
        (RaylibGamepadButton.RightTrigger1, EngineGamepadButton.RightBumper),
        (RaylibGamepadButton.MiddleLeft, EngineGamepadButton.Back),
        (RaylibGamepadButton.MiddleRight, EngineGamepadButton.Start),
        (RaylibGamepadButton.LeftFaceUp, EngineGamepadButton.DpadUp),
        (RaylibGamepadButton.LeftFaceDown, EngineGamepadButton.DpadDown),
        (RaylibGamepadButton.LeftFaceLeft, EngineGamepadButton.DpadLeft),
        (RaylibGamepadButton.LeftFaceRight, EngineGamepadButton.DpadRight),
        (RaylibGamepadButton.LeftThumb, EngineGamepadButton.LeftStick),
        (RaylibGamepadButton.RightThumb, EngineGamepadButton.RightStick),
    ];

    private static readonly (RaylibGamepadAxis Window, EngineGamepadAxis Game)[] Axes =
    [
        (RaylibGamepadAxis.LeftX, EngineGamepadAxis.LeftX),
        (RaylibGamepadAxis.LeftY, EngineGamepadAxis.LeftY),
        (RaylibGamepadAxis.RightX, EngineGamepadAxis.RightX),
        (RaylibGamepadAxis.RightY, EngineGamepadAxis.RightY),
        (RaylibGamepadAxis.LeftTrigger, EngineGamepadAxis.LeftTrigger),
        (RaylibGamepadAxis.RightTrigger, EngineGamepadAxis.RightTrigger),
    ];

    private readonly bool[] held = new bool[Buttons.Length];
    // Presses a full-screen advert took; their releases are kept from the game too.
    private readonly bool[] taken = new bool[Buttons.Length];
    private readonly float[] axes = new float[Axes.Length];
    private bool connected;

    public void Poll(InputQueue queue, LocalAdNetwork network)
    {
        var available = Raylib.IsGamepadAvailable(Pad);
        if (available != connected)
        {
            connected = available;
            if (available) queue.GamepadConnected();
            else queue.GamepadDisconnected();
            Array.Clear(held);
            Array.Clear(taken);
            Array.Clear(axes);
        }
        if (!available) return;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var down = Raylib.IsGamepadButtonDown(Pad, Buttons[i].Window);
            if (down == held[i]) continue;
            held[i] = down;
            if (down && AdOverlayInput.Key(network, back: Buttons[i].Game == EngineGamepadButton.FaceRight)) taken[i] = true;
            else if (down) queue.GamepadButtonDown(Buttons[i].Game);
            else if (!taken[i]) queue.GamepadButtonUp(Buttons[i].Game);
            else taken[i] = false;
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
    private static float Reading(EngineGamepadAxis axis, float raw) =>
        axis is EngineGamepadAxis.LeftTrigger or EngineGamepadAxis.RightTrigger ? (raw + 1) / 2 : raw;
}
