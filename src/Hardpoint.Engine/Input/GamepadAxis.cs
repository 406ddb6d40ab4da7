namespace Hardpoint.Engine.Input;

/// <summary>A gamepad's analogue inputs: sticks from −1 to 1 (right and down positive), triggers from 0 (at rest) to 1.</summary>
public enum GamepadAxis
{
    /// <summary>The left stick's sideways position, −1 full left to 1 full right.</summary>
    LeftX,
    /// <summary>The left stick's forward position, −1 pushed up to 1 pulled down.</summary>
    LeftY,
    /// <summary>The right stick's sideways position, −1 full left to 1 full right.</summary>
    RightX,
    /// <summary>The right stick's forward position, −1 pushed up to 1 pulled down.</summary>
    RightY,
    /// <summary>How far the left trigger is pulled, 0 at rest to 1 fully in.</summary>
    LeftTrigger,
    /// <summary>How far the right trigger is pulled, 0 at rest to 1 fully in.</summary>
    RightTrigger,
}
