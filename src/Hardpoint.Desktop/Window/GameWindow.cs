using Raylib_cs;

namespace Hardpoint.Desktop.Window;

/// <summary>Opens and closes the game's window with the settings' size, full-screen mode, vsync and pacing.</summary>
internal static class GameWindow
{
    public const string Title = "Hardpoint";

    /// <summary>Opens the window; false when the display refused it, and then nothing else may touch the window.</summary>
    public static bool Open(HostSettings settings)
    {
        var window = settings.Window;
        var flags = ConfigFlags.ResizableWindow;
        if (window.VSync && !settings.Run.Bench) flags |= ConfigFlags.VSyncHint;
        // Set before the window opens: switching to full screen afterwards leaves the size wrong on some X servers.
        if (window.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Full screen without a size named takes the monitor's own (a size of 0 asks for it).
        var monitorSize = window.Fullscreen && !settings.WindowKeysGiven.Contains(WindowSettings.WidthKey) && !settings.WindowKeysGiven.Contains(WindowSettings.HeightKey);
        Raylib.InitWindow(monitorSize ? 0 : window.Width, monitorSize ? 0 : window.Height, Title);
        if (!Raylib.IsWindowReady()) return false;
        if (window.Borderless && !window.Fullscreen) Raylib.ToggleBorderlessWindowed();
        Raylib.SetWindowMinSize(320, 180);
        // Escape is the game's pause key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(settings.Run.Bench ? 0 : window.FrameRateCap);
        return true;
    }

    public static void Close() => Raylib.CloseWindow();
}
