namespace Hardpoint.Engine.Advertising;

/// <summary>Where the banner strip sits on the screen.</summary>
public enum BannerAnchor
{
    /// <summary>Along the top edge, at the left corner.</summary>
    TopLeft,
    /// <summary>Along the top edge, centred.</summary>
    TopCenter,
    /// <summary>Along the top edge, at the right corner.</summary>
    TopRight,
    /// <summary>Along the bottom edge, at the left corner.</summary>
    BottomLeft,
    /// <summary>Along the bottom edge, centred.</summary>
    BottomCenter,
    /// <summary>Along the bottom edge, at the right corner.</summary>
    BottomRight,
}
