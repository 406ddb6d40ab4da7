using Hardpoint.Engine.Input;

namespace Hardpoint.Engine.Hosting;

/// <summary>A gamepad for headless runs: it goes through the same input queue as the window's pad.</summary>
public static class HeadlessGamepad
{
    /// <summary>Plugs a gamepad in (or pulls it out); steps one frame.</summary>
    public static void PlugGamepad(this HeadlessHost host, bool connected = true)
    {
        if (connected) InputDevices.Queue.GamepadConnected();
        else InputDevices.Queue.GamepadDisconnected();
        host.Step();
    }

    /// <summary>Presses and releases a gamepad button within one frame.</summary>
    public static void PressPadButton(this HeadlessHost host, GamepadButton button)
    {
        InputDevices.Queue.GamepadButtonDown(button);
        InputDevices.Queue.GamepadButtonUp(button);
        host.Step();
    }

    /// <summary>Puts a gamepad button down (or lets it up); steps one frame.</summary>
    public static void HoldPadButton(this HeadlessHost host, GamepadButton button, bool down = true)
    {
        if (down) InputDevices.Queue.GamepadButtonDown(button);
        else InputDevices.Queue.GamepadButtonUp(button);
        host.Step();
    }

    /// <summary>Sets a stick or trigger and leaves it there; steps one frame.</summary>
    public static void TiltPad(this HeadlessHost host, GamepadAxis axis, float value)
    {
        InputDevices.Queue.GamepadAxisMoved(axis, value);
        host.Step();
    }
}
