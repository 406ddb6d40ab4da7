using System.Numerics;
using Hardpoint.Desktop.Rendering;
using Raylib_cs;

namespace Hardpoint.Desktop.Advertising;

/// <summary>The game's own house adverts, drawn from shapes: one look per creative, gently animated by real time.</summary>
internal sealed class HouseAdArt(FontLibrary fonts)
{
    // The tag says what the advert is about; it is no button, since nothing happens when it is pressed.
    private sealed record Look(Color Top, Color Bottom, string Headline, string Line, string Tag);

    private static readonly Look[] Looks =
    [
        new(new Color(18, 40, 72, 255), new Color(20, 110, 120, 255), "HARDPOINT", "Ten missions. One soldier. Hold the line.", "NOW PLAYING"),
        new(new Color(120, 40, 16, 255), new Color(230, 120, 30, 255), "GUN SHOP", "Double coins on every upgrade this weekend", "IN THE ARMORY"),
        new(new Color(200, 150, 80, 255), new Color(120, 70, 40, 255), "DESERT STORM", "A new chapter of missions is on its way", "COMING SOON"),
    ];

    /// <summary>
    /// The advert's art filling the rectangle; <paramref name="compact"/> for the banner strip. The words keep to the
    /// left part and the picture to the right, each fitted to its part, so neither covers the other or leaves the card.
    /// </summary>
    public void Draw(int creative, Rect area, float time, bool compact)
    {
        var look = Looks[(creative % Looks.Length + Looks.Length) % Looks.Length];
        var r = RaylibConvert.ToRaylib(area);
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, look.Top, look.Bottom);
        var (wordsArea, picture) = AdOverlayLayout.AdvertParts(area, compact);
        var words = wordsArea.Width;
        Raylib.BeginScissorMode((int)picture.X, (int)picture.Y, (int)picture.Width, (int)picture.Height);
        switch (creative % Looks.Length)
        {
            case 0: Crosshair(picture, time); break;
            case 1: Rounds(picture, time); break;
            default: Dunes(picture, time); break;
        }
        Raylib.EndScissorMode();

        var unit = area.Height / (compact ? 2.6f : 7f);
        var left = area.X + unit * (compact ? 0.4f : 0.6f);
        var room = words - unit * (compact ? 0.6f : 1f);
        if (compact)
        {
            Text(look.Headline, left, area.Y + unit * 0.25f, unit, room, Color.White);
            Text(look.Line, left, area.Y + unit * 1.35f, unit * 0.55f, room, new Color(235, 235, 235, 255));
            return;
        }
        Text(look.Headline, left, area.Y + unit * 1.4f, unit * 1.1f, room, Color.White);
        Text(look.Line, left, area.Y + unit * 2.7f, unit * 0.45f, room, new Color(240, 240, 240, 255));
        var tagSize = Fitted(look.Tag, unit * 0.45f, room);
        var label = fonts.Measure(look.Tag, tagSize);
        var tag = new Rectangle(left, area.YMax - unit * 1.5f, label.X + unit * 0.8f, unit * 0.8f);
        Raylib.DrawRectangleRoundedLinesEx(tag, 0.4f, 8, 2, new Color(255, 214, 64, 255));
        fonts.Draw(look.Tag, new Vector2(tag.X + (tag.Width - label.X) / 2, tag.Y + (tag.Height - label.Y) / 2), tagSize, new Color(255, 214, 64, 255));
    }

    /// <summary>A line of text at the given size, shrunk as needed to fit the width.</summary>
    private void Text(string text, float x, float y, float size, float width, Color color) =>
        fonts.Draw(text, new Vector2(x, y), Fitted(text, size, width), color);

    private float Fitted(string text, float size, float width)
    {
        var measured = fonts.Measure(text, size).X;
        return measured <= width || measured <= 0 ? size : size * width / measured;
    }

    private static void Crosshair(Rect area, float time)
    {
        var centre = area.Center;
        var radius = MathF.Min(area.Width, area.Height) * 0.32f;
        var ink = new Color(255, 255, 255, 90);
        for (var i = 1; i <= 3; i++)
            Raylib.DrawRing(centre, radius * i / 3 - 2, radius * i / 3, 0, 360, 48, ink);
        var angle = time * 0.6f;
        for (var k = 0; k < 4; k++)
        {
            var a = angle + k * MathF.PI / 2;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Raylib.DrawLineEx(centre + d * radius * 0.15f, centre + d * radius * 1.25f, 3, ink);
        }
        Raylib.DrawCircleV(centre, radius * 0.06f, new Color(255, 80, 60, 220));
    }

    /// <summary>Where the five rounds stand in the picture, at rest: spread across it with a margin either side, so none is cut off.</summary>
    internal static IEnumerable<Rect> RoundPlaces(Rect area)
    {
        const int count = 5;
        var w = MathF.Min(area.Height * 0.11f, area.Width / (count * 1.6f + 0.6f));
        var start = area.X + (area.Width - (count * 1.6f - 0.6f) * w) / 2;
        for (var i = 0; i < count; i++) yield return new Rect(start + i * w * 1.6f, area.Y + area.Height * 0.42f, w, area.Height * 0.35f);
    }

    private static void Rounds(Rect area, float time)
    {
        var i = 0;
        foreach (var place in RoundPlaces(area))
        {
            var (x, w) = (place.X, place.Width);
            var lift = MathF.Sin(time * 3 + i++ * 0.8f) * w * 0.3f;
            var body = new Rectangle(x, place.Y + lift, w, place.Height);
            Raylib.DrawRectangleRec(body, new Color(212, 160, 60, 255));
            Raylib.DrawTriangle(new Vector2(x + w / 2, body.Y - w * 1.2f), new Vector2(x, body.Y), new Vector2(x + w, body.Y), new Color(190, 110, 60, 255));
            Raylib.DrawRectangleRec(new Rectangle(x - w * 0.1f, body.Y + body.Height - w * 0.3f, w * 1.2f, w * 0.3f), new Color(160, 120, 50, 255));
        }
    }

    // Dunes rising from the foot of the picture, each starting inside it, running on past the card's right edge.
    private static void Dunes(Rect area, float time)
    {
        var sun = new Vector2(area.X + area.Width * 0.6f, area.Y + area.Height * (0.3f + 0.02f * MathF.Sin(time)));
        Raylib.DrawCircleV(sun, area.Height * 0.12f, new Color(255, 236, 170, 230));
        for (var i = 0; i < 3; i++)
        {
            var radius = area.Width * (0.55f - 0.1f * i);
            var top = area.YMax - area.Height * (0.3f - 0.06f * i);
            var centre = new Vector2(area.X + area.Width * (0.55f + 0.2f * i), top + radius);
            Raylib.DrawCircleV(centre, radius, new Color(150 - 25 * i, 95 - 15 * i, 50, 255));
        }
    }
}
