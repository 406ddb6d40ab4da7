namespace Hardpoint.Engine.UI;

/// <summary>How an image shows only part of itself.</summary>
public enum FillMethod
{
    /// <summary>The whole image shows.</summary>
    None,
    /// <summary>A strip grows from the left or the right edge.</summary>
    Horizontal,
    /// <summary>A strip grows from the bottom or the top edge.</summary>
    Vertical,
    /// <summary>A pie slice grows around the centre from one edge's middle.</summary>
    Radial,
}
