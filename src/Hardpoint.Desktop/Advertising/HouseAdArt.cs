using System.Numerics;
using Hardpoint.Desktop.Rendering;
using Raylib_cs;
using Rect = Hardpoint.Engine.Mathematics.Rect;

namespace Hardpoint.Desktop.Advertising;

/// <summary>The game's own house adverts, drawn from shapes: one look per creative, gently animated by real time.</summary>
internal sealed class HouseAdArt(FontLibrary fonts)
{
    private sealed record Look(Color Top, Color Bottom, string Headline, string Line, string Action);

    private static readonly Look[] Looks =
    [
        new(new Color(18, 40, 72, 255), new Color(20, 110, 120, 255), "HARDPOINT", "Ten missions. One soldier. Hold the line.", "PLAY NOW"),
        new(new Color(120, 40, 16, 255), new Color(230, 120, 30, 255), "GUN SHOP", "Double coins on every upgrade this weekend", "UPGRADE"),
        new(new Color(200, 150, 80, 255), new Color(120, 70, 40, 255), "DESERT STORM", "A new chapter of missions is on its way", "SEE MORE"),
    ];

    /// <summary>The advert's art filling the rectangle; <paramref name="compact"/> for the banner strip.</summary>
    public void Draw(int creative, Rect area, float time, bool compact)
    {
        var look = Looks[(creative % Looks.Length + Looks.Length) % Looks.Length];
        var r = RaylibConvert.ToRaylib(area);
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, look.Top, look.Bottom);
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        switch (creative % Looks.Length)
        {
            case 0: Crosshair(area, time); break;
            case 1: Rounds(area, time); break;
            default: Dunes(area, time); break;
        }
        Raylib.EndScissorMode();

        var unit = area.Height / (compact ? 2.6f : 7f);
        if (compact)
        {
            fonts.Draw(look.Headline, new Vector2(area.X + unit * 0.4f, area.Y + unit * 0.25f), unit, Color.White);
            fonts.Draw(look.Line, new Vector2(area.X + unit * 0.4f, area.Y + unit * 1.35f), unit * 0.55f, new Color(235, 235, 235, 255));
            return;
        }
        fonts.Draw(look.Headline, new Vector2(area.X + unit * 0.6f, area.Y + unit * 1.4f), unit * 1.1f, Color.White);
        fonts.Draw(look.Line, new Vector2(area.X + unit * 0.6f, area.Y + unit * 2.7f), unit * 0.45f, new Color(240, 240, 240, 255));
        var pulse = 1 + 0.04f * MathF.Sin(time * 4);
        var button = new Rectangle(area.X + unit * 0.6f, area.YMax - unit * 1.6f, unit * 3.6f * pulse, unit * 0.95f * pulse);
        Raylib.DrawRectangleRounded(button, 0.4f, 8, new Color(255, 214, 64, 255));
        var label = fonts.Measure(look.Action, unit * 0.45f);
        fonts.Draw(look.Action, new Vector2(button.X + (button.Width - label.X) / 2, button.Y + (button.Height - label.Y) / 2), unit * 0.45f, new Color(40, 30, 10, 255));
    }

    private static void Crosshair(Rect area, float time)
    {
        var centre = new Vector2(area.X + area.Width * 0.72f, area.Y + area.Height * 0.5f);
        var radius = area.Height * 0.32f;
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

    private static void Rounds(Rect area, float time)
    {
        var w = area.Height * 0.11f;
        for (var i = 0; i < 5; i++)
        {
            var x = area.X + area.Width * 0.55f + i * w * 1.6f;
            var lift = MathF.Sin(time * 3 + i * 0.8f) * w * 0.3f;
            var body = new Rectangle(x, area.Y + area.Height * 0.45f + lift, w, area.Height * 0.35f);
            Raylib.DrawRectangleRec(body, new Color(212, 160, 60, 255));
            Raylib.DrawTriangle(new Vector2(x + w / 2, body.Y - w * 1.2f), new Vector2(x, body.Y), new Vector2(x + w, body.Y), new Color(190, 110, 60, 255));
            Raylib.DrawRectangleRec(new Rectangle(x - w * 0.1f, body.Y + body.Height - w * 0.3f, w * 1.2f, w * 0.3f), new Color(160, 120, 50, 255));
        }
    }

    private static void Dunes(Rect area, float time)
    {
        var sun = new Vector2(area.X + area.Width * 0.78f, area.Y + area.Height * (0.3f + 0.02f * MathF.Sin(time)));
        Raylib.DrawCircleV(sun, area.Height * 0.12f, new Color(255, 236, 170, 230));
        for (var i = 0; i < 3; i++)
        {
            var centre = new Vector2(area.X + area.Width * (0.35f + 0.3f * i), area.YMax + area.Height * (0.55f - 0.1f * i));
            Raylib.DrawCircleV(centre, area.Height * (0.75f - 0.1f * i), new Color(150 - 25 * i, 95 - 15 * i, 50, 255));
        }
    }
}
