using Hardpoint.Engine.Device;
using Raylib_cs;

namespace Hardpoint.Desktop.Window;

/// <summary>Changes the open window's mode, size, vsync and pacing while the game runs, and lists the sizes its monitor can show.</summary>
internal static class WindowModes
{
    // Common window sizes; those that fit the monitor are offered, with the monitor's own size.
    private static readonly Resolution[] Common =
    [
        new(800, 600), new(1024, 600), new(1024, 768), new(1280, 720), new(1280, 800), new(1366, 768), new(1440, 900),
        new(1600, 900), new(1680, 1050), new(1920, 1080), new(1920, 1200), new(2560, 1080), new(2560, 1440), new(3440, 1440), new(3840, 2160),
    ];

    public static Resolution Monitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        return new Resolution(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    public static IReadOnlyList<Resolution> MonitorModes()
    {
        var monitor = Monitor();
        return [.. Common.Where(r => r.Width <= monitor.Width && r.Height <= monitor.Height).Append(monitor).Distinct().OrderBy(r => r.Width * r.Height)];
    }

    /// <summary>The window as it is now, in the terms of a choice.</summary>
    public static DisplayChoice Present(HostSettings settings) => new(
        Raylib.IsWindowFullscreen() ? WindowMode.FullScreen
            : Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? WindowMode.Borderless : WindowMode.Windowed,
        new Resolution(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), settings.Window.VSync, settings.Window.FrameRateCap);

    /// <summary>Puts the window in the chosen state; each step is taken only when the window differs from the choice.</summary>
    public static void Apply(DisplayChoice choice)
    {
        var full = choice.Mode == WindowMode.FullScreen;
        // Full screen takes the window's size as the monitor's mode, so a new size leaves it and comes back.
        if (Raylib.IsWindowFullscreen() && (!full || !IsSize(choice.Size))) Raylib.ToggleFullscreen();
        if ((choice.Mode == WindowMode.Borderless) != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        if (choice.Mode == WindowMode.Windowed) Resize(choice.Size);
        if (full && !Raylib.IsWindowFullscreen())
        {
            Raylib.SetWindowSize(choice.Size.Width, choice.Size.Height);
            Raylib.ToggleFullscreen();
        }
        if (choice.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(choice.FrameRateCap);
    }

    private static bool IsSize(Resolution size) => Raylib.GetScreenWidth() == size.Width && Raylib.GetScreenHeight() == size.Height;

    private static void Resize(Resolution size)
    {
        if (IsSize(size)) return;
        Raylib.SetWindowSize(size.Width, size.Height);
        var monitor = Monitor();
        Raylib.SetWindowPosition(Math.Max(0, (monitor.Width - size.Width) / 2), Math.Max(0, (monitor.Height - size.Height) / 2));
    }
}
