using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>
/// An on-screen stick: dragging away from its centre gives horizontal (right positive) and vertical
/// (up positive) axes of −1 to 1, reaching full deflection at its radius; releasing returns both to 0.
/// Found by its object's name.
/// </summary>
public sealed class Joystick : Component, IPointerDownTarget, IDragTarget, IPointerUpTarget
{
    private int? holdingPointer;

    /// <summary>The drag, in the stick's own units, that gives full deflection; 0 means half the smaller side of its rectangle.</summary>
    public float Radius { get; set; }

    /// <summary>The knob, moved with the drag and back to the centre on release.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>The stick's deflection: x right, y up, its length at most 1.</summary>
    public Vector2 Axes { get; private set; }

    /// <summary>Right positive, −1 to 1.</summary>
    public float Horizontal => Axes.X;
    /// <summary>Up positive, −1 to 1.</summary>
    public float Vertical => Axes.Y;

    /// <summary>The current world's joystick on an object of this name (active or not), or null.</summary>
    public static Joystick? Find(string name) => UiSystem.Of(World.Current).FindJoystick(name);

    /// <summary>Makes the stick findable by its object's name, active or not.</summary>
    protected internal override void OnCreated() => UiSystem.Of(GameObject.World).Add(this);

    /// <summary>Makes the stick no longer findable.</summary>
    protected internal override void OnDestroyed() => UiSystem.Of(GameObject.World).Remove(this);

    /// <summary>Lets go of the stick: both axes return to 0 and the knob to the centre.</summary>
    protected internal override void OnDisabled() => Recentre();

    void IPointerDownTarget.OnPointerDown(PointerEvent e)
    {
        if (holdingPointer is not null) return;
        holdingPointer = e.PointerId;
        Follow(e.Position);
    }

    void IDragTarget.OnDrag(PointerEvent e)
    {
        if (holdingPointer == e.PointerId) Follow(e.Position);
    }

    void IPointerUpTarget.OnPointerUp(PointerEvent e)
    {
        if (holdingPointer == e.PointerId) Recentre();
    }

    private void Follow(Vector2 screenPoint)
    {
        var placement = GetComponent<RectTransform>()?.Placement;
        if (placement is not { } p) return;
        var area = p.LocalRect;
        var radius = Radius > 0 ? Radius : MathF.Min(area.Width, area.Height) / 2;
        if (!(radius > 0)) return;
        var offset = (p.ToLocal(screenPoint) - area.Center) / radius;
        if (float.IsNaN(offset.X)) return;
        if (offset.LengthSquared() > 1) offset = Vector2.Normalize(offset);
        Axes = new Vector2(offset.X, -offset.Y);
        if (Handle is not null) Handle.AnchoredPosition = offset * radius;
    }

    private void Recentre()
    {
        holdingPointer = null;
        Axes = Vector2.Zero;
        if (Handle is not null) Handle.AnchoredPosition = Vector2.Zero;
    }
}
