using Hardpoint.Desktop.Rendering;
using Raylib_cs;

namespace Hardpoint.Desktop.Tests;

public sealed unsafe class MipmapsTests
{
    [Fact]
    public void Every_level_down_to_one_texel_is_the_rounded_mean_of_the_two_by_two_texels_above_it()
    {
        // Grey and alpha texels of a 4×2 image, row by row.
        byte[] top = [255, 0, 255, 10, 255, 20, 255, 255, 255, 1, 255, 0, 255, 30, 255, 255];
        var image = Raylib.GenImageColor(4, 2, Color.Blank);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        top.CopyTo(new Span<byte>(image.Data, top.Length));

        var levels = Mipmaps.Append(image);

        Assert.Equal(3, levels.Mipmaps);
        // 2×1: the means of (0, 10, 1, 0) and (20, 255, 30, 255); 1×1: the mean of those two.
        byte[] expected = [.. top, 255, 3, 255, 140, 255, 72];
        Assert.Equal(expected, new ReadOnlySpan<byte>(levels.Data, expected.Length).ToArray());
        Raylib.UnloadImage(levels);
    }
}
