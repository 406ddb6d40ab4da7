using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.UI;
using static Hardpoint.Content.Art.Sprites.HudShapes;

namespace Hardpoint.Content.Art.Sprites;

/// <summary>
/// The mission interface's pictures, painted in white so each element's colour tints them. Pixels are painted
/// only when a renderer first asks for them, so a headless run paints nothing.
/// </summary>
public static class HudSprites
{
    private static readonly Vector2 Mid = new(50, 50);

    /// <summary>A rounded panel that stretches with fixed corners.</summary>
    public static readonly Sprite Panel = Solid("hud-panel", 64, 64, p => Box(p, Mid, new Vector2(50), 32), new SpriteBorder(24, 24, 24, 24));

    /// <summary>A long pill for bars; fills cut it from the left.</summary>
    public static readonly Sprite Bar = Solid("hud-bar", 256, 16, p => Box(p, new Vector2(800, 50), new Vector2(800, 50), 50));

    public static readonly Sprite Disc = Solid("hud-disc", 128, 128, p => Circle(p, Mid, 49));

    public static readonly Sprite Rim = Solid("hud-rim", 128, 128, p => Ring(p, Mid, 46, 4));

    /// <summary>A thick ring for the radial danger fill.</summary>
    public static readonly Sprite DangerRing = Solid("hud-danger-ring", 128, 128, p => Ring(p, Mid, 44, 9));

    /// <summary>The aiming crosshair: four thin arms with a gap at the centre.</summary>
    public static readonly Sprite Plus = Icon("hud-plus", 128, p => Union(
        Union(Segment(p, new(50, 10), new(50, 40), 4), Segment(p, new(50, 60), new(50, 90), 4)),
        Union(Segment(p, new(10, 50), new(40, 50), 4), Segment(p, new(60, 50), new(90, 50), 4))));

    /// <summary>The resting crosshair.</summary>
    public static readonly Sprite Dot = Icon("hud-dot", 32, p => Circle(p, Mid, 40));

    public static readonly Sprite Heart = Icon("hud-heart", 96, p => Union(
        Union(Circle(p, new(33, 38), 19), Circle(p, new(67, 38), 19)),
        Polygon(p, new(15.5f, 45), new(84.5f, 45), new(50, 86))));

    public static readonly Sprite Skull = Icon("hud-skull", 96, p =>
    {
        var head = Union(Circle(p, new(50, 42), 33), Box(p, new(50, 72), new(19, 15), 5));
        var eyes = Union(Circle(p, new(37, 46), 9), Circle(p, new(63, 46), 9));
        var nose = Polygon(p, new(50, 56), new(44, 66), new(56, 66));
        var teeth = Union(Segment(p, new(43, 78), new(43, 88), 3), Union(Segment(p, new(50, 78), new(50, 88), 3), Segment(p, new(57, 78), new(57, 88), 3)));
        return Cut(Cut(Cut(head, eyes), nose), teeth);
    });

    public static readonly Sprite Bullet = Icon("hud-bullet", 96, p => BulletShape(p, new Vector2(50, 52), 1));

    /// <summary>Three rounds side by side: automatic fire.</summary>
    public static readonly Sprite Burst = Icon("hud-burst", 96, p =>
        Union(BulletShape(p, new(26, 54), 0.62f), Union(BulletShape(p, new(50, 50), 0.62f), BulletShape(p, new(74, 54), 0.62f))));

    /// <summary>Burst with a bar across: fire held.</summary>
    public static readonly Sprite BurstHeld = Icon("hud-burst-held", 96, p =>
        Union(Cut(Union(BulletShape(p, new(26, 54), 0.62f), Union(BulletShape(p, new(50, 50), 0.62f), BulletShape(p, new(74, 54), 0.62f))),
            Segment(p, new(14, 86), new(86, 14), 14)), Segment(p, new(16, 84), new(84, 16), 6)));

    public static readonly Sprite PauseBars = Icon("hud-pause", 96, p => Union(Box(p, new(36, 50), new(9, 28), 3), Box(p, new(64, 50), new(9, 28), 3)));

    /// <summary>Two arrows chasing each other round a circle.</summary>
    public static readonly Sprite Reload = Icon("hud-reload", 96, p => Union(
        Union(Arc(p, Mid, 29, 9, 200, 330), ArrowHead(p, 330)),
        Union(Arc(p, Mid, 29, 9, 20, 150), ArrowHead(p, 150))));

    public static readonly Sprite Home = Icon("hud-home", 96, p => Cut(
        Union(Polygon(p, new(50, 12), new(88, 48), new(12, 48)), Box(p, new(50, 66), new(25, 22), 3)),
        Box(p, new(50, 76), new(8, 13), 2)));

    public static readonly Sprite Play = Icon("hud-play", 96, p => Polygon(p, new(34, 20), new(80, 50), new(34, 80)) - 2);

    /// <summary>A first-aid bag: the health-bag control.</summary>
    public static readonly Sprite MedKit = Icon("hud-medkit", 96, p =>
    {
        var bag = Union(Box(p, new(50, 58), new(38, 28), 8), Cut(Box(p, new(50, 27), new(15, 9), 5), Box(p, new(50, 31), new(9, 6), 2)));
        var cross = Union(Box(p, new(50, 58), new(5, 16)), Box(p, new(50, 58), new(16, 5)));
        return Cut(bag, cross);
    });

    /// <summary>The aim control's mark: a sight ring with ticks and a centre point.</summary>
    public static readonly Sprite Reticle = Icon("hud-reticle", 96, p => Union(
        Union(Ring(p, Mid, 26, 6), Circle(p, Mid, 5)),
        Union(Union(Segment(p, new(50, 6), new(50, 20), 6), Segment(p, new(50, 80), new(50, 94), 6)),
            Union(Segment(p, new(6, 50), new(20, 50), 6), Segment(p, new(80, 50), new(94, 50), 6)))));

    public static readonly Sprite Warning = Icon("hud-warning", 96, p => Cut(
        Polygon(p, new(50, 12), new(90, 84), new(10, 84)) - 2,
        Union(Box(p, new(50, 50), new(5, 17), 3), Circle(p, new(50, 74), 5.5f))));

    /// <summary>A star-shaped flash: the firing indicator.</summary>
    /// <summary>The hit marker: four short diagonal ticks round an empty centre.</summary>
    public static readonly Sprite HitMarker = Icon("hud-hit-marker", 96, p => Union(
        Union(Segment(p, new(20, 20), new(38, 38), 6), Segment(p, new(80, 20), new(62, 38), 6)),
        Union(Segment(p, new(20, 80), new(38, 62), 6), Segment(p, new(80, 80), new(62, 62), 6))));

    /// <summary>Arcs of a wide ring, each an eighth of a turn, clockwise from the top: where a hit came from.</summary>
    public static readonly Sprite[] DamageArcs = [.. Enumerable.Range(0, 8).Select(i =>
        Solid("hud-damage-arc-" + i, 256, 256, p => Arc(p, Mid, 44, 5, i * 45 - 90 - 16, i * 45 - 90 + 16)))];

    public static readonly Sprite Flash = Icon("hud-flash", 96, Star(8, 46, 18));

    public static readonly Sprite Coin = new("hud-coin", 96, 96, pixels =>
    {
        Fill(pixels, p => Circle(p, Mid, 47), new Color(0.55f, 0.36f, 0.05f));
        Fill(pixels, p => Circle(p, Mid, 40), new Color(1f, 0.78f, 0.2f));
        Fill(pixels, p => Ring(p, Mid, 31, 4), new Color(0.8f, 0.55f, 0.1f));
        Fill(pixels, Star(5, 20, 9), new Color(0.8f, 0.55f, 0.1f));
    });

    /// <summary>Clear in the middle and solid toward the edges: the pain flash.</summary>
    public static readonly Sprite Vignette = new("hud-vignette", 256, 144, pixels =>
    {
        for (var y = 0; y < pixels.Height; y++)
            for (var x = 0; x < pixels.Width; x++)
            {
                var d = new Vector2((x + 0.5f) / pixels.Width - 0.5f, (y + 0.5f) / pixels.Height - 0.5f) * 2;
                var t = Math.Clamp((d.Length() - 0.55f) / 0.75f, 0f, 1f);
                pixels.Set(x, y, Color.White with { A = t * t * (3 - 2 * t) });
            }
    });

    /// <summary>Cracks spreading from an impact off to one side: the broken-glass overlay.</summary>
    public static readonly Sprite Glass = new("hud-glass", 480, 270, pixels => Fill(pixels, GlassCracks(), new Color(1, 1, 1, 0.85f)));

    private static float BulletShape(Vector2 p, Vector2 centre, float scale)
    {
        var q = (p - centre) / scale;
        var tip = Union(Polygon(q, new(-13, -14), new(0, -40), new(13, -14)), Box(q, new(0, -14), new(13, 6)));
        var casing = Box(q, new(0, 18), new(13, 22), 2);
        return Union(tip, casing) * scale;
    }

    private static float ArrowHead(Vector2 p, float degrees)
    {
        var at = Mid + Polar(29, degrees);
        var along = Polar(1, degrees + 90);
        var across = Polar(1, degrees);
        return Polygon(p, at + along * 14, at - along * 4 + across * 13, at - along * 4 - across * 13);
    }

    // The corners are worked out once, not at every pixel painted.
    private static Func<Vector2, float> Star(int points, float outer, float inner)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = Mid + Polar(i % 2 == 0 ? outer : inner, -90 + i * 180f / points);
        return p => Polygon(p, corners);
    }

    private static Func<Vector2, float> GlassCracks()
    {
        // A fixed seed keeps the same cracks on every run.
        var random = new Random(11);
        var impact = new Vector2(140, 34);
        var lines = new List<(Vector2 From, Vector2 To, float Width)>();
        var rays = 11;
        var ends = new Vector2[rays];
        for (var i = 0; i < rays; i++)
        {
            var direction = Polar(1, i * 360f / rays + random.Next(-12, 12));
            var point = impact;
            for (var step = 0; step < 4; step++)
            {
                var next = point + Polar(1, MathF.Atan2(direction.Y, direction.X) * 180 / MathF.PI + random.Next(-18, 18)) * random.Next(10, 24);
                lines.Add((point, next, 0.9f - step * 0.15f));
                point = next;
            }
            ends[i] = impact + direction * random.Next(14, 22);
        }
        for (var i = 0; i < rays; i++) lines.Add((ends[i], ends[(i + 1) % rays], 0.5f));
        return p =>
        {
            var d = float.MaxValue;
            foreach (var (from, to, width) in lines) d = MathF.Min(d, Segment(p, from, to, width));
            return d;
        };
    }
}
