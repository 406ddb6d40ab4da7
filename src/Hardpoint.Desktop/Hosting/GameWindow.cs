using Raylib_cs;

namespace Hardpoint.Desktop.Hosting;

/// <summary>Opens and closes the game's window with the settings' size, full-screen mode, vsync and pacing.</summary>
internal static class GameWindow
{
    public const string Title = "Hardpoint";

    /// <summary>Opens the window; false when the display refused it, and then nothing else may touch the window.</summary>
    public static bool Open(HostSettings settings)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (settings.VSync && !settings.Bench) flags |= ConfigFlags.VSyncHint;
        // Set before the window opens: switching to full screen afterwards leaves the size wrong on some X servers.
        if (settings.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Full screen without a size named takes the monitor's own (a size of 0 asks for it).
        var monitorSize = settings.Fullscreen && !settings.WindowKeysGiven.Contains(HostSettings.WidthKey) && !settings.WindowKeysGiven.Contains(HostSettings.HeightKey);
        Raylib.InitWindow(monitorSize ? 0 : settings.Width, monitorSize ? 0 : settings.Height, Title);
        if (!Raylib.IsWindowReady()) return false;
        if (settings.Borderless && !settings.Fullscreen) Raylib.ToggleBorderlessWindowed();
        Raylib.SetWindowMinSize(320, 180);
        // Escape is the game's pause key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(settings.Bench ? 0 : settings.FrameRateCap);
        return true;
    }

    public static void Close() => Raylib.CloseWindow();
}
