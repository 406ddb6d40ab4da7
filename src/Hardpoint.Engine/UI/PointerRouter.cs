using System.Numerics;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>
/// Delivers pointer events to the topmost raycast target under the pointer. Each kind of event goes to the
/// nearest enabled component of that kind on the hit object or above it; up, drag and click targets are
/// chosen when the pointer goes down, so a drag keeps its target wherever the pointer goes.
/// </summary>
internal sealed class PointerRouter(UiSystem ui)
{
    private readonly List<Press> presses = [];

    /// <summary>Whether a pointer is down, as far as the interface knows.</summary>
    public bool IsDown(int pointerId) => IndexOf(pointerId) >= 0;

    public void Down(int pointerId, Vector2 position)
    {
        if (IsDown(pointerId)) return;
        var hit = ui.HitTest(position);
        presses.Add(new Press(pointerId, position, Nearest<IPointerUpTarget>(hit), Nearest<IDragTarget>(hit), Nearest<IClickTarget>(hit)));
        if (Nearest<IPointerDownTarget>(hit) is { } down)
            Deliver(down, new PointerEvent(pointerId, position, Vector2.Zero), static (t, e) => t.OnPointerDown(e), "pointer down");
    }

    public void Move(int pointerId, Vector2 position)
    {
        var i = IndexOf(pointerId);
        if (i < 0) return;
        var press = presses[i];
        var delta = position - press.Position;
        if (delta == Vector2.Zero) return;
        presses[i] = press with { Position = position };
        if (press.Drag is { } drag && IsLive(drag))
            Deliver(drag, new PointerEvent(pointerId, position, delta), static (t, e) => t.OnDrag(e), "drag");
    }

    public void Up(int pointerId, Vector2 position)
    {
        Move(pointerId, position);
        var i = IndexOf(pointerId);
        if (i < 0) return;
        var press = presses[i];
        presses.RemoveAt(i);
        var e = new PointerEvent(pointerId, position, Vector2.Zero);
        // A control hidden while held still hears its release, so hold controls always end.
        if (press.Up is { } up && up is Component { IsDestroyed: false })
            Deliver(up, e, static (t, e) => t.OnPointerUp(e), "pointer up");
        if (press.Click is { } click && IsLive(click) && Nearest<IClickTarget>(ui.HitTest(position)) == click)
            Deliver(click, e, static (t, e) => t.OnPointerClick(e), "click");
    }

    private int IndexOf(int pointerId)
    {
        for (var i = 0; i < presses.Count; i++)
            if (presses[i].PointerId == pointerId) return i;
        return -1;
    }

    private static T? Nearest<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T target && components[i].IsActiveAndEnabled) return target;
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    private static bool IsLive(object target) => target is Component { IsActiveAndEnabled: true };

    private static void Deliver<T>(T target, PointerEvent e, Action<T, PointerEvent> call, string what) where T : class
    {
        try { call(target, e); }
        catch (Exception ex) { Log.Exception(ex, $"{what} of {((Component)(object)target).Describe()}"); }
    }

    private readonly record struct Press(int PointerId, Vector2 Position, IPointerUpTarget? Up, IDragTarget? Drag, IClickTarget? Click);
}
