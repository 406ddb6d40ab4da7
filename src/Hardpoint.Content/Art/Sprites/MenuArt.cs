/*
 * Builds the menus' sprites, each from a name, a size and a painter that draws it in pixel
 * coordinates of that same size, so changing a size means redrawing its shapes. Within a painter,
 * later calls cover earlier ones, and cut-outs come from combining signed distances, negative
 * inside, with a maximum. Sprites with a border argument are stretched as nine-slices, so their
 * corner shapes have to stay within it. The mission pictures alone are not painted here:
 * MissionScenes supplies one for each of its indices when this class initialises.
 */
using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Art.Sprites;

/// <summary>The menus' painted pictures. White shapes are meant to be tinted by the image colour; pictures keep their own colours.</summary>
public static class MenuArt
{
    /// <summary>A rounded panel that stretches with fixed corners.</summary>
    public static readonly Sprite Panel = new("Panel", 64, 64, p => p.RoundedRect(new Rect(1, 1, 62, 62), 16, Color.White), new SpriteBorder(20, 20, 20, 20));

    /// <summary>The outline of a rounded panel.</summary>
    public static readonly Sprite Frame = new("Frame", 64, 64,
        p => p.Shape(q => MathF.Abs(Paint.RoundedBox(q, new Rect(3, 3, 58, 58), 14)) - 2.5f, Color.White), new SpriteBorder(20, 20, 20, 20));

    /// <summary>A raised button face: lighter at the top, with a darker lip at the bottom.</summary>
    public static readonly Sprite Button = new("Button", 64, 64, p =>
    {
        // This grey base reaches y 63 while the white face above it stops at 57, which leaves a
        // six-pixel lip. Being grey, the lip stays darker than the face under a tint.
        p.RoundedRect(new Rect(1, 4, 62, 59), 14, new Color(0.62f, 0.62f, 0.62f));
        p.Shape(q => Paint.RoundedBox(q, new Rect(1, 1, 62, 56), 14), Color.White);
        p.Shape(q => Paint.RoundedBox(q, new Rect(5, 4, 54, 22), 10), new Color(1, 1, 1, 0.22f));
    }, new SpriteBorder(20, 20, 20, 22));

    /// <summary>A fully rounded strip for captions and badges.</summary>
    public static readonly Sprite Pill = new("Pill", 64, 32, p => p.RoundedRect(new Rect(1, 1, 62, 30), 15, Color.White), new SpriteBorder(16, 15, 16, 15));

    public static readonly Sprite Circle = new("Circle", 64, 64, p => p.Circle(new Vector2(32), 31, Color.White));

    /// <summary>The dark backdrop behind every menu: a soft glow above, faint diagonal stripes, darker corners.</summary>
    public static readonly Sprite Backdrop = new("Backdrop", 480, 270, p =>
    {
        // The gradient comes first because the loop only blends thin layers over it.
        p.VerticalGradient(new Color(0.13f, 0.17f, 0.2f), new Color(0.06f, 0.07f, 0.08f));
        var glow = new Vector2(240, 40);
        for (var y = 0; y < p.Height; y++)
            for (var x = 0; x < p.Width; x++)
            {
                // With y stretched by 1.6, the glow centres on row 25 and fades to nothing 320
                // pixels sideways or 200 down.
                var d = Vector2.Distance(new Vector2(x, y * 1.6f), glow) / 320f;
                // Integer division groups the diagonals x + y into bands of six, and every other
                // band gets a little more alpha. It is added outside the glow's clamp, so the
                // stripes go on where the glow has ended.
                var stripe = ((x + y) / 6) % 2 == 0 ? 0.018f : 0f;
                // Distance is measured in fractions of the picture, so 480 and 270 must match the
                // sprite's size. Darkening starts at 0.25 from the centre; a corner, at about
                // 0.71, gets 0.64 and so about 0.35 black.
                var edge = Math.Clamp(Vector2.Distance(new Vector2(x / 480f, y / 270f), new Vector2(0.5f)) * 1.4f - 0.35f, 0, 1);
                p.Blend(x, y, new Color(0.35f, 0.45f, 0.42f, Math.Clamp(0.22f - d * 0.22f, 0, 1) + stripe));
                // Blended after the glow so that it dims the stripes near the edges too.
                p.Blend(x, y, new Color(0, 0, 0, edge * 0.55f));
            }
    });

    /// <summary>A dark veil for modal panels.</summary>
    public static readonly Color Veil = new(0, 0, 0, 0.65f);

    /// <summary>
    /// The corners run in order round the outline, with the notch at (34, 32); out of order, the
    /// edges would cross.
    /// </summary>
    public static readonly Sprite ChevronLeft = new("Chevron left", 64, 64, p => p.Polygon([new(42, 8), new(50, 16), new(34, 32), new(50, 48), new(42, 56), new(18, 32)], Color.White));

    /// <summary>
    /// The left chevron mirrored, each x becoming 64 − x: the tip at 18 moves to 46. Change both
    /// together to keep them a pair.
    /// </summary>
    public static readonly Sprite ChevronRight = new("Chevron right", 64, 64, p => p.Polygon([new(22, 8), new(46, 32), new(22, 56), new(14, 48), new(30, 32), new(14, 16)], Color.White));

    /// <summary>
    /// The triangle's box sits right of centre, but its centre of mass, at x 30, is close to the
    /// middle, so it looks balanced.
    /// </summary>
    public static readonly Sprite PlayTriangle = new("Play", 64, 64, p => p.Polygon([new(18, 10), new(54, 32), new(18, 54)], Color.White));

    public static readonly Sprite Tick = new("Tick", 64, 64, p =>
    {
        p.Circle(new Vector2(32), 30, new Color(0.15f, 0.65f, 0.25f));
        // Both strokes use (28, 44) as their elbow, so move it in both lines or the tick comes
        // apart.
        p.Line(new Vector2(17, 33), new Vector2(28, 44), 7, Color.White);
        p.Line(new Vector2(28, 44), new Vector2(48, 21), 7, Color.White);
    });

    public static readonly Sprite Padlock = new("Padlock", 64, 64, p =>
    {
        // The shackle is a ring between radii 9 and 15, kept only above y 30 by the maximum. The
        // body starts at y 28 and hides the cut ends.
        p.Shape(q => MathF.Max(MathF.Abs(Vector2.Distance(q, new Vector2(32, 26)) - 12) - 3, q.Y - 30), Color.White);
        p.RoundedRect(new Rect(12, 28, 40, 30), 6, Color.White);
        p.Circle(new Vector2(32, 40), 4.5f, new Color(0.2f, 0.2f, 0.22f));
        p.Line(new Vector2(32, 42), new Vector2(32, 50), 4, new Color(0.2f, 0.2f, 0.22f));
    });

    public static readonly Sprite Gear = new("Gear", 64, 64, p =>
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Each tooth starts at radius 18, inside the wheel's outer radius of 20, so it is
            // attached without reaching the hole.
            p.Line(new Vector2(32) + dir * 18, new Vector2(32) + dir * 26, 10, Color.White);
        }
        // Positive both beyond radius 20 and within 9: at the centre it is max(−20, 9) = 9, so the
        // hole is left unpainted.
        p.Shape(q => MathF.Max(Vector2.Distance(q, new Vector2(32)) - 20, 9 - Vector2.Distance(q, new Vector2(32))), Color.White);
    });

    public static readonly Sprite Coin = new("Coin", 64, 64, p =>
    {
        p.Circle(new Vector2(32), 29, new Color(0.72f, 0.5f, 0.08f));
        // Sits two pixels higher than the darker disc and is three smaller, so the rim shows one
        // pixel at the top and five at the bottom, like a coin's thickness.
        p.Circle(new Vector2(32, 30), 26, new Color(1f, 0.8f, 0.2f));
        p.Ring(new Vector2(32, 30), 18, 3, new Color(0.85f, 0.6f, 0.1f));
        // Ten corners alternate between the star's tips and its inner notches, starting from the
        // top tip.
        p.Polygon([new(32, 17), new(36, 27), new(46, 28), new(38, 35), new(41, 45), new(32, 39), new(23, 45), new(26, 35), new(18, 28), new(28, 27)], new Color(0.9f, 0.65f, 0.12f));
    });

    public static readonly Sprite HealthBag = new("Health bag", 64, 64, p =>
    {
        // The negated inner box cuts the handle's opening. It is painted before the bag, which
        // covers everything from y 16 down and leaves a four-pixel gap under the grip.
        p.Shape(q => MathF.Max(Paint.RoundedBox(q, new Rect(22, 8, 20, 14), 5), -Paint.RoundedBox(q, new Rect(27, 12, 10, 10), 2)), new Color(0.55f, 0.1f, 0.1f));
        p.RoundedRect(new Rect(6, 16, 52, 42), 9, new Color(0.85f, 0.16f, 0.16f));
        // A half-transparent band lightens the bag's top. The cross overlaps it from y 25, so it
        // is painted afterwards to stay pure white.
        p.RoundedRect(new Rect(6, 16, 52, 12), 6, new Color(1f, 0.35f, 0.35f, 0.5f));
        p.RoundedRect(new Rect(28, 25, 8, 26), 1.5f, Color.White);
        p.RoundedRect(new Rect(19, 34, 26, 8), 1.5f, Color.White);
    });

    public static readonly Sprite Video = new("Video", 64, 64, p =>
    {
        p.RoundedRect(new Rect(4, 16, 40, 32), 7, Color.White);
        // The lens meets the body exactly at x 44, so the two have to move together.
        p.Polygon([new(44, 28), new(60, 18), new(60, 46), new(44, 36)], Color.White);
        p.Polygon([new(18, 24), new(32, 32), new(18, 40)], new Color(0.2f, 0.2f, 0.2f));
    });

    public static readonly Sprite BackArrow = new("Back arrow", 64, 64, p =>
    {
        // The outline is symmetric about y 32: a head 40 pixels tall narrows to a shaft of 16.
        p.Polygon([new(6, 32), new(28, 12), new(28, 24), new(56, 24), new(56, 40), new(28, 40), new(28, 52)], Color.White);
    });

    /// <summary>The slot picture of an empty slot past the chapter's last mission.</summary>
    public static readonly Sprite LockedMission = new("Locked mission", 160, 160, p =>
    {
        p.VerticalGradient(new Color(0.22f, 0.23f, 0.26f), new Color(0.12f, 0.13f, 0.15f));
        // Built like the Padlock shackle: a ring from radius 18.5 to 29.5, cut at y 72, with its
        // ends hidden by the body that starts at 70.
        p.Shape(q => MathF.Max(MathF.Abs(Vector2.Distance(q, new Vector2(80, 66)) - 24) - 5.5f, q.Y - 72), new Color(0.55f, 0.56f, 0.6f));
        p.RoundedRect(new Rect(42, 70, 76, 56), 10, new Color(0.55f, 0.56f, 0.6f));
        p.Circle(new Vector2(80, 92), 8, new Color(0.2f, 0.2f, 0.22f));
        p.Line(new Vector2(80, 96), new Vector2(80, 112), 6, new Color(0.2f, 0.2f, 0.22f));
    });

    /// <summary>The chapter picture: an enemy rifleman against a burning sky.</summary>
    public static readonly Sprite ChapterEnemy = new("Chapter enemy", 360, 360, p =>
    {
        p.VerticalGradient(new Color(0.42f, 0.1f, 0.08f), new Color(0.98f, 0.55f, 0.18f));
        p.Circle(new Vector2(250, 150), 62, new Color(1f, 0.86f, 0.45f, 0.9f));
        p.Polygon([new(0, 290), new(60, 262), new(120, 280), new(200, 250), new(280, 270), new(360, 248), new(360, 360), new(0, 360)], new Color(0.2f, 0.08f, 0.06f));
        // The figure's parts share this one shade, so their overlaps vanish and they read as a
        // single silhouette.
        var shade = new Color(0.07f, 0.05f, 0.05f);
        p.Polygon([new(70, 360), new(92, 250), new(140, 222), new(220, 222), new(262, 246), new(290, 360)], shade);
        // The neck overlaps the head, which ends at y 206, and the shoulders, which start at 222;
        // without it the sky would show between them.
        p.RoundedRect(new Rect(150, 190, 58, 46), 10, shade);
        p.Circle(new Vector2(180, 160), 46, shade);
        p.Polygon([new(122, 152), new(132, 110), new(180, 92), new(228, 110), new(240, 152), new(250, 160), new(112, 160)], shade);
        p.Line(new Vector2(34, 236), new Vector2(300, 322), 16, shade);
        // Carries on the thick line at nearly the same slope but half the width, overlapping its
        // end by a few pixels.
        p.Line(new Vector2(40, 236), new Vector2(10, 226), 8, shade);
        // Painted last, since the head and helmet would otherwise cover this glowing band.
        p.RoundedRect(new Rect(150, 150, 64, 12), 5, new Color(0.95f, 0.35f, 0.15f, 0.85f));
    });

    /// <summary>Mission pictures, one per mission of the chapter, in mission order.</summary>
    public static readonly Sprite[] MissionIcons = Enumerable.Range(0, MissionScenes.Count).Select(i => MissionScenes.Icon(i)).ToArray();
}
