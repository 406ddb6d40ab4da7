using System.Numerics;
using Hardpoint.Engine.Advertising;

namespace Hardpoint.Desktop.Advertising;

/// <summary>
/// The viewer's clicks and keys on the advert overlays. A full-screen advert takes every press and every key, so
/// nothing reaches the game under it, and Esc closes it once its close button shows (or skips a video once it may);
/// a banner takes the presses inside its strip. A control acts when the press that began on it also ends on it.
/// </summary>
public sealed class AdOverlayInput
{
    private enum Target { None, Close, Skip, Advert, Banner, Blocked }

    private Target pressed;

    /// <summary>True when the overlay takes this press (the game must not see it).</summary>
    public bool Press(LocalAdNetwork network, Vector2 screen, Vector2 point)
    {
        pressed = TargetAt(network, screen, point);
        return pressed != Target.None;
    }

    /// <summary>True when the release belonged to a press the overlay took.</summary>
    public bool Release(LocalAdNetwork network, Vector2 screen, Vector2 point)
    {
        var started = pressed;
        pressed = Target.None;
        if (started == Target.None) return false;
        if (TargetAt(network, screen, point) != started) return true;
        switch (started)
        {
            case Target.Close: network.Close(); break;
            case Target.Skip: network.Skip(); break;
            case Target.Advert: network.Click(); break;
            case Target.Banner: network.ClickBanner(); break;
        }
        return true;
    }

    /// <summary>True when a full-screen advert takes this key press; Esc (<paramref name="back"/>) closes or skips it if it may.</summary>
    public static bool Key(LocalAdNetwork network, bool back)
    {
        if (network.Showing is null) return false;
        if (back && !network.Close()) network.Skip();
        return true;
    }

    private static Target TargetAt(LocalAdNetwork network, Vector2 screen, Vector2 point)
    {
        if (network.Showing is { } ad)
        {
            if (ad.Format == AdFormat.Interstitial)
            {
                if (ad.CanClose && AdOverlayLayout.CloseButton(screen).Contains(point)) return Target.Close;
                return AdOverlayLayout.InterstitialCard(screen).Contains(point) ? Target.Advert : Target.Blocked;
            }
            return AdOverlayLayout.SkipButton(screen).Contains(point) ? Target.Skip : Target.Advert;
        }
        if (network.Banner is not null && AdOverlayLayout.Banner(network.BannerAnchor, screen).Contains(point)) return Target.Banner;
        return Target.None;
    }
}
