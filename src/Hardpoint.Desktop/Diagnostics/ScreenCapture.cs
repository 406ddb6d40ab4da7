using Hardpoint.Engine.Device;
using Raylib_cs;

namespace Hardpoint.Desktop.Diagnostics;

/// <summary>Saves what has been drawn so far this frame as an image file.</summary>
internal static class ScreenCapture
{
    /// <summary>
    /// Call between drawing and presenting; true only when the file reads back as a whole picture of the window's
    /// size (a file that does not is removed).
    /// </summary>
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            Rlgl.DrawRenderBatchActive();
            var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            var image = Raylib.LoadImageFromScreen();
            var written = image.Width == width && image.Height == height && Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            var saved = written && IsPictureOfSize(full, width, height);
            if (!saved) File.Delete(full);
            Log.Write(saved ? $"Screenshot saved: {full}" : $"Screenshot could not be written to {full} as a {width}×{height} picture.");
            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Write($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Whether the file decodes whole as a picture of exactly this size.</summary>
    public static unsafe bool IsPictureOfSize(string path, int width, int height)
    {
        if (!File.Exists(path)) return false;
        var image = Raylib.LoadImage(path);
        if (image.Data == null) return false;
        var fits = image.Width == width && image.Height == height;
        Raylib.UnloadImage(image);
        return fits;
    }
}
