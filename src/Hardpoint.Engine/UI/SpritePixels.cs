using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Engine.UI;

/// <summary>The pixels a sprite's painter writes; points outside the picture are ignored.</summary>
public sealed class SpritePixels
{
    internal SpritePixels(int width, int height)
    {
        Width = width;
        Height = height;
        Bytes = new byte[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    internal byte[] Bytes { get; }

    /// <summary>Replaces a pixel; x grows right and y down from the top-left.</summary>
    public void Set(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var i = (y * Width + x) * 4;
        Bytes[i] = ToByte(color.R);
        Bytes[i + 1] = ToByte(color.G);
        Bytes[i + 2] = ToByte(color.B);
        Bytes[i + 3] = ToByte(color.A);
    }

    /// <summary>Reads a pixel; outside the picture it is clear.</summary>
    public Color Get(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return Color.Clear;
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Bytes[i], Bytes[i + 1], Bytes[i + 2], Bytes[i + 3]);
    }

    /// <summary>Lays a colour over the pixel by its alpha, as anti-aliased edges need.</summary>
    public void Blend(int x, int y, Color color)
    {
        var under = Get(x, y);
        var alpha = color.A + under.A * (1 - color.A);
        if (alpha <= 0) return;
        Set(x, y, new Color(
            (color.R * color.A + under.R * under.A * (1 - color.A)) / alpha,
            (color.G * color.A + under.G * under.A * (1 - color.A)) / alpha,
            (color.B * color.A + under.B * under.A * (1 - color.A)) / alpha,
            alpha));
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
