using System.Numerics;
using Hardpoint.Engine.Device;
using Raylib_cs;

namespace Hardpoint.Desktop.Window;

/// <summary>Tells the engine the window's size and dots per inch each frame, and reports the app paused while the window is minimised or unfocused.</summary>
internal sealed class WindowWatcher
{
    // Asking the monitor is a round trip to the display server; its answer changes only when the window changes monitor.
    private const int DpiCheckEveryFrames = 60;
    private bool away;
    private int framesToDpiCheck;

    /// <summary>The window's size in screen pixels, the space the mouse and the interface use.</summary>
    public Vector2 Size { get; private set; } = new(1280, 720);

    public void Update()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (width >= 1 && height >= 1)
        {
            Size = new Vector2(width, height);
            Screen.Width = width;
            Screen.Height = height;
            Screen.Orientation = width >= height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        }
        if (--framesToDpiCheck <= 0)
        {
            Screen.Dpi = DotsPerInch();
            framesToDpiCheck = DpiCheckEveryFrames;
        }

        var nowAway = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        if (nowAway == away) return;
        away = nowAway;
        if (away) AppLifecycle.ReportPaused();
        else AppLifecycle.ReportResumed();
    }

    /// <summary>From the monitor's reported size when it is believable, else 96 times the desktop's scale.</summary>
    private static float DotsPerInch()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var millimetres = Raylib.GetMonitorPhysicalWidth(monitor);
        var pixels = Raylib.GetMonitorWidth(monitor);
        if (millimetres > 0 && pixels > 0)
        {
            var dpi = pixels / (millimetres / 25.4f);
            if (dpi is >= 50 and <= 600) return dpi;
        }
        return 96 * Raylib.GetWindowScaleDPI().X;
    }
}
