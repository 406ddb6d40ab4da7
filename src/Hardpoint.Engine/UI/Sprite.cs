using Hardpoint.Engine.Device;
using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Engine.UI;

/// <summary>Edges of a sprite, in pixels, that keep their size when it is stretched (nine-slice drawing).</summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom)
{
    /// <summary>True when no edge keeps its size, so the sprite simply stretches.</summary>
    public bool IsEmpty => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}

/// <summary>
/// A picture painted by code: a name, a pixel size, an optional nine-slice border, and RGBA8 pixels
/// (rows from the top, four bytes per pixel) that the painter fills the first time they are asked for,
/// so the host can upload each sprite once.
/// </summary>
public sealed class Sprite
{
    private readonly Lazy<byte[]> pixels;

    /// <summary>Makes a sprite; its painter runs the first time its pixels are asked for.</summary>
    public Sprite(string name, int width, int height, Action<SpritePixels> paint, SpriteBorder border = default)
    {
        ArgumentNullException.ThrowIfNull(paint);
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), $"Sprite '{name}' needs at least one pixel each way, not {width} × {height}.");
        if (border.Left < 0 || border.Top < 0 || border.Right < 0 || border.Bottom < 0 ||
            border.Left + border.Right > width || border.Top + border.Bottom > height)
            throw new ArgumentOutOfRangeException(nameof(border), $"The border {border} does not fit sprite '{name}' of {width} × {height}.");
        Name = name;
        Width = width;
        Height = height;
        Border = border;
        pixels = new Lazy<byte[]>(() => Paint(paint));
    }

    /// <summary>The sprite's name, for logs and for the host's texture cache.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The edges that keep their size when the sprite stretches.</summary>
    public SpriteBorder Border { get; }

    /// <summary>The painted RGBA8 pixels. A painter that fails is logged and leaves what it painted so far.</summary>
    public byte[] Pixels => pixels.Value;

    /// <summary>
    /// Starts painting on a worker thread, so the first frame to show a large painted sprite need not wait for
    /// all of it; asking for the pixels meanwhile waits for that painting rather than starting another.
    /// </summary>
    public void PaintAhead() => ThreadPool.QueueUserWorkItem(static sprite => _ = sprite.Pixels, this, preferLocal: false);

    /// <summary>The sprite's name, for logs.</summary>
    public override string ToString() => Name;

    private byte[] Paint(Action<SpritePixels> paint)
    {
        var canvas = new SpritePixels(Width, Height);
        try { paint(canvas); }
        catch (Exception e) { Log.Exception(e, $"the painter of sprite '{Name}'"); }
        return canvas.Bytes;
    }
}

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
