/*
 * Rasterises shapes into a sprite and supplies the distance functions behind them. RoundedRect,
 * Circle, Ring, Line and Polygon each wrap a distance function and a bounding box and pass both to
 * Shape, which samples pixel centres and blends the colour by coverage. Callers can also give
 * Shape their own function, combining distances such as RoundedBox with a cut. Hull stands apart:
 * it draws nothing and only computes an outline from loose points.
 */
using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Art.Sprites;

/// <summary>
/// Anti-aliased drawing on sprite pixels by signed distance: a shape is a function giving each point's distance
/// to its edge in pixels (negative inside), and pixels are blended by how much of them it covers.
/// </summary>
public static class Paint
{
    /// <summary>Blends a shape over the picture; <paramref name="bounds"/> limits the pixels looked at.</summary>
    public static void Shape(this SpritePixels pixels, Func<Vector2, float> distance, Color color, Rect? bounds = null)
    {
        var area = bounds ?? new Rect(0, 0, pixels.Width, pixels.Height);
        // The box is widened by a pixel because the soft edge reaches half a pixel outside the
        // shape, then clipped to the sprite. A box wholly outside leaves an empty loop.
        var x0 = Math.Max(0, (int)MathF.Floor(area.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(area.Y) - 1);
        var x1 = Math.Min(pixels.Width, (int)MathF.Ceiling(area.XMax) + 1);
        var y1 = Math.Min(pixels.Height, (int)MathF.Ceiling(area.YMax) + 1);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                // Sampled at the pixel centre: a distance of 0 gives half coverage, 0.3 outside
                // gives 0.2, and 0.5 or more outside gives none.
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage > 0) pixels.Blend(x, y, color.WithAlpha(color.A * coverage));
            }
    }

    /// <summary>Fills the picture with a top-to-bottom blend of two colours.</summary>
    public static void VerticalGradient(this SpritePixels pixels, Color top, Color bottom)
    {
        for (var y = 0; y < pixels.Height; y++)
        {
            // Dividing by height minus one makes the last row exactly the bottom colour; a sprite
            // one pixel high would divide zero by zero, so it takes the top colour.
            var row = Color.Lerp(top, bottom, pixels.Height == 1 ? 0 : y / (pixels.Height - 1f));
            for (var x = 0; x < pixels.Width; x++) pixels.Set(x, y, row);
        }
    }

    public static void RoundedRect(this SpritePixels pixels, Rect rect, float radius, Color color) =>
        pixels.Shape(p => RoundedBox(p, rect, radius), color, rect);

    public static void Circle(this SpritePixels pixels, Vector2 centre, float radius, Color color) =>
        pixels.Shape(p => Vector2.Distance(p, centre) - radius, color, new Rect(centre.X - radius, centre.Y - radius, radius * 2, radius * 2));

    public static void Ring(this SpritePixels pixels, Vector2 centre, float radius, float thickness, Color color) =>
        pixels.Shape(p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2, color,
            new Rect(centre.X - radius - thickness, centre.Y - radius - thickness, (radius + thickness) * 2, (radius + thickness) * 2));

    /// <summary>
    /// Measuring from a segment gives round ends that reach half the width past a and b.
    /// </summary>
    public static void Line(this SpritePixels pixels, Vector2 a, Vector2 b, float width, Color color) =>
        pixels.Shape(p => Segment(p, a, b) - width / 2, color, Around([a, b], width));

    public static void Polygon(this SpritePixels pixels, Vector2[] points, Color color) =>
        pixels.Shape(p => PolygonDistance(p, points), color, Around(points, 1));

    /// <summary>Signed distance to a rounded rectangle.</summary>
    public static float RoundedBox(Vector2 p, Rect rect, float radius)
    {
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var half = new Vector2(rect.Width / 2, rect.Height / 2);
        // A radius above half the shorter side would turn the inner box inside out, so it is
        // capped there.
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        // The first term measures outside the inner box, the second inside it. For a 44 by 24 box
        // with radius 2, a point 1 pixel beyond the middle of the right side has q = (3, -10),
        // giving 3 + 0 - 2 = 1; the centre gives 0 - 10 - 2 = -12.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>Distance to a line segment.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // A segment of almost no length counts as the point a, which avoids dividing by zero.
        var t = ab.LengthSquared() < 1e-9f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Signed distance to a simple polygon.</summary>
    public static float PolygonDistance(Vector2 p, Vector2[] points)
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            best = MathF.Min(best, Segment(p, a, b));
            // Counts edges crossed by a ray towards +X; an odd count means inside, whichever way
            // the points wind. Horizontal edges fail the first test, so the division never meets a
            // zero height.
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }
        return inside ? -best : best;
    }

    /// <summary>The convex hull of points, in order around it.</summary>
    public static Vector2[] Hull(IEnumerable<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        if (sorted.Length < 3) return sorted;
        var lower = Chain(sorted);
        var upper = Chain(Enumerable.Reverse(sorted));
        // Each chain ends on the point where the other begins, so both drop their last one. The
        // corners of a 2 by 2 square plus (1, 1) give (0,0), (2,0), (2,2), (0,2).
        return [.. lower.Take(lower.Count - 1), .. upper.Take(upper.Count - 1)];
    }

    /// <summary>
    /// Needs sorted points. It drops the previous point while the turn to the new one is not
    /// strictly positive, so points in the middle of a straight side vanish too.
    /// </summary>
    private static List<Vector2> Chain(IEnumerable<Vector2> sorted)
    {
        var chain = new List<Vector2>();
        foreach (var p in sorted)
        {
            while (chain.Count >= 2 && Cross(chain[^2], chain[^1], p) <= 0) chain.RemoveAt(chain.Count - 1);
            chain.Add(p);
        }
        return chain;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static Rect Around(Vector2[] points, float margin)
    {
        // Aggregate without a seed throws on an empty array, so a polygon needs at least one
        // point.
        var min = points.Aggregate(Vector2.Min) - new Vector2(margin);
        var max = points.Aggregate(Vector2.Max) + new Vector2(margin);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
