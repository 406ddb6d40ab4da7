namespace Hardpoint.Engine.Input;

/// <summary>The mouse buttons. The left button is also the interface's pointer −1.</summary>
public enum MouseButton
{
    /// <summary>The main (left) button, which also presses interface controls.</summary>
    Left,
    /// <summary>The secondary (right) button.</summary>
    Right,
    /// <summary>The middle button, or a press of the wheel.</summary>
    Middle,
}
