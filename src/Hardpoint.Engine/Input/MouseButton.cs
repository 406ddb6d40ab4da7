namespace Hardpoint.Engine.Input;

/// <summary>The mouse buttons. The left button is also the interface's pointer −1.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
