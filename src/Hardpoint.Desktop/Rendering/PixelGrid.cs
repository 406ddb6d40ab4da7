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

    /// <summary>True when a triangle with these corners (in pixels) covers no pixel centre.</summary>
    public static bool MissesEveryCentre(Vector2 a, Vector2 b, Vector2 c)
    {
        var low = Vector2.Min(a, Vector2.Min(b, c)) - new Vector2(0.5f + Margin);
        var high = Vector2.Max(a, Vector2.Max(b, c)) - new Vector2(0.5f - Margin);
        return MathF.Floor(high.X) < MathF.Ceiling(low.X) || MathF.Floor(high.Y) < MathF.Ceiling(low.Y);
    }
}
