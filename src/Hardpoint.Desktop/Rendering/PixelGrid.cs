using System.Numerics;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Where a view's pixel centres fall, for leaving out triangles that would draw no pixel: the rasteriser sets
/// each one up before finding it covers none, and far detail is full of them.
/// </summary>
internal readonly record struct PixelGrid(Matrix4x4 ViewProjection, Vector2 Half)
{
    // Corners are snapped to a fraction of a pixel before rasterising; the margin keeps the test on the safe side.
    private const float Margin = 1 / 64f;

    // A sliver across more lines of centres than this is kept untried: it costs more to try than to draw.
    private const int MostLinesTried = 32;

    /// <summary>The grid of a camera drawing to a view of this size in pixels.</summary>
    public static PixelGrid Of(EngineCamera camera, int width, int height)
    {
        var transform = camera.Transform;
        var eye = transform.Position;
        var view = Matrix4x4.CreateLookAt(eye, eye + transform.Forward, transform.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(
            camera.FieldOfView * MathF.PI / 180, width / (float)Math.Max(1, height), camera.NearClip, camera.FarClip);
        return new PixelGrid(view * projection, new Vector2(width, height) / 2);
    }

    // A point behind the eye lands nowhere on screen; it stands for every pixel, so its triangles are kept.
    private static readonly Vector2 BehindEye = new(float.NegativeInfinity);

    /// <summary>Where a point in clip space lands, in pixels from the bottom-left corner.</summary>
    public Vector2 ToPixels(Vector4 clip) => clip.W > 0 ? new Vector2(clip.X, clip.Y) / clip.W * Half + Half : BehindEye;

    /// <summary>A point in pixels in the view's normalised coordinates, from -1 to 1 across.</summary>
    public Vector2 ToScreen(Vector2 pixels) => (pixels - Half) / Half;

    /// <summary>True when a triangle with these corners (in pixels) covers no pixel centre.</summary>
    public static bool MissesEveryCentre(Vector2 a, Vector2 b, Vector2 c)
    {
        var low = Vector2.Min(a, Vector2.Min(b, c)) - new Vector2(0.5f + Margin);
        var high = Vector2.Max(a, Vector2.Max(b, c)) - new Vector2(0.5f - Margin);
        var (columns, rows) = (MathF.Floor(high.X) - MathF.Ceiling(low.X), MathF.Floor(high.Y) - MathF.Ceiling(low.Y));
        if (columns < 0 || rows < 0) return true;
        // A thin sliver's bounds hold centres it passes between; its lines of centres are tried one by one, across
        // its narrower side. A corner behind the eye makes the bounds endless, and such a triangle is kept, as is
        // one that holds a circle wider than a pixel's diagonal, which always holds a centre.
        if (MathF.Min(rows, columns) >= MostLinesTried || HoldsAPixel(a, b, c)) return false;
        return rows <= columns
            ? LinesMissCentres(a, b, c, MathF.Ceiling(low.Y), rows)
            : LinesMissCentres(Swap(a), Swap(b), Swap(c), MathF.Ceiling(low.X), columns);
    }

    private static Vector2 Swap(Vector2 v) => new(v.Y, v.X);

    // The circle inside a triangle has a radius of twice its area over its perimeter.
    private static bool HoldsAPixel(Vector2 a, Vector2 b, Vector2 c)
    {
        var twiceArea = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X));
        var perimeter = Vector2.Distance(a, b) + Vector2.Distance(b, c) + Vector2.Distance(c, a);
        return twiceArea >= (MathF.Sqrt(2) / 2 + Margin) * perimeter;
    }

    /// <summary>Whether every row of centres from <paramref name="first"/> on misses the triangle.</summary>
    private static bool LinesMissCentres(Vector2 a, Vector2 b, Vector2 c, float first, float more)
    {
        for (var row = first; row <= first + more; row++)
        {
            // Where the triangle crosses a thin band around the row's centres, from the parts of its edges within it.
            var y = row + 0.5f;
            var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
            Span(a, b, y, ref left, ref right);
            Span(b, c, y, ref left, ref right);
            Span(c, a, y, ref left, ref right);
            if (MathF.Floor(right + Margin - 0.5f) >= MathF.Ceiling(left - Margin - 0.5f)) return false;
        }
        return true;
    }

    private static void Span(Vector2 from, Vector2 to, float y, ref float left, ref float right)
    {
        var rise = to.Y - from.Y;
        float start, end;
        if (MathF.Abs(rise) < 1e-6f)
        {
            if (MathF.Abs(from.Y - y) > Margin) return;
            (start, end) = (0, 1);
        }
        else
        {
            (start, end) = ((y - Margin - from.Y) / rise, (y + Margin - from.Y) / rise);
            if (start > end) (start, end) = (end, start);
            (start, end) = (MathF.Max(start, 0), MathF.Min(end, 1));
            if (start > end) return;
        }
        var run = to.X - from.X;
        var (x0, x1) = (from.X + start * run, from.X + end * run);
        left = MathF.Min(left, MathF.Min(x0, x1));
        right = MathF.Max(right, MathF.Max(x0, x1));
    }
}
