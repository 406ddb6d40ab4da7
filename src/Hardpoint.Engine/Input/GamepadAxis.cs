namespace Hardpoint.Engine.Input;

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
