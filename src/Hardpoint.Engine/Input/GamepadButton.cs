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
    /// <summary>The left shoulder button above the trigger.</summary>
    LeftBumper,
    /// <summary>The right shoulder button above the trigger.</summary>
    RightBumper,
    /// <summary>The small centre button left of the middle (back, select or view).</summary>
    Back,
    /// <summary>The small centre button right of the middle (start, options or menu).</summary>
    Start,
    /// <summary>The direction pad pressed up.</summary>
    DpadUp,
    /// <summary>The direction pad pressed down.</summary>
    DpadDown,
    /// <summary>The direction pad pressed left.</summary>
    DpadLeft,
    /// <summary>The direction pad pressed right.</summary>
    DpadRight,
    /// <summary>The left stick pressed in.</summary>
    LeftStick,
    /// <summary>The right stick pressed in.</summary>
    RightStick,
}
