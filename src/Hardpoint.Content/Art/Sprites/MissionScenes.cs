/*
 * Draws a 160 by 160 picture for a mission index, from back to front. Icon hands Sprite a painter
 * that fills the sky, derives a dark silhouette colour from it, lays a ground strip along the
 * bottom and then calls Landmark for the shapes that belong to that index. The shape calls are
 * Paint extensions that blend over the pixels already there, so the order of calls decides what
 * covers what. Coordinates are pixels, with y growing downward.
 */
using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Art.Sprites;

/// <summary>The mission pictures: a sky by time of day, the ground, and the mission's landmark in silhouette.</summary>
public static class MissionScenes
{
    /// <summary>
    /// The ground and landmark points are absolute pixels laid out for 160, so changing this alone
    /// crops the picture or leaves a gap instead of scaling it.
    /// </summary>
    private const int Size = 160;

    /// <summary>
    /// Kept equal by hand to the ten skies and to the landmarks, which are cases 0 to 8 plus the
    /// default.
    /// </summary>
    public const int Count = 10;

    private static readonly (Color Top, Color Bottom)[] Skies =
    [
        (new(0.35f, 0.55f, 0.8f), new(0.85f, 0.9f, 0.9f)),
        (new(0.3f, 0.5f, 0.75f), new(0.95f, 0.8f, 0.55f)),
        (new(0.2f, 0.35f, 0.55f), new(0.6f, 0.75f, 0.85f)),
        (new(0.45f, 0.25f, 0.35f), new(0.95f, 0.6f, 0.35f)),
        (new(0.25f, 0.2f, 0.15f), new(0.9f, 0.55f, 0.2f)),
        (new(0.3f, 0.08f, 0.08f), new(0.85f, 0.3f, 0.15f)),
        (new(0.4f, 0.6f, 0.85f), new(0.95f, 0.92f, 0.8f)),
        (new(0.12f, 0.15f, 0.3f), new(0.5f, 0.45f, 0.6f)),
        (new(0.5f, 0.65f, 0.85f), new(0.9f, 0.85f, 0.7f)),
        (new(0.05f, 0.06f, 0.12f), new(0.5f, 0.12f, 0.1f)),
    ];

    /// <summary>The picture of mission <paramref name="index"/> (0-based).</summary>
    public static Sprite Icon(int index) => new($"Mission {index}", Size, Size, p =>
    {
        // The sky wraps past the end of the table but the landmark does not: index 10 gets sky 0
        // with the default landmark.
        var (top, bottom) = Skies[index % Skies.Length];
        p.VerticalGradient(top, bottom);
        // Keeps a fifth of the sky's top colour so the silhouette is tinted to match: sky 0 turns
        // (0.35, 0.55, 0.8) into (0.07, 0.11, 0.16).
        var dark = Color.Lerp(top, Color.Black, 0.8f);
        // Mixing 15% of the horizon colour back in makes the ground lighter than the landmark, so
        // the two stay distinct where they overlap.
        p.Polygon([new(0, 122), new(40, 116), new(90, 124), new(160, 114), new(160, 160), new(0, 160)], Color.Lerp(dark, bottom, 0.15f));
        Landmark(p, index, dark);
    });

    private static void Landmark(SpritePixels p, int index, Color c)
    {
        switch (index)
        {
            case 0: // watchtower
                p.Line(new(56, 124), new(70, 64), 5, c);
                p.Line(new(104, 124), new(90, 64), 5, c);
                p.Line(new(60, 104), new(100, 84), 3, c);
                p.Line(new(100, 104), new(60, 84), 3, c);
                p.RoundedRect(new Rect(58, 44, 44, 24), 2, c);
                p.Polygon([new(52, 46), new(80, 28), new(108, 46)], c);
                break;
            case 1: // supply truck
                p.RoundedRect(new Rect(22, 74, 78, 40), 4, c);
                p.Polygon([new(100, 86), new(124, 86), new(138, 100), new(138, 114), new(100, 114)], c);
                foreach (var x in new[] { 40f, 86f, 124f }) p.Circle(new(x, 118), 10, c);
                break;
            case 2: // dock crane and containers
                p.Line(new(44, 124), new(44, 34), 6, c);
                p.Line(new(44, 36), new(128, 36), 5, c);
                p.Line(new(44, 60), new(72, 36), 3, c);
                p.Line(new(118, 36), new(118, 70), 2, c);
                p.RoundedRect(new Rect(96, 96, 44, 24), 1, c);
                p.RoundedRect(new Rect(104, 72, 36, 24), 1, c);
                p.RoundedRect(new Rect(58, 100, 34, 20), 1, c);
                break;
            case 3: // rail wagon
                p.Line(new(8, 122), new(152, 122), 3, c);
                p.RoundedRect(new Rect(24, 70, 112, 44), 3, c);
                foreach (var x in new[] { 42f, 62f, 98f, 118f }) p.Circle(new(x, 116), 8, c);
                break;
            case 4: // fuel tanks
                p.RoundedRect(new Rect(20, 66, 56, 56), 10, c);
                p.RoundedRect(new Rect(84, 80, 56, 42), 10, c);
                // Bridges the gap between the tanks, whose facing sides are at x = 76 and x = 84.
                p.Line(new(76, 92), new(84, 92), 4, c);
                p.Line(new(48, 66), new(48, 48), 3, c);
                break;
            case 5: // gun nest turret
                p.RoundedRect(new Rect(40, 98, 80, 24), 4, c);
                // The larger of two distances is the overlap of two shapes: a circle of radius 32
                // and everything above y = 98. That leaves a dome resting on the base, whose top
                // is also at 98.
                p.Shape(q => MathF.Max(Vector2.Distance(q, new(80, 98)) - 32, q.Y - 98), c);
                p.Line(new(92, 82), new(148, 60), 9, c);
                break;
            case 6: // market square
                p.RoundedRect(new Rect(14, 64, 40, 58), 1, c);
                p.RoundedRect(new Rect(60, 44, 42, 78), 1, c);
                p.RoundedRect(new Rect(108, 72, 40, 50), 1, c);
                p.Polygon([new(60, 44), new(81, 26), new(102, 44)], c);
                p.Polygon([new(10, 90), new(58, 90), new(50, 100), new(18, 100)], c);
                break;
            case 7: // power plant
                p.Polygon([new(30, 122), new(40, 80), new(34, 44), new(82, 44), new(76, 80), new(86, 122)], c);
                p.RoundedRect(new Rect(104, 30, 12, 92), 2, c);
                p.Circle(new(64, 30), 12, new Color(0.8f, 0.8f, 0.85f, 0.5f));
                p.Circle(new(52, 22), 10, new Color(0.8f, 0.8f, 0.85f, 0.4f));
                break;
            case 8: // airfield
                p.Polygon([new(20, 78), new(120, 74), new(140, 68), new(150, 76), new(140, 84), new(120, 84), new(20, 82)], c);
                p.Polygon([new(64, 78), new(92, 78), new(72, 112), new(60, 112)], c);
                p.Polygon([new(64, 78), new(92, 78), new(80, 50), new(70, 50)], c);
                p.Polygon([new(22, 78), new(36, 78), new(30, 60), new(22, 60)], c);
                break;
            default: // command bunker
                // The box would reach y = 138, but the cut at 122 removes its rounded lower
                // corners and leaves a flat foot.
                p.Shape(q => MathF.Max(Paint.RoundedBox(q, new Rect(26, 88, 108, 50), 22), q.Y - 122), c);
                p.RoundedRect(new Rect(58, 100, 44, 8), 2, new Color(0.9f, 0.3f, 0.15f, 0.9f));
                p.Line(new(112, 90), new(112, 30), 3, c);
                p.Line(new(104, 40), new(120, 40), 2, c);
                p.Circle(new(112, 28), 3, new Color(1f, 0.3f, 0.2f));
                break;
        }
    }
}
