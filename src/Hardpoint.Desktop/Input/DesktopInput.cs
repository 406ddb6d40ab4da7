using System.Numerics;
using System.Runtime.InteropServices;
using Hardpoint.Desktop.Advertising;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Input;
using Raylib_cs;

namespace Hardpoint.Desktop.Input;

/// <summary>
/// Hands the window's mouse, keyboard and gamepad to the engine's input queue once per frame, in order: key presses
/// from the window's queue (so short taps survive), releases from key states, mouse moves, buttons with their
/// short clicks, the wheel, and the gamepad. Presses on an advert overlay go to the overlay instead of the game.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private static readonly (RaylibMouseButton Window, EngineMouseButton Game, int XButton)[] Buttons =
    [
        (RaylibMouseButton.Left, EngineMouseButton.Left, 1),
        (RaylibMouseButton.Right, EngineMouseButton.Right, 3),
        (RaylibMouseButton.Middle, EngineMouseButton.Middle, 2),
    ];

    private readonly RawButtonListener? raw = RawButtonListener.TryOpen();
    private readonly ButtonEdges[] edges = [new(), new(), new()];
    private readonly HashSet<KeyboardKey> held = [];
    private readonly List<(int Button, bool Down)> rawEvents = [];
    private readonly List<bool> rawForButton = [];
    private readonly List<bool> found = [];
    private readonly bool[] pressAccepted = new bool[3];
    private readonly AdOverlayInput adverts = new();
    private readonly GamepadPoller gamepad = new();
    private Vector2 lastMouse = new(float.NaN);
    private bool captured;

    /// <summary>Raised for F3, which the host keeps for its frame-time read-out.</summary>
    public event Action? FrameTimeToggled;

    public void Poll(InputQueue queue, LocalAdNetwork network, Vector2 screen)
    {
        PollKeys(queue, network);
        UpdateCapture(queue, network);
        var mouse = Raylib.GetMousePosition();
        if (mouse != lastMouse)
        {
            queue.MouseMoved(mouse);
            lastMouse = mouse;
        }
        PollButtons(queue, network, screen, mouse);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) queue.Scrolled(wheel);
        gamepad.Poll(queue, network);
    }

    public void Dispose() => raw?.Dispose();

    // The game asks for the mouse while it aims; it is let go whenever the window loses focus or an advert covers the game.
    private void UpdateCapture(InputQueue queue, LocalAdNetwork network)
    {
        var want = MouseCapture.Wanted && Raylib.IsWindowFocused() && network.Showing is null;
        if (want == captured) return;
        captured = want;
        if (want) Raylib.DisableCursor();
        else Raylib.EnableCursor();
        lastMouse = Raylib.GetMousePosition();
        queue.MouseWarped(lastMouse);
    }

    private void PollKeys(InputQueue queue, LocalAdNetwork network)
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.F3) FrameTimeToggled?.Invoke();
            // A key held from before an advert still gets its release below, so none is left stuck down.
            if (AdOverlayInput.Key(network, key == KeyboardKey.Escape)) continue;
            if (!KeyMap.Keys.TryGetValue(key, out var mapped) || !held.Add(key)) continue;
            queue.KeyDown(mapped);
        }
        foreach (var key in held)
            if (!Raylib.IsKeyDown(key)) queue.KeyUp(KeyMap.Keys[key]);
        held.RemoveWhere(key => !Raylib.IsKeyDown(key));
    }

    private void PollButtons(InputQueue queue, LocalAdNetwork network, Vector2 screen, Vector2 mouse)
    {
        rawEvents.Clear();
        raw?.Drain(rawEvents);
        var inside = Raylib.IsWindowFocused() && mouse.X >= 0 && mouse.Y >= 0 && mouse.X < screen.X && mouse.Y < screen.Y;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (window, game, xButton) = Buttons[i];
            rawForButton.Clear();
            foreach (var (button, down) in rawEvents)
                if (button == xButton && (!down || inside)) rawForButton.Add(down);
            found.Clear();
            edges[i].Update(Raylib.IsMouseButtonDown(window), CollectionsMarshal.AsSpan(rawForButton), found);
            foreach (var down in found) Deliver(queue, network, screen, mouse, i, game, down);
        }
    }

    private void Deliver(InputQueue queue, LocalAdNetwork network, Vector2 screen, Vector2 mouse, int index, EngineMouseButton button, bool down)
    {
        var isLeft = button == EngineMouseButton.Left;
        if (down)
        {
            var taken = isLeft ? adverts.Press(network, screen, mouse) : network.Showing is not null;
            pressAccepted[index] = !taken;
            if (!taken) queue.MouseButtonDown(button);
        }
        else if (pressAccepted[index])
        {
            pressAccepted[index] = false;
            queue.MouseButtonUp(button);
        }
        else if (isLeft) adverts.Release(network, screen, mouse);
    }
}
