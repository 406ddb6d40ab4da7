using System.Numerics;
using Hardpoint.Engine.Advertising;

namespace Hardpoint.Desktop.Advertising;

/// <summary>Where the parts of the advert overlays sit on a screen of the given size, in pixels.</summary>
public static class AdOverlayLayout
{
    /// <summary>The interstitial card, centred, 16:10, leaving a margin of the dimmed game around it.</summary>
    public static Rect InterstitialCard(Vector2 screen)
    {
        var width = MathF.Min(screen.X * 0.8f, screen.Y * 0.8f * 1.6f);
        var height = width / 1.6f;
        return new Rect((screen.X - width) / 2, (screen.Y - height) / 2, width, height);
    }

    /// <summary>The close button in the card's top-right corner.</summary>
    public static Rect CloseButton(Vector2 screen)
    {
        var card = InterstitialCard(screen);
        var size = Scale(screen) * 40;
        return new Rect(card.XMax - size - size / 4, card.Y + size / 4, size, size);
    }

    /// <summary>The skip button of a rewarded video, top right of the screen.</summary>
    public static Rect SkipButton(Vector2 screen)
    {
        var s = Scale(screen);
        return new Rect(screen.X - 150 * s, 20 * s, 130 * s, 44 * s);
    }

    /// <summary>The rewarded video's progress bar along the bottom of the screen.</summary>
    public static Rect ProgressBar(Vector2 screen)
    {
        var s = Scale(screen);
        return new Rect(0, screen.Y - 8 * s, screen.X, 8 * s);
    }

    /// <summary>The banner strip, 320 × 50 scaled with the screen, at its anchor.</summary>
    public static Rect Banner(BannerAnchor anchor, Vector2 screen)
    {
        var s = Scale(screen);
        var width = MathF.Min(screen.X, 320 * s * 1.25f);
        var height = width * 50 / 320;
        var x = anchor switch
        {
            BannerAnchor.TopLeft or BannerAnchor.BottomLeft => 0,
            BannerAnchor.TopRight or BannerAnchor.BottomRight => screen.X - width,
            _ => (screen.X - width) / 2,
        };
        var top = anchor is BannerAnchor.TopLeft or BannerAnchor.TopCenter or BannerAnchor.TopRight;
        return new Rect(x, top ? 0 : screen.Y - height, width, height);
    }

    /// <summary>A house advert's two parts side by side: the words on the left, the picture on the right.</summary>
    public static (Rect Words, Rect Picture) AdvertParts(Rect area, bool compact)
    {
        var words = area.Width * (compact ? 0.7f : 0.56f);
        return (area with { Width = words }, new Rect(area.X + words, area.Y, area.Width - words, area.Height));
    }

    /// <summary>1 at 720 pixels high, growing with taller screens and never under 0.6.</summary>
    public static float Scale(Vector2 screen) => MathF.Max(0.6f, screen.Y / 720f);
}
