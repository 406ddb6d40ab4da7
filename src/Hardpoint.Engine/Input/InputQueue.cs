using System.Numerics;

namespace Hardpoint.Engine.Input;

/// <summary>
/// Raw input the host hands over between frames, in the order it happened; the next frame's input phase
/// applies it. Use it from the frame-loop thread only.
/// </summary>
public sealed class InputQueue
{
    private List<RawInput> pending = [];
    private List<RawInput> draining = [];

    /// <summary>The mouse moved to a screen position in pixels.</summary>
    public void MouseMoved(Vector2 position) => pending.Add(new RawInput(RawInputKind.MouseMoved, Position: position));

    /// <summary>The window put the mouse at a position (capturing or freeing it): the player did not move it, so it adds no movement.</summary>
    public void MouseWarped(Vector2 position) => pending.Add(new RawInput(RawInputKind.MouseWarped, Position: position));

    /// <summary>A mouse button went down at the mouse's position.</summary>
    public void MouseButtonDown(MouseButton button) => pending.Add(new RawInput(RawInputKind.MouseDown, Button: Checked(button)));

    /// <summary>A mouse button came up at the mouse's position.</summary>
    public void MouseButtonUp(MouseButton button) => pending.Add(new RawInput(RawInputKind.MouseUp, Button: Checked(button)));

    /// <summary>The wheel turned; positive is away from the player.</summary>
    public void Scrolled(float amount) => pending.Add(new RawInput(RawInputKind.Scrolled, Amount: amount));

    /// <summary>A key went down; a repeat while held is ignored.</summary>
    public void KeyDown(Key key) => pending.Add(new RawInput(RawInputKind.KeyDown, Key: Checked(key)));

    /// <summary>A key came up.</summary>
    public void KeyUp(Key key) => pending.Add(new RawInput(RawInputKind.KeyUp, Key: Checked(key)));

    /// <summary>A finger went down; ids start at 0.</summary>
    public void TouchDown(int id, Vector2 position) => pending.Add(new RawInput(RawInputKind.TouchDown, CheckedId(id), position));

    /// <summary>A finger moved to a screen position in pixels.</summary>
    public void TouchMoved(int id, Vector2 position) => pending.Add(new RawInput(RawInputKind.TouchMoved, CheckedId(id), position));

    /// <summary>A finger came up at a screen position in pixels.</summary>
    public void TouchUp(int id, Vector2 position) => pending.Add(new RawInput(RawInputKind.TouchUp, CheckedId(id), position));

    /// <summary>A gamepad was plugged in (or was there at start).</summary>
    public void GamepadConnected() => pending.Add(new RawInput(RawInputKind.PadConnected));

    /// <summary>The gamepad went away: its buttons come up and its axes return to rest.</summary>
    public void GamepadDisconnected() => pending.Add(new RawInput(RawInputKind.PadDisconnected));

    /// <summary>A gamepad button went down.</summary>
    public void GamepadButtonDown(GamepadButton button) => pending.Add(new RawInput(RawInputKind.PadDown, Id: CheckedPad(button)));

    /// <summary>A gamepad button came up.</summary>
    public void GamepadButtonUp(GamepadButton button) => pending.Add(new RawInput(RawInputKind.PadUp, Id: CheckedPad(button)));

    /// <summary>A stick or trigger reads a new value (sticks −1 to 1, triggers 0 to 1; out-of-range values are clamped).</summary>
    public void GamepadAxisMoved(GamepadAxis axis, float value) =>
        pending.Add(new RawInput(RawInputKind.PadAxis, Id: CheckedPad(axis), Amount: float.IsFinite(value) ? value : 0));

    /// <summary>Hands over what was queued and starts an empty queue.</summary>
    internal List<RawInput> TakeAll()
    {
        (pending, draining) = (draining, pending);
        pending.Clear();
        return draining;
    }

    private static Key Checked(Key key) =>
        Enum.IsDefined(key) ? key : throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key the game knows.");

    private static MouseButton Checked(MouseButton button) =>
        Enum.IsDefined(button) ? button : throw new ArgumentOutOfRangeException(nameof(button), button, "Not a mouse button the game knows.");

    private static int CheckedPad<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? Convert.ToInt32(value) : throw new ArgumentOutOfRangeException(nameof(value), value, "Not a gamepad input the game knows.");

    private static int CheckedId(int id) =>
        id >= 0 ? id : throw new ArgumentOutOfRangeException(nameof(id), id, "Touch ids start at 0; −1 is the mouse.");
}
