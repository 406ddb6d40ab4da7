namespace Hardpoint.Engine.UI;

/// <summary>The edge a fill starts from. Horizontal fills use Left or Right (others count as Left); vertical fills Bottom or Top (others count as Bottom).</summary>
public enum FillOrigin
{
    /// <summary>From the left edge: a horizontal fill grows rightwards, a radial one starts pointing left.</summary>
    Left,
    /// <summary>From the right edge: a horizontal fill grows leftwards, a radial one starts pointing right.</summary>
    Right,
    /// <summary>From the top edge: a vertical fill grows downwards, a radial one starts pointing up.</summary>
    Top,
    /// <summary>From the bottom edge: a vertical fill grows upwards, a radial one starts pointing down.</summary>
    Bottom,
}
