using Hardpoint.Engine.Input;

/// <summary>The "go back" input: Esc on the keyboard, B (the right face button) on a gamepad.</summary>
public static class BackControl
{
    public static bool WasPressed => InputDevices.WasKeyPressed(Key.Escape) || InputDevices.WasGamepadButtonPressed(GamepadButton.FaceRight);
}
