/*
 * Paints one 640 by 360 picture from back to front, in fixed pixel coordinates. Draw is the
 * painter handed to the sprite: it lays down the sky, then the sun, smoke and far ridge, then the
 * ruins, and last the foreground with its wall and two figures. Later layers hide the lower parts
 * of earlier ones, so the order of calls carries the depth. The helpers share only the pixels
 * passed to them and the palette fields, and both figures are built on Helmeted and Rifle.
 */
using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Art.Sprites;

/// <summary>
/// The title picture behind the launch and loading screens: a dusk sky over a ruined skyline, smoke rising, and two
/// soldiers holding a sandbag wall in silhouette along the bottom, leaving the upper middle clear for the title.
/// </summary>
public static class KeyArt
{
    private const int Width = 640, Height = 360;

    /// <summary>
    /// Static fields initialise in textual order, so the palette below is still unset when this
    /// sprite is built. That works because Draw runs only once the pixels are asked for, by which
    /// time the colours exist.
    /// </summary>
    public static readonly Sprite Dusk = new("Key art", Width, Height, Draw);

    private static readonly Color Zenith = new(0.07f, 0.08f, 0.13f);
    private static readonly Color Horizon = new(0.86f, 0.42f, 0.16f);
    private static readonly Color FarRidge = new(0.3f, 0.14f, 0.12f);
    private static readonly Color Skyline = new(0.15f, 0.08f, 0.08f);
    private static readonly Color Silhouette = new(0.04f, 0.035f, 0.04f);

    private static void Draw(SpritePixels p)
    {
        Sky(p);
        // The disc reaches down to y 284, but the ridge painted after it starts near y 247 here,
        // so the sun looks half set.
        p.Circle(new Vector2(470, 238), 46, new Color(1f, 0.8f, 0.45f, 0.95f));
        Smoke(p, new Vector2(150, 250), 1.0f);
        Smoke(p, new Vector2(560, 262), 0.7f);
        p.Polygon([new(0, 262), new(90, 248), new(170, 258), new(260, 240), new(360, 254), new(450, 244), new(540, 256), new(640, 246), new(640, 360), new(0, 360)], FarRidge);
        Ruins(p);
        Foreground(p);
    }

    /// <summary>
    /// Sets every pixel outright instead of blending, so it has to run before anything else is
    /// painted.
    /// </summary>
    private static void Sky(SpritePixels p)
    {
        for (var y = 0; y < p.Height; y++)
        {
            // The power holds the dark zenith colour longer: halfway down, at y 135, t is only
            // about 0.33. From y 270 on the clamp keeps the plain horizon colour.
            var t = MathF.Pow(Math.Clamp(y / 270f, 0, 1), 1.6f);
            var row = Color.Lerp(Zenith, Horizon, t);
            for (var x = 0; x < p.Width; x++)
            {
                // A warm glow round the sun, fading out over the sky.
                var glow = MathF.Max(0, 1 - Vector2.Distance(new Vector2(x, y * 1.4f), new Vector2(470, 333)) / 300f);
                // Stretching y by 1.4 puts the sun's height of 238 at 333, the glow's centre, and
                // squashes the glow to about 214 pixels up and down against 300 sideways. Moving
                // the sun means moving both.
                p.Set(x, y, Color.Lerp(row, new Color(1f, 0.62f, 0.3f), glow * glow * 0.7f));
            }
        }
    }

    // A leaning column of soft puffs; each fades smoothly to its edge so no rim shows.
    private static void Smoke(SpritePixels p, Vector2 foot, float scale)
    {
        for (var i = 0; i < 9; i++)
        {
            // The sideways drift grows with the square of i while the rise is even, which bends
            // the column. At scale 1 the last puff sits 83 pixels right and 176 up, with radius 72
            // and strength 0.076; a twelfth puff would have negative strength.
            var centre = foot + new Vector2(i * i * 1.3f * scale, -i * 22 * scale);
            var radius = (16 + i * 7) * scale;
            var strength = 0.3f - i * 0.028f;
            for (var y = (int)(centre.Y - radius); y < centre.Y + radius; y++)
                for (var x = (int)(centre.X - radius); x < centre.X + radius; x++)
                {
                    // Puffs can overrun the picture: the last one of the right-hand column reaches
                    // past x 660.
                    if (x < 0 || y < 0 || x >= p.Width || y >= p.Height) continue;
                    var d = Vector2.Distance(new Vector2(x, y), centre) / radius;
                    if (d < 1) p.Blend(x, y, new Color(0.11f, 0.08f, 0.09f, strength * (1 - d * d) * (1 - d * d)));
                }
        }
    }

    private static void Ruins(SpritePixels p)
    {
        (float X, float Width, float Height, bool Broken)[] blocks =
        [
            (20, 46, 58, false), (70, 30, 84, true), (104, 56, 46, false), (210, 40, 70, true), (256, 62, 38, false),
            (380, 34, 66, false), (418, 50, 90, true), (520, 44, 52, false), (570, 28, 76, true), (602, 40, 44, false),
        ];
        foreach (var (x, w, h, broken) in blocks)
        {
            var top = 262 - h;
            // Walls end at y 264, below the ridge's lowest outline point of 262, so no sky shows
            // under them. A broken roof peaks at 35% of the width, then drops into a notch 16
            // pixels deep.
            p.Polygon(broken
                ? [new(x, 264), new(x, top + 10), new(x + w * 0.35f, top), new(x + w * 0.55f, top + 16), new(x + w, top + 6), new(x + w, 264)]
                : [new(x, 264), new(x, top), new(x + w, top), new(x + w, 264)], Skyline);
            // The remainder test picks lit windows without a random source, so each painting
            // matches. In the first block, (38, 228) gives 266 + 684 = 950, which divides by 5 and
            // is lit. Neighbours along a row or column are never both lit, as a step changes the
            // remainder by 4 or 2.
            for (var wy = top + 10; wy < 250; wy += 14)
                for (var wx = x + 6; wx < x + w - 8; wx += 12)
                    if (((int)(wx * 7 + wy * 3) % 5) == 0) p.RoundedRect(new Rect(wx, wy, 5, 7), 1, new Color(1f, 0.72f, 0.35f, 0.75f));
        }
        // A water tower and a radio mast break the line.
        p.Line(new Vector2(330, 264), new Vector2(336, 196), 3, Skyline);
        p.Line(new Vector2(352, 264), new Vector2(346, 196), 3, Skyline);
        // The tank reaches y 200 and so covers the leg tops, which end at 196.
        p.RoundedRect(new Rect(324, 176, 34, 24), 4, Skyline);
        p.Line(new Vector2(498, 264), new Vector2(498, 150), 2.5f, Skyline);
        p.Line(new Vector2(490, 170), new Vector2(506, 170), 2, Skyline);
        p.Line(new Vector2(486, 190), new Vector2(510, 190), 2, Skyline);
    }

    private static void Foreground(SpritePixels p)
    {
        p.Polygon([new(0, 300), new(120, 292), new(260, 298), new(400, 290), new(640, 296), new(640, 360), new(0, 360)], Silhouette);
        // The sandbag wall: rows of rounded bags.
        for (var row = 0; row < 3; row++)
            for (var i = 0; i < 9; i++)
            {
                // Bags are 30 by 15 but placed 28 by 13 apart, so they overlap by two pixels and
                // leave no gaps. Odd rows shift by half a bag, as in brickwork.
                var x = 120 + i * 28 + (row % 2) * 14;
                // Trims the top row to the six bags from x 148 to 318, giving the wall stepped
                // ends.
                if (row == 2 && (i == 0 || i > 6)) continue;
                p.RoundedRect(new Rect(x, 298 - row * 13, 30, 15), 7, Silhouette);
            }
        Kneeling(p, new Vector2(238, 246));
        Standing(p, new Vector2(404, 206));
    }

    // A soldier crouched behind the wall, helmeted, rifle laid over the bags towards the left.
    private static void Kneeling(SpritePixels p, Vector2 at)
    {
        Helmeted(p, at, 10);
        p.Polygon([at + new Vector2(-12, 8), at + new Vector2(12, 6), at + new Vector2(20, 40), at + new Vector2(-8, 42)], Silhouette);
        p.RoundedRect(new Rect(at.X + 10, at.Y + 10, 13, 24), 4, Silhouette);
        // The muzzle ends near (170, 259), just above the top bags, which start at y 272.
        Rifle(p, at + new Vector2(4, 17), new Vector2(-1, -0.06f), 72);
        p.Line(at + new Vector2(8, 14), at + new Vector2(-24, 16), 7, Silhouette);
    }

    // A soldier standing on the rise at the right, rifle at the ready, pack on his back.
    private static void Standing(SpritePixels p, Vector2 at)
    {
        Helmeted(p, at, 10);
        p.Polygon([at + new Vector2(-13, 10), at + new Vector2(13, 10), at + new Vector2(15, 50), at + new Vector2(-12, 50)], Silhouette);
        p.RoundedRect(new Rect(at.X + 10, at.Y + 12, 14, 28), 5, Silhouette);
        // The legs start four pixels inside the torso and end at y 296, below the ground line of
        // about 290, so the feet never float.
        p.Polygon([at + new Vector2(-12, 46), at + new Vector2(1, 46), at + new Vector2(-8, 90), at + new Vector2(-19, 90)], Silhouette);
        p.Polygon([at + new Vector2(2, 46), at + new Vector2(15, 46), at + new Vector2(22, 90), at + new Vector2(11, 90)], Silhouette);
        Rifle(p, at + new Vector2(8, 26), new Vector2(-1, -0.18f), 66);
        p.Line(at + new Vector2(8, 16), at + new Vector2(-2, 26), 7, Silhouette);
        p.Line(at + new Vector2(-6, 16), at + new Vector2(-26, 21), 7, Silhouette);
    }

    private static void Helmeted(SpritePixels p, Vector2 at, float size)
    {
        p.Circle(at, size * 0.9f, Silhouette);
        // The larger of the two distances keeps only what lies in both shapes: a circle and the
        // half-plane above its centre. That leaves a dome with a flat lower edge, which the brim
        // line then covers.
        p.Shape(q => MathF.Max(Vector2.Distance(q, at - new Vector2(0, size * 0.25f)) - size * 1.25f, q.Y - at.Y + size * 0.25f), Silhouette);
        p.Line(at + new Vector2(-size * 1.5f, -size * 0.2f), at + new Vector2(size * 1.5f, -size * 0.2f), 3, Silhouette);
    }

    // A rifle from its butt along a direction: stock, body with a magazine, and a thin barrel.
    private static void Rifle(SpritePixels p, Vector2 butt, Vector2 along, float length)
    {
        // Unit length makes the offsets below true pixels. A zero direction would turn every point
        // into NaN.
        along = Vector2.Normalize(along);
        var down = new Vector2(-along.Y, along.X);
        // Of the two perpendiculars, keeps the one pointing down the screen, so the magazine hangs
        // below the rifle whether it aims left or right. Both soldiers aim left and need the flip.
        if (down.Y < 0) down = -down;
        p.Line(butt, butt + along * length * 0.62f, 6, Silhouette);
        // Starts at 0.6 of the length, just inside the body's end at 0.62, so the two join without
        // a gap.
        p.Line(butt + along * length * 0.6f, butt + along * length, 2.5f, Silhouette);
        p.Line(butt + along * length * 0.4f, butt + along * length * 0.44f + down * 11, 4, Silhouette);
    }
}
