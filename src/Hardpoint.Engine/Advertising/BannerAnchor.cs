namespace Hardpoint.Engine.Advertising;

/// <summary>Where the banner strip sits on the screen.</summary>
public enum BannerAnchor
{
    TopLeft,
    TopCenter,
    TopRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
