using System.Numerics;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Engine.Hosting;

/// <summary>
/// Drives the interface of a headless run as a player would: presses, releases, clicks and drags at screen
/// points or at interface elements (their centre), and key presses. Each action queues raw input and steps
/// the frames it needs. The pointer is the mouse (−1) unless a touch id (from 0) is given.
/// </summary>
public static class HeadlessPointer
{
    /// <summary>The screen centre of a shown interface element, from an up-to-date layout.</summary>
    public static Vector2 ScreenPointOf(this HeadlessHost host, GameObject element)
    {
        var canvas = element.GetComponentInParent<Canvas>();
        var shown = canvas is { IsActiveAndEnabled: true } ? canvas.ElementOf(element) : null;
        if (shown is null) throw new InvalidOperationException($"'{element.Name}' is not shown on an enabled canvas.");
        return shown.Placement.ScreenCenter;
    }

    /// <inheritdoc cref="ScreenPointOf(HeadlessHost, GameObject)"/>
    public static Vector2 ScreenPointOf(this HeadlessHost host, string name) => host.ScreenPointOf(Named(host, name));

    /// <summary>Puts the pointer down at a point and steps one frame.</summary>
    public static void Press(this HeadlessHost host, Vector2 point, int pointerId = PointerEvent.Mouse)
    {
        QueueDown(host, point, pointerId);
        host.Step();
    }

    /// <summary>Puts the pointer down at an element's centre and steps one frame.</summary>
    public static void Press(this HeadlessHost host, GameObject element, int pointerId = PointerEvent.Mouse) =>
        host.Press(host.ScreenPointOf(element), pointerId);

    /// <summary>Puts the pointer down at the centre of the element with this name and steps one frame.</summary>
    public static void Press(this HeadlessHost host, string name, int pointerId = PointerEvent.Mouse) =>
        host.Press(host.ScreenPointOf(name), pointerId);

    /// <summary>Lifts the pointer where it is and steps one frame.</summary>
    public static void Release(this HeadlessHost host, int pointerId = PointerEvent.Mouse)
    {
        QueueUp(host, PositionOf(host, pointerId), pointerId);
        host.Step();
    }

    /// <summary>Moves the pointer to a point, lifts it there and steps one frame.</summary>
    public static void Release(this HeadlessHost host, Vector2 point, int pointerId = PointerEvent.Mouse)
    {
        QueueUp(host, point, pointerId);
        host.Step();
    }

    /// <summary>Presses and releases at a point within one frame.</summary>
    public static void Click(this HeadlessHost host, Vector2 point, int pointerId = PointerEvent.Mouse)
    {
        QueueDown(host, point, pointerId);
        QueueUp(host, point, pointerId);
        host.Step();
    }

    /// <summary>Presses and releases at an element's centre within one frame.</summary>
    public static void Click(this HeadlessHost host, GameObject element, int pointerId = PointerEvent.Mouse) =>
        host.Click(host.ScreenPointOf(element), pointerId);

    /// <summary>Presses and releases at the centre of the element with this name within one frame.</summary>
    public static void Click(this HeadlessHost host, string name, int pointerId = PointerEvent.Mouse) =>
        host.Click(host.ScreenPointOf(name), pointerId);

    /// <summary>Presses at one point (one frame), moves in even steps to another over the given frames, and releases there (one frame).</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 10, int pointerId = PointerEvent.Mouse)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        host.Press(from, pointerId);
        for (var i = 1; i <= frames; i++)
        {
            QueueMove(host, Vector2.Lerp(from, to, (float)i / frames), pointerId);
            host.Step();
        }
        host.Release(to, pointerId);
    }

    /// <summary>Moves a pointer that is down (or the mouse) to a point and steps one frame.</summary>
    public static void MovePointer(this HeadlessHost host, Vector2 point, int pointerId = PointerEvent.Mouse)
    {
        QueueMove(host, point, pointerId);
        host.Step();
    }

    /// <summary>Presses and releases a key within one frame.</summary>
    public static void PressKey(this HeadlessHost host, Key key)
    {
        Queue(host).KeyDown(key);
        Queue(host).KeyUp(key);
        host.Step();
    }

    /// <summary>Puts a key down and keeps it down; steps one frame.</summary>
    public static void HoldKey(this HeadlessHost host, Key key)
    {
        Queue(host).KeyDown(key);
        host.Step();
    }

    /// <summary>Lets a held key up; steps one frame.</summary>
    public static void ReleaseKey(this HeadlessHost host, Key key)
    {
        Queue(host).KeyUp(key);
        host.Step();
    }

    /// <summary>The interactive elements on screen with their rectangles, states and labels.</summary>
    public static List<UiMapEntry> UiMap(this HeadlessHost host) => UI.UiMap.Describe(host.World);

    private static InputQueue Queue(HeadlessHost host) => InputState.Of(host.World).Queue;

    private static GameObject Named(HeadlessHost host, string name) =>
        host.Find(name) ?? throw new InvalidOperationException($"No object named '{name}'.");

    private static void QueueDown(HeadlessHost host, Vector2 point, int pointerId)
    {
        if (pointerId == PointerEvent.Mouse)
        {
            Queue(host).MouseMoved(point);
            Queue(host).MouseButtonDown(MouseButton.Left);
        }
        else Queue(host).TouchDown(pointerId, point);
    }

    private static void QueueMove(HeadlessHost host, Vector2 point, int pointerId)
    {
        if (pointerId == PointerEvent.Mouse) Queue(host).MouseMoved(point);
        else Queue(host).TouchMoved(pointerId, point);
    }

    private static void QueueUp(HeadlessHost host, Vector2 point, int pointerId)
    {
        if (pointerId == PointerEvent.Mouse)
        {
            Queue(host).MouseMoved(point);
            Queue(host).MouseButtonUp(MouseButton.Left);
        }
        else Queue(host).TouchUp(pointerId, point);
    }

    private static Vector2 PositionOf(HeadlessHost host, int pointerId)
    {
        var state = InputState.Of(host.World);
        if (pointerId == PointerEvent.Mouse) return state.MousePosition;
        foreach (var t in state.Touches)
            if (t.Id == pointerId) return t.Position;
        throw new InvalidOperationException($"Touch {pointerId} is not down.");
    }
}
