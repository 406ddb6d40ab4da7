using System.Numerics;
using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Engine.UI;

/// <summary>
/// Where an element sits on screen after layout: its rectangle in its own units (the pivot at 0, 0)
/// and the matrix that takes those units to screen pixels (top-left origin, y down).
/// </summary>
public readonly struct UiPlacement
{
    private readonly Matrix3x2 fromScreen;
    private readonly bool invertible;

    /// <summary>A placement from the element's own rectangle and the matrix that takes it to the screen.</summary>
    public UiPlacement(Rect localRect, Matrix3x2 toScreen)
    {
        LocalRect = localRect;
        ToScreen = toScreen;
        invertible = Matrix3x2.Invert(toScreen, out fromScreen);
        ScreenRect = Bounds(localRect, toScreen);
        var scaleY = MathF.Sqrt(toScreen.M21 * toScreen.M21 + toScreen.M22 * toScreen.M22);
        Scale = new Vector2(MathF.Sqrt(toScreen.M11 * toScreen.M11 + toScreen.M12 * toScreen.M12),
            toScreen.GetDeterminant() < 0 ? -scaleY : scaleY);
        Rotation = MathF.Atan2(toScreen.M12, toScreen.M11) * (180f / MathF.PI);
    }

    /// <summary>The element's rectangle in its own units; its pivot is the origin.</summary>
    public Rect LocalRect { get; }

    /// <summary>Takes the element's own units to screen pixels.</summary>
    public Matrix3x2 ToScreen { get; }

    /// <summary>The axis-aligned screen rectangle that holds the element, in pixels.</summary>
    public Rect ScreenRect { get; }

    /// <summary>Screen pixels per unit along the element's own axes, every parent's and the canvas's scale included.</summary>
    public Vector2 Scale { get; }

    /// <summary>Rotation on screen in degrees, clockwise.</summary>
    public float Rotation { get; }

    /// <summary>The pivot's screen position.</summary>
    public Vector2 PivotOnScreen => ToScreen.Translation;

    /// <summary>The element's width and height in screen pixels, before rotation.</summary>
    public Vector2 ScreenSize => LocalRect.Size * Scale;

    /// <summary>The screen position of the element's centre.</summary>
    public Vector2 ScreenCenter => Vector2.Transform(LocalRect.Center, ToScreen);

    /// <summary>A screen point in the element's own units.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) => invertible ? Vector2.Transform(screenPoint, fromScreen) : new Vector2(float.NaN);

    /// <summary>Whether the screen point falls on the element; an element squashed to nothing holds no point.</summary>
    public bool Contains(Vector2 screenPoint) => invertible && LocalRect.Contains(Vector2.Transform(screenPoint, fromScreen));

    private static Rect Bounds(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
