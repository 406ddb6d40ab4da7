namespace Hardpoint.Engine.Input;

/// <summary>The keyboard keys the game reads.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Escape, Space, Enter, Tab, Backspace,
    Up, Down, Left, Right,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>The mouse buttons. The left button is also the interface's pointer −1.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>A gamepad's buttons, named by where they sit, so every maker's pad reads the same.</summary>
public enum GamepadButton
{
    /// <summary>The lower face button (A, or a cross).</summary>
    FaceDown,
    /// <summary>The right face button (B, or a circle).</summary>
    FaceRight,
    /// <summary>The left face button (X, or a square).</summary>
    FaceLeft,
    /// <summary>The upper face button (Y, or a triangle).</summary>
    FaceUp,
    LeftBumper,
    RightBumper,
    Back,
    Start,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftStick,
    RightStick,
}

/// <summary>A gamepad's analogue inputs: sticks from −1 to 1 (right and down positive), triggers from 0 (at rest) to 1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}

/// <summary>Where a touch is in its life during this frame.</summary>
public enum TouchPhase
{
    /// <summary>It went down this frame.</summary>
    Started,
    /// <summary>It moved this frame.</summary>
    Moving,
    /// <summary>It is down and did not move this frame.</summary>
    Holding,
    /// <summary>It came up this frame; it leaves the list next frame.</summary>
    Ended,
}

/// <summary>One finger on the screen: its id (from 0), its screen position in pixels, its move this frame, and its phase.</summary>
public readonly record struct TouchPoint(int Id, System.Numerics.Vector2 Position, System.Numerics.Vector2 Delta, TouchPhase Phase);
