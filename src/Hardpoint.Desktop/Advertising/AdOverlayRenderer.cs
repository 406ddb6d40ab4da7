/*
 * Paints the advert overlays from the network's current state each time Draw is called. The banner
 * goes first, so a full-screen advert drawn after it covers it. Rectangles come from
 * AdOverlayLayout, which AdOverlayInput also tests presses against, so moving a control there
 * moves both its picture and its press area. The recorded advert and its length carry over between
 * calls, because the progress bar needs a starting point.
 */
using System.Numerics;
using Hardpoint.Desktop.Rendering;
using Hardpoint.Engine.Advertising;
using Raylib_cs;

namespace Hardpoint.Desktop.Advertising;

/// <summary>Draws what the local ad network has on screen: the banner strip, then an interstitial card or a rewarded video over everything.</summary>
internal sealed class AdOverlayRenderer(FontLibrary fonts)
{
    private readonly HouseAdArt art = new(fonts);
    private FullScreenAd? timedAd;
    private float timedAdLength;

    public void Draw(LocalAdNetwork network, Vector2 screen, float realTime)
    {
        if (network.Banner is { } banner)
        {
            var strip = AdOverlayLayout.Banner(network.BannerAnchor, screen);
            art.Draw(banner.Creative, strip, realTime, compact: true);
            var badge = network.TestMode ? "Test ad" : "Ad";
            // The badge is its text plus 0.8 × 12 = 9.6 pixels wide, so stepping back by the text
            // and 12 leaves 2.4 pixels before the strip's right edge.
            Badge(strip.XMax - fonts.Measure(badge, 12).X - 12, strip.Y + 2, badge, 12);
        }
        if (network.Showing is not { } ad) return;
        if (ad.Format == AdFormat.Interstitial) Interstitial(ad, screen, realTime, network.TestMode);
        else Rewarded(ad, screen, realTime, network.TestMode);
    }

    private void Interstitial(FullScreenAd ad, Vector2 screen, float time, bool test)
    {
        var s = AdOverlayLayout.Scale(screen);
        // The dimming must come before the card, or it would darken the card too.
        Raylib.DrawRectangle(0, 0, (int)screen.X, (int)screen.Y, new Color(0, 0, 0, 170));
        var card = AdOverlayLayout.InterstitialCard(screen);
        art.Draw(ad.Creative, card, time, compact: false);
        Raylib.DrawRectangleLinesEx(RaylibConvert.ToRaylib(card), 2, new Color(255, 255, 255, 120));
        Badge(card.X + 8 * s, card.Y + 8 * s, test ? "Test ad" : "Ad", 16 * s);

        var close = AdOverlayLayout.CloseButton(screen);
        var centre = close.Center;
        Raylib.DrawCircleV(centre, close.Width / 2, new Color(0, 0, 0, 160));
        if (ad.CanClose)
        {
            // Half the cross's extent: a 40-pixel button gives 8.8, so the strokes stay inside the
            // circle of radius 20.
            var arm = close.Width * 0.22f;
            Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), 3 * s, Color.White);
            Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), 3 * s, Color.White);
        }
        else
        {
            // Rounded up, so 0.2 seconds left still reads 1 rather than 0.
            var count = ((int)MathF.Ceiling(ad.SecondsLeft)).ToString();
            var size = fonts.Measure(count, close.Height * 0.55f);
            fonts.Draw(count, centre - size / 2, close.Height * 0.55f, Color.White);
        }
    }

    private void Rewarded(FullScreenAd ad, Vector2 screen, float time, bool test)
    {
        var s = AdOverlayLayout.Scale(screen);
        var full = new Hardpoint.Engine.Mathematics.Rect(0, 0, screen.X, screen.Y);
        art.Draw(ad.Creative, full, time, compact: false);
        Badge(12 * s, 12 * s, test ? "Test ad · rewarded" : "Rewarded ad", 18 * s);

        // Rounded up, so the note turns to "Reward earned" only once no fraction of a second is
        // left.
        var left = (int)MathF.Ceiling(ad.SecondsLeft);
        var note = left > 0 ? $"Reward in {left} s" : "Reward earned";
        fonts.Draw(note, new Vector2(16 * s, screen.Y - 48 * s), 22 * s, Color.White);

        var skip = AdOverlayLayout.SkipButton(screen);
        Raylib.DrawRectangleRounded(RaylibConvert.ToRaylib(skip), 0.4f, 8, new Color(0, 0, 0, 170));
        var label = fonts.Measure("Skip", 20 * s);
        fonts.Draw("Skip", skip.Center - label / 2, 20 * s, Color.White);

        // The advert tells only what is left, so its length is what was left when it first showed.
        if (timedAd != ad) (timedAd, timedAdLength) = (ad, ad.SecondsLeft);
        // With 12 of 30 seconds left this is 1 - 0.4 = 0.6 of the bar; an advert with no length
        // counts as fully watched, which avoids dividing by zero.
        var watched = timedAdLength <= 0 ? 1 : 1 - ad.SecondsLeft / timedAdLength;
        var bar = AdOverlayLayout.ProgressBar(screen);
        Raylib.DrawRectangleRec(RaylibConvert.ToRaylib(bar), new Color(0, 0, 0, 140));
        Raylib.DrawRectangleRec(new Rectangle(bar.X, bar.Y, bar.Width * watched, bar.Height), new Color(255, 214, 64, 255));
    }

    /// <summary>
    /// The box outgrows the text by 0.8 and 0.3 of the size, and the text starts at half of each,
    /// so it sits centred: size 20 pads 8 pixels at the sides and 3 above and below.
    /// </summary>
    private void Badge(float x, float y, string text, float size)
    {
        var measured = fonts.Measure(text, size);
        Raylib.DrawRectangleRounded(new Rectangle(x, y, measured.X + size * 0.8f, measured.Y + size * 0.3f), 0.3f, 6, new Color(255, 214, 64, 235));
        fonts.Draw(text, new Vector2(x + size * 0.4f, y + size * 0.15f), size, new Color(30, 24, 8, 255));
    }
}
