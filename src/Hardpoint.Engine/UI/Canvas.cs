using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>
/// A screen-space overlay that fills the screen (whatever its own object's placement) and draws its object tree in hierarchy order, later objects
/// on top. Canvases with a higher sort order draw over (and take pointers before) lower ones.
/// </summary>
public sealed class Canvas : Component
{
    private readonly CanvasLayout layout = new();
    private int sortOrder;

    /// <summary>Canvases draw in ascending sort order; equal orders draw in the order they were enabled.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (IsActiveAndEnabled) UiSystem.Of(GameObject.World).SortCanvases();
        }
    }

    /// <summary>The enabled canvases of the current world, back to front.</summary>
    public static IReadOnlyList<Canvas> InDrawOrder => UiSystem.Of(World.Current).Canvases;

    /// <summary>The topmost raycast target of the current world's canvases at a screen point, or null.</summary>
    public static GameObject? TopmostAt(Vector2 screenPoint) => UiSystem.Of(World.Current).HitTest(screenPoint);

    /// <summary>The screen size in pixels that the canvas covers.</summary>
    public Vector2 PixelSize => UiSystem.Of(GameObject.World).ScreenSize;

    /// <summary>Screen pixels per canvas unit, from the canvas scaler on the same object, else 1.</summary>
    public float ScaleFactor => GetComponent<CanvasScaler>()?.ScaleFactorFor(PixelSize) ?? 1f;

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => PixelSize / ScaleFactor;

    /// <summary>How many times the layout was worked out; an unchanged canvas is not laid out again.</summary>
    internal int LayoutPasses => layout.Passes;

    internal long EnabledSequence { get; set; }

    /// <summary>Brings the layout up to date and returns the canvas's elements, back to front.</summary>
    public IReadOnlyList<UiElement> Refresh()
    {
        layout.Refresh(GameObject, PixelSize, ScaleFactor);
        return layout.Elements;
    }

    /// <summary>The element of this canvas for an object, from an up-to-date layout; null if it is not shown here.</summary>
    public UiElement? ElementOf(GameObject gameObject)
    {
        Refresh();
        return layout.Find(gameObject);
    }

    internal GameObject? HitTest(Vector2 screenPoint)
    {
        Refresh();
        return layout.HitTest(screenPoint);
    }

    /// <summary>Lets the canvas be drawn and take pointers, laid out at once.</summary>
    protected internal override void OnEnabled()
    {
        UiSystem.Of(GameObject.World).Add(this);
        // So its elements are made as it appears, not in whichever later frame first asks where something is.
        Refresh();
    }

    /// <summary>Stops drawing the canvas and routing pointers to it.</summary>
    protected internal override void OnDisabled() => UiSystem.Of(GameObject.World).Remove(this);
}
