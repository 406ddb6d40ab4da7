using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Art.Sprites;

/// <summary>
/// Signed distances of flat shapes (negative inside), in a 100 × 100 design square with y down, and the painter
/// that turns them into anti-aliased sprites of any size.
/// </summary>
internal static class HudShapes
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float width) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - width / 2;

    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float corner = 0)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - corner;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - width / 2;
    }

    /// <summary>A ring drawn only between two angles (degrees, 0 pointing right, growing clockwise on screen), with round ends.</summary>
    public static float Arc(Vector2 p, Vector2 centre, float radius, float width, float fromDegrees, float toDegrees)
    {
        var d = p - centre;
        var angle = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
        var span = Wrap(toDegrees - fromDegrees);
        if (Wrap(angle - fromDegrees) <= span) return MathF.Abs(d.Length() - radius) - width / 2;
        return MathF.Min(Circle(p, centre + Polar(radius, fromDegrees), width / 2), Circle(p, centre + Polar(radius, toDegrees), width / 2));
    }

    /// <summary>Any simple polygon, corners in order.</summary>
    public static float Polygon(Vector2 p, params ReadOnlySpan<Vector2> corners)
    {
        var distance = Vector2.DistanceSquared(p, corners[0]);
        var sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var edge = corners[j] - corners[i];
            var w = p - corners[i];
            var b = w - edge * Math.Clamp(Vector2.Dot(w, edge) / Vector2.Dot(edge, edge), 0f, 1f);
            distance = MathF.Min(distance, b.LengthSquared());
            var c1 = p.Y >= corners[i].Y;
            var c2 = p.Y < corners[j].Y;
            var c3 = edge.X * w.Y > edge.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(distance);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Cut(float shape, float hole) => MathF.Max(shape, -hole);

    public static Vector2 Polar(float radius, float degrees)
    {
        var r = degrees * MathF.PI / 180;
        return new Vector2(MathF.Cos(r), MathF.Sin(r)) * radius;
    }

    /// <summary>A square sprite of the shape in white over a soft dark outline, so icons read on any background.</summary>
    public static Sprite Icon(string name, int size, Func<Vector2, float> shape) =>
        new(name, size, size, pixels =>
        {
            Fill(pixels, p => shape(p) - 3.5f, new Color(0, 0, 0, 0.45f));
            Fill(pixels, shape, Color.White);
        });

    /// <summary>A sprite of the shape in one colour, optionally with a nine-slice border.</summary>
    public static Sprite Solid(string name, int width, int height, Func<Vector2, float> shape, SpriteBorder border = default) =>
        new(name, width, height, pixels => Fill(pixels, shape, Color.White), border);

    /// <summary>Lays the shape over the pixels, its edge smoothed over one pixel; the design square maps onto the smaller side.</summary>
    public static void Fill(SpritePixels pixels, Func<Vector2, float> shape, Color color)
    {
        var unit = 100f / Math.Min(pixels.Width, pixels.Height);
        for (var y = 0; y < pixels.Height; y++)
            for (var x = 0; x < pixels.Width; x++)
            {
                var coverage = Math.Clamp(0.5f - shape(new Vector2(x + 0.5f, y + 0.5f) * unit) / unit, 0f, 1f);
                if (coverage > 0) pixels.Blend(x, y, color with { A = color.A * coverage });
            }
    }

    private static float Wrap(float degrees) => ((degrees % 360) + 360) % 360;
}
