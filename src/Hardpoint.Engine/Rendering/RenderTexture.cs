namespace Hardpoint.Engine.Rendering;

/// <summary>An off-screen image a camera can draw into and an interface image can show. The host makes its GPU texture on first use.</summary>
public sealed class RenderTexture
{
    /// <summary>The largest width or height accepted, in pixels.</summary>
    public const int MaxSize = 16384;

    /// <summary>Makes a texture of the given size in pixels with a depth buffer of 0, 16, 24 or 32 bits.</summary>
    public RenderTexture(int width, int height, int depthBits = 24)
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture must be 1 to {MaxSize} pixels wide and high, not {width} × {height}.");
        if (depthBits is not (0 or 16 or 24 or 32))
            throw new ArgumentOutOfRangeException(nameof(depthBits), $"A render texture's depth buffer has 0, 16, 24 or 32 bits, not {depthBits}.");
        Width = width;
        Height = height;
        DepthBits = depthBits;
    }

    /// <summary>Unique in the process; the host keys its GPU texture by it.</summary>
    public long Id { get; } = RenderIds.Next();

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Bits of the depth buffer; 0 for none.</summary>
    public int DepthBits { get; }

    /// <summary>True until <see cref="Release"/>; the host frees the GPU texture of a released one.</summary>
    public bool IsCreated { get; private set; } = true;

    /// <summary>Gives the texture up; releasing twice is harmless.</summary>
    public void Release() => IsCreated = false;

    /// <summary>The texture's id and size in pixels, for logs.</summary>
    public override string ToString() => $"RenderTexture #{Id} {Width}×{Height}";
}
