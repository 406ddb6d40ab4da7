namespace Hardpoint.Engine.UI;

/// <summary>A text label drawn in the element's rectangle in its colour. Labels let pointers through unless told otherwise.</summary>
public sealed class Text : Graphic
{
    private string value = "";

    /// <summary>Makes a label that lets pointers through.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The text shown; null shows nothing.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>Letter size in canvas units.</summary>
    public float FontSize { get; set; } = 24;

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Whether long lines break at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Whether the host shrinks or grows the letters, within the limits below, so the text fits the rectangle.</summary>
    public bool BestFit { get; set; }

    /// <summary>The smallest letter size best fit may use, in canvas units.</summary>
    public float BestFitMinSize { get; set; } = 10;

    /// <summary>The largest letter size best fit may use, in canvas units.</summary>
    public float BestFitMaxSize { get; set; } = 40;
}
