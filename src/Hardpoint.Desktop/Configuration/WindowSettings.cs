using Hardpoint.Engine.Configuration;

namespace Hardpoint.Desktop.Configuration;

/// <summary>The window the host opens: its size, mode, vsync and pacing.</summary>
[SettingsSection(Section)]
public sealed record WindowSettings
{
    public const string Section = "Window";

    /// <summary>The window sizes the host opens; beyond them the display or the screenshot would fail.</summary>
    public const int MinWidth = 320, MaxWidth = 7680, MinHeight = 180, MaxHeight = 4320;

    /// <summary>The keys of the window's settings, which the player's stored display choice gives way to when a run names them.</summary>
    public const string WidthKey = Section + ":Width", HeightKey = Section + ":Height", FullscreenKey = Section + ":Fullscreen",
        BorderlessKey = Section + ":Borderless", VSyncKey = Section + ":VSync", FrameRateCapKey = Section + ":FrameRateCap";

    [Setting("Width", "window width in pixels", Switch = "--width", Placeholder = "N", Min = MinWidth, Max = MaxWidth)]
    public int Width { get; init; } = 1280;

    [Setting("Height", "window height in pixels", Switch = "--height", Placeholder = "N", Min = MinHeight, Max = MaxHeight)]
    public int Height { get; init; } = 720;

    [Setting("Fullscreen", "open full screen, at the monitor's size unless a width or height is given", Switch = "--fullscreen")]
    public bool Fullscreen { get; init; }

    [Setting("Borderless", "a borderless window covering the monitor", Switch = "--borderless")]
    public bool Borderless { get; init; }

    [Setting("VSync", "wait for the vertical blank", Switch = "--no-vsync", SwitchSets = false)]
    public bool VSync { get; init; } = true;

    [Setting("FrameRateCap", "frames per second the window loop is held to; 0 for no cap", Switch = "--fps", Placeholder = "N", Min = 0, Max = 1000)]
    public int FrameRateCap { get; init; } = 60;
}
