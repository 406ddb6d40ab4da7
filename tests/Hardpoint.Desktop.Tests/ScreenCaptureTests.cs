/*
 * Writes a real 64 by 36 PNG, leaves it whole, cuts it or omits it, and checks what
 * ScreenCapture.IsPictureOfSize says. A height one pixel off must already count as a failure.
 */
using Hardpoint.Desktop.Diagnostics;
using Raylib_cs;

namespace Hardpoint.Desktop.Tests;

public sealed class ScreenCaptureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hardpoint-capture-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("whole", 64, 36, true)]
    [InlineData("whole", 64, 37, false)]
    [InlineData("cut short", 64, 36, false)]
    [InlineData("missing", 64, 36, false)]
    public void A_screenshot_counts_as_saved_only_when_it_reads_back_whole_at_the_window_size(string file, int width, int height, bool counts)
    {
        var path = Path.Combine(folder, "shot.png");
        if (file != "missing")
        {
            // The image is made in main memory, so no window has to be open.
            var image = Raylib.GenImageColor(64, 36, Color.Orange);
            Assert.True(Raylib.ExportImage(image, path));
            // Raylib holds the pixels in native memory, which the garbage collector does not free.
            Raylib.UnloadImage(image);
        }
        // A picture too large to hold came out as a file of 73 bytes.
        if (file == "cut short") File.WriteAllBytes(path, File.ReadAllBytes(path)[..73]);

        Assert.Equal(counts, ScreenCapture.IsPictureOfSize(path, width, height));
    }
}
