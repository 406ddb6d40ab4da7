using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>
/// Scales a canvas with the screen: the layout is authored at a reference resolution, and the scale
/// follows the screen's width, its height, or a blend of the two.
/// </summary>
public sealed class CanvasScaler : Component
{
    private Vector2 referenceResolution = new(1280, 720);
    private float matchWidthOrHeight;

    /// <summary>The screen size the layout was authored for, in pixels; both sides above zero.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0 && value.Y > 0))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a width and a height above zero.");
            referenceResolution = value;
        }
    }

    /// <summary>0 follows the screen's width, 1 its height, values between blend them; kept within 0–1.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = float.IsNaN(value) ? matchWidthOrHeight : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per canvas unit on a screen of this size.</summary>
    public float ScaleFactorFor(Vector2 screenSize)
    {
        // Blending the logarithms keeps the scale halfway between two screens that differ by a factor.
        var widthLog = MathF.Log2(screenSize.X / referenceResolution.X);
        var heightLog = MathF.Log2(screenSize.Y / referenceResolution.Y);
        return MathF.Pow(2, widthLog + (heightLog - widthLog) * matchWidthOrHeight);
    }
}
