using System.Numerics;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.UI;

namespace Hardpoint.Desktop.Advertising;

/// <summary>
/// The advert overlays as an outside driver sees them: their own controls, with names and rectangles, laid over
/// the game's; whatever of the game they cover can no longer be reached.
/// </summary>
public static class AdOverlayMap
{
    public const string Kind = "Advert";

    /// <summary>The game's entries, those under an advert marked unreachable, followed by the advert's controls in front.</summary>
    public static List<UiMapEntry> Over(IReadOnlyList<UiMapEntry> game, LocalAdNetwork network, Vector2 screen)
    {
        var overlay = Controls(network, screen).ToList();
        var covered = network.Showing is not null ? new Rect(0, 0, screen.X, screen.Y) : overlay.FirstOrDefault()?.ScreenRect;
        var entries = game.Select(e => covered is { } area && area.Contains(e.ScreenRect.Center) ? e with { Reachable = false } : e).ToList();
        entries.AddRange(overlay);
        return entries;
    }

    private static IEnumerable<UiMapEntry> Controls(LocalAdNetwork network, Vector2 screen)
    {
        if (network.Showing is { Format: AdFormat.Interstitial } card)
        {
            yield return Entry("Advert card", "Interstitial", AdOverlayLayout.InterstitialCard(screen), true, null);
            yield return Entry("Advert close", "Interstitial", AdOverlayLayout.CloseButton(screen), card.CanClose, "✕");
        }
        else if (network.Showing is { } video)
        {
            yield return Entry("Advert video", "Rewarded", new Rect(0, 0, screen.X, screen.Y), true, null);
            yield return Entry("Advert skip", "Rewarded", AdOverlayLayout.SkipButton(screen), video.CanSkip, "Skip");
        }
        else if (network.Banner is not null)
            yield return Entry("Advert banner", "Banner", AdOverlayLayout.Banner(network.BannerAnchor, screen), true, null);
    }

    // Each control lies in front of the one before it and clear of the next, so a press at its centre reaches it.
    private static UiMapEntry Entry(string name, string overlay, Rect rect, bool usable, string? label) =>
        new(name, $"{Kind}/{overlay}/{name}", Kind, rect, usable, true, label);
}
