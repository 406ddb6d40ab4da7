using Hardpoint.Engine.Device;

namespace Hardpoint.Engine.UI;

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
