using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>Textured quads and fans in an element's own units, taken to the screen by its placement matrix, so turned and scaled elements draw right.</summary>
internal static class UiQuads
{
    /// <summary>A quad: <paramref name="local"/> in element units, <paramref name="uv"/> as fractions of the texture (top-left origin).</summary>
    public static void Quad(uint texture, Rect local, Rect uv, Matrix3x2 toScreen, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0) return;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(local.X, local.Y, uv.X, uv.Y, toScreen);
        Corner(local.X, local.YMax, uv.X, uv.YMax, toScreen);
        Corner(local.XMax, local.YMax, uv.XMax, uv.YMax, toScreen);
        Corner(local.XMax, local.Y, uv.XMax, uv.Y, toScreen);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The slice of the rectangle seen from its centre between two angles (degrees, 0 pointing right, positive
    /// clockwise on screen), textured as the whole rectangle would be.
    /// </summary>
    public static void Pie(uint texture, Rect local, float startDegrees, float sweepDegrees, Matrix3x2 toScreen, Color color)
    {
        if (sweepDegrees == 0 || local.Width <= 0 || local.Height <= 0) return;
        var angles = PieAngles(local, startDegrees, sweepDegrees);
        var centre = local.Center;
        // Each slice is a quad with its last corner doubled: a change of draw mode would drop the texture from the batch.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i + 1 < angles.Count; i++)
        {
            var next = EdgePoint(local, angles[i + 1]);
            Vertex(centre, local, toScreen);
            Vertex(EdgePoint(local, angles[i]), local, toScreen);
            Vertex(next, local, toScreen);
            Vertex(next, local, toScreen);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The angles of a pie's fan: small steps, plus the rectangle's corners, so its edges stay straight.</summary>
    internal static List<float> PieAngles(Rect local, float startDegrees, float sweepDegrees)
    {
        const float step = 6f;
        var angles = new List<float> { startDegrees };
        var end = startDegrees + sweepDegrees;
        var direction = MathF.Sign(sweepDegrees);
        var half = local.Size / 2;
        var cornerAngle = MathF.Atan2(half.Y, half.X) * 180 / MathF.PI;
        float[] corners = [cornerAngle, 180 - cornerAngle, 180 + cornerAngle, 360 - cornerAngle];
        for (var a = startDegrees + step * direction; (a - end) * direction < 0; a += step * direction) angles.Add(a);
        foreach (var corner in corners)
            for (var turn = -720f; turn <= 720f; turn += 360f)
            {
                var c = corner + turn;
                if ((c - startDegrees) * direction > 0 && (end - c) * direction > 0) angles.Add(c);
            }
        angles.Add(end);
        angles.Sort();
        if (direction < 0) angles.Reverse();
        return angles;
    }

    internal static Vector2 EdgePoint(Rect local, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        var half = local.Size / 2;
        var reach = MathF.Min(MathF.Abs(cos) > 1e-6f ? half.X / MathF.Abs(cos) : float.MaxValue,
            MathF.Abs(sin) > 1e-6f ? half.Y / MathF.Abs(sin) : float.MaxValue);
        return local.Center + new Vector2(cos, sin) * reach;
    }

    private static void Vertex(Vector2 point, Rect local, Matrix3x2 toScreen) =>
        Corner(point.X, point.Y, (point.X - local.X) / local.Width, (point.Y - local.Y) / local.Height, toScreen);

    private static void Corner(float x, float y, float u, float v, Matrix3x2 toScreen)
    {
        var p = Vector2.Transform(new Vector2(x, y), toScreen);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
