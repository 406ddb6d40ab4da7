namespace Hardpoint.Engine.Input;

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
