using Hardpoint.Engine.Input;

/// <summary>The "go back" input: Esc on the keyboard, B (the right face button) on a gamepad.</summary>
public static class BackControl
{
    public static bool WasPressed => Input.WasKeyPressed(Key.Escape) || Input.WasGamepadButtonPressed(GamepadButton.FaceRight);
}
