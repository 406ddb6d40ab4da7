using System.Numerics;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>
/// The look area of the HUD: turns a pointer drag into a per-frame look delta in pixels, with up positive
/// (screen rows grow downward, so the vertical delta is flipped).
/// </summary>
public class FixedTouchField : Component, IPointerDownTarget, IPointerUpTarget, IDragTarget
{
    public Vector2 TouchDist;
    public Vector2 PointerOld;
    public int PointerId;
    public bool Pressed;

    protected override void OnCreated() => ReferenceManager.Instance!.fixedTouchField = this;

    public void OnPointerDown(PointerEvent e)
    {
        Pressed = true;
        PointerId = e.PointerId;
        PointerOld = e.Position;
    }

    public void OnPointerUp(PointerEvent e) => Pressed = false;

    public void OnDrag(PointerEvent e) => Pressed = true;

    // Hidden mid-drag, the field would keep its last delta and the view would go on turning.
    protected override void OnDisabled()
    {
        Pressed = false;
        TouchDist = Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (!Pressed)
        {
            TouchDist = Vector2.Zero;
            return;
        }
        var current = PositionOf(PointerId);
        TouchDist = new Vector2(current.X - PointerOld.X, PointerOld.Y - current.Y);
        PointerOld = current;
    }

    // A finger is found by its id, not by its place among the fingers down, which shifts as others lift; one
    // already lifted has not moved.
    private Vector2 PositionOf(int pointerId)
    {
        if (pointerId < 0) return InputDevices.MousePosition;
        var touches = InputDevices.Touches;
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].Id == pointerId) return touches[i].Position;
        return PointerOld;
    }
}
