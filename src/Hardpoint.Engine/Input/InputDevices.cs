using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Input;

/// <summary>
/// The current world's keyboard, mouse, gamepad and touches as of this frame's input phase. "Pressed" and
/// "released" hold for the one frame in which the change arrived; "held" for as long as it lasts.
/// </summary>
public static class InputDevices
{
    private static InputState State => InputState.Of(World.Current);

    /// <summary>Where the host queues raw input for the next frame.</summary>
    public static InputQueue Queue => State.Queue;

    /// <summary>The mouse position in screen pixels (top-left origin, y down).</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>How far the player moved the mouse this frame, in screen pixels (y down); a warp by the window adds nothing.</summary>
    public static Vector2 MouseDelta => State.MouseDelta;

    /// <summary>How far the wheel turned this frame; positive is away from the player.</summary>
    public static float Scroll => State.Scroll;

    /// <summary>The fingers on the screen this frame, in the order they went down, including those that came up this frame.</summary>
    public static IReadOnlyList<TouchPoint> Touches => State.Touches;

    /// <summary>Whether the key is down now.</summary>
    public static bool IsKeyHeld(Key key) => State.IsHeld(key);
    /// <summary>Whether the key went down this frame.</summary>
    public static bool WasKeyPressed(Key key) => State.WasPressed(key);
    /// <summary>Whether the key came up this frame.</summary>
    public static bool WasKeyReleased(Key key) => State.WasReleased(key);

    /// <summary>Whether the mouse button is down now.</summary>
    public static bool IsMouseButtonHeld(MouseButton button) => State.IsHeld(button);
    /// <summary>Whether the mouse button went down this frame.</summary>
    public static bool WasMouseButtonPressed(MouseButton button) => State.WasPressed(button);
    /// <summary>Whether the mouse button came up this frame.</summary>
    public static bool WasMouseButtonReleased(MouseButton button) => State.WasReleased(button);

    /// <summary>Whether a gamepad is plugged in.</summary>
    public static bool IsGamepadConnected => State.Gamepad.IsConnected;
    /// <summary>Whether the gamepad button is down now.</summary>
    public static bool IsGamepadButtonHeld(GamepadButton button) => State.Gamepad.IsHeld(button);
    /// <summary>Whether the gamepad button went down this frame.</summary>
    public static bool WasGamepadButtonPressed(GamepadButton button) => State.Gamepad.WasPressed(button);
    /// <summary>Whether the gamepad button came up this frame.</summary>
    public static bool WasGamepadButtonReleased(GamepadButton button) => State.Gamepad.WasReleased(button);
    /// <summary>A stick (−1 to 1, right and down positive) or trigger (0 to 1) as of this frame; 0 without a gamepad.</summary>
    public static float GamepadAxisValue(GamepadAxis axis) => State.Gamepad.Axis(axis);
}
