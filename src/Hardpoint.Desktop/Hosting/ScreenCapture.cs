using Hardpoint.Engine.Device;
using Raylib_cs;

namespace Hardpoint.Desktop.Hosting;

/// <summary>Saves what has been drawn so far this frame as an image file.</summary>
internal static class ScreenCapture
{
    /// <summary>Call between drawing and presenting; true when the file was written.</summary>
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            Log.Write(saved ? $"Screenshot saved: {full}" : $"Screenshot could not be written to {full}.");
            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Write($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
