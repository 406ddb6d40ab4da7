using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Engine.UI;

/// <summary>A sprite drawn in the element's rectangle, tinted by its colour, optionally only partly filled.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1;

    /// <summary>The picture; none draws a plain rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the image shows only part of itself, by <see cref="FillAmount"/>.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>The edge the fill starts from.</summary>
    public FillOrigin FillOrigin { get; set; }

    /// <summary>Whether a radial fill grows clockwise on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of the image shows, kept within 0–1; a non-number is ignored.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? fillAmount : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the sprite keeps its proportions inside the rectangle instead of stretching.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The part of the rectangle a horizontal or vertical fill shows, as fractions (top-left origin, y down).</summary>
    public Rect LinearFillRegion() => FillMethod switch
    {
        FillMethod.Horizontal when FillOrigin == FillOrigin.Right => new Rect(1 - fillAmount, 0, fillAmount, 1),
        FillMethod.Horizontal => new Rect(0, 0, fillAmount, 1),
        FillMethod.Vertical when FillOrigin == FillOrigin.Top => new Rect(0, 0, 1, fillAmount),
        FillMethod.Vertical => new Rect(0, 1 - fillAmount, 1, fillAmount),
        _ => new Rect(0, 0, 1, 1),
    };

    /// <summary>The slice a radial fill shows: start angle and signed sweep in degrees, 0 pointing right and positive turning clockwise on screen.</summary>
    public (float StartDegrees, float SweepDegrees) RadialFillArc()
    {
        var start = FillOrigin switch
        {
            FillOrigin.Top => -90f,
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            _ => 180f,
        };
        var sweep = 360f * fillAmount;
        return (start, FillClockwise ? sweep : -sweep);
    }
}
