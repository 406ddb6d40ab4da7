using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>Mipmap levels made on the CPU, each texel the mean of the 2×2 above it, as the GPU's own generation makes them.</summary>
internal static unsafe class Mipmaps
{
    /// <summary>
    /// The image with every level down to 1×1 after its pixels, as a texture upload reads them; the image given is
    /// freed. Only formats of whole bytes per channel are taken (the font atlas is grey and alpha).
    /// </summary>
    public static Image Append(Image image)
    {
        var channels = Raylib.GetPixelDataSize(1, 1, image.Format);
        var levels = 1 + (int)Math.Log2(Math.Max(image.Width, image.Height));
        var total = 0;
        for (var level = 0; level < levels; level++) total += Raylib.GetPixelDataSize(Side(image.Width, level), Side(image.Height, level), image.Format);
        var data = (byte*)Raylib.MemAlloc((uint)total);
        var top = Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
        new ReadOnlySpan<byte>(image.Data, top).CopyTo(new Span<byte>(data, top));
        var above = data;
        for (var level = 1; level < levels; level++)
        {
            var below = above + Raylib.GetPixelDataSize(Side(image.Width, level - 1), Side(image.Height, level - 1), image.Format);
            Halve(above, Side(image.Width, level - 1), Side(image.Height, level - 1), below, channels);
            above = below;
        }
        var result = image with { Data = data, Mipmaps = levels };
        Raylib.UnloadImage(image);
        return result;
    }

    private static int Side(int top, int level) => Math.Max(1, top >> level);

    private static void Halve(byte* source, int width, int height, byte* target, int channels)
    {
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        for (var y = 0; y < halfHeight; y++)
        {
            var row0 = source + 2 * y * width * channels;
            var row1 = source + Math.Min(2 * y + 1, height - 1) * width * channels;
            var into = target + y * halfWidth * channels;
            for (var x = 0; x < halfWidth; x++)
            {
                var left = 2 * x * channels;
                var right = Math.Min(2 * x + 1, width - 1) * channels;
                for (var c = 0; c < channels; c++)
                    into[x * channels + c] = (byte)((row0[left + c] + row0[right + c] + row1[left + c] + row1[right + c] + 2) >> 2);
            }
        }
    }
}
