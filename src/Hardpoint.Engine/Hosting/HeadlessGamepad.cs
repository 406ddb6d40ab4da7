using Hardpoint.Engine.Input;

namespace Hardpoint.Engine.Hosting;

/// <summary>A gamepad for headless runs: it goes through the same input queue as the window's pad.</summary>
public static class HeadlessGamepad
{
    /// <summary>Plugs a gamepad in (or pulls it out); steps one frame.</summary>
    public static void PlugGamepad(this HeadlessHost host, bool connected = true)
    {
        if (connected) Input.Input.Queue.GamepadConnected();
        else Input.Input.Queue.GamepadDisconnected();
        host.Step();
    }

    /// <summary>Presses and releases a gamepad button within one frame.</summary>
    public static void PressPadButton(this HeadlessHost host, GamepadButton button)
    {
        Input.Input.Queue.GamepadButtonDown(button);
        Input.Input.Queue.GamepadButtonUp(button);
        host.Step();
    }

    /// <summary>Puts a gamepad button down (or lets it up); steps one frame.</summary>
    public static void HoldPadButton(this HeadlessHost host, GamepadButton button, bool down = true)
    {
        if (down) Input.Input.Queue.GamepadButtonDown(button);
        else Input.Input.Queue.GamepadButtonUp(button);
        host.Step();
    }

    /// <summary>Sets a stick or trigger and leaves it there; steps one frame.</summary>
    public static void TiltPad(this HeadlessHost host, GamepadAxis axis, float value)
    {
        Input.Input.Queue.GamepadAxisMoved(axis, value);
        host.Step();
    }
}
