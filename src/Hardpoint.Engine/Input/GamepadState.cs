namespace Hardpoint.Engine.Input;

/// <summary>
/// The gamepad as of this frame: whether one is there, its buttons' held state and edges, and its axes.
/// Losing the pad releases whatever it held, so nothing stays pressed after a cable comes out.
/// </summary>
internal sealed class GamepadState
{
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] held = new bool[ButtonCount];
    private readonly bool[] pressed = new bool[ButtonCount];
    private readonly bool[] released = new bool[ButtonCount];
    private readonly float[] axes = new float[AxisCount];

    public bool IsConnected { get; private set; }

    public bool IsHeld(GamepadButton button) => held[(int)button];
    public bool WasPressed(GamepadButton button) => pressed[(int)button];
    public bool WasReleased(GamepadButton button) => released[(int)button];
    public float Axis(GamepadAxis axis) => axes[(int)axis];

    public void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }

    public void Connect() => IsConnected = true;

    public void Disconnect()
    {
        IsConnected = false;
        for (var i = 0; i < held.Length; i++) Set(i, down: false);
        Array.Clear(axes);
    }

    public void Set(int button, bool down)
    {
        if (held[button] == down) return;
        held[button] = down;
        (down ? pressed : released)[button] = true;
    }

    public void SetAxis(int axis, float value)
    {
        var isTrigger = axis >= (int)GamepadAxis.LeftTrigger;
        axes[axis] = Math.Clamp(value, isTrigger ? 0f : -1f, 1f);
    }
}
