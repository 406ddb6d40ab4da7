using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>
/// An interface element's rectangle inside its parent's. Anchors and pivot are fractions of a rectangle
/// with (0, 0) at its top-left and (1, 1) at its bottom-right. The object's local position (x right, y down,
/// in canvas units) is the pivot's offset from the anchor point, and its local scale and z rotation
/// scale and turn the element about its pivot, so transform tweens move interface elements too.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);

    /// <summary>Counts changes to anchors, pivot and size, so layout can tell the element changed.</summary>
    public int Version { get; private set; }

    /// <summary>Where the rectangle's top-left corner hangs in the parent, as fractions of the parent.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    /// <summary>Where the rectangle's bottom-right corner hangs in the parent, as fractions of the parent.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point the element is placed, scaled and turned by, as fractions of its own rectangle.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>The size added to the span between the anchors, in canvas units; the whole size when the anchors meet.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The pivot's offset from the anchor point: the x and y of the local position.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Fills the parent, less an inset on every side.</summary>
    public void Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2 * inset);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Where the latest layout of its canvas put the element.</summary>
    public UiPlacement Placement { get; internal set; }

    /// <summary>The screen rectangle from the latest layout of its canvas, in pixels.</summary>
    public Rect ScreenRect => Placement.ScreenRect;

    /// <summary>The nearest canvas at or above this element, or null.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Version++;
    }
}
