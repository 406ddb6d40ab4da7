using System.Runtime.InteropServices;

namespace Hardpoint.Desktop.Window;

/// <summary>
/// Opens and closes an X display connection before the window library does: the window library crashes the
/// process outright on a missing or bad DISPLAY, so this check turns that into a message.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
            return "no display: DISPLAY is not set (run under xvfb-run, or use --headless).";
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == 0) return $"cannot open display '{display}' (is the X server running? try xvfb-run, or use --headless).";
            XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"cannot open display '{display}': the X11 library is missing ({e.Message}).";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
