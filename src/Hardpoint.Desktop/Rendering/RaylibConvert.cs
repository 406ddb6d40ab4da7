using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>Engine values in raylib's terms.</summary>
internal static class RaylibConvert
{
    public static Color ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 ToVector3(EngineColor c) => new(c.R, c.G, c.B);

    public static Rectangle ToRaylib(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// System.Numerics matrices are row-vector (translation in the last row); raylib takes column vectors,
    /// so every engine matrix is transposed on its way to the GPU.
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
