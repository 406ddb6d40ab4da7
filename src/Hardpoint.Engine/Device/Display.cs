using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Device;

/// <summary>How the game's window covers the screen.</summary>
public enum WindowMode
{
    /// <summary>A framed window of the chosen size.</summary>
    Windowed = 0,
    /// <summary>A frameless window covering the monitor.</summary>
    Borderless = 1,
    /// <summary>The monitor switched to the chosen size.</summary>
    FullScreen = 2,
}

/// <summary>A window size in pixels.</summary>
public readonly record struct Resolution(int Width, int Height)
{
    /// <summary>"1280 × 720", as the settings show it.</summary>
    public override string ToString() => $"{Width} × {Height}";
}

/// <summary>What the player chose for the window: its mode, its size, vsync and a frame-rate cap (0 for none).</summary>
public sealed record DisplayChoice(WindowMode Mode, Resolution Size, bool VSync, int FrameRateCap);

/// <summary>The window's display as the host offers it: the sizes the monitor can show, and a way to apply a choice at once.</summary>
public static class Display
{
    /// <summary>Window sizes the monitor can show, smallest first; empty where there is no monitor (a headless run).</summary>
    public static IReadOnlyList<Resolution> Modes
    {
        get => State.Modes;
        set => State.Modes = value;
    }

    /// <summary>Applies a choice to the window; the host sets it. Without a window it only remembers the choice.</summary>
    public static Action<DisplayChoice> Applier
    {
        get => State.Applier;
        set => State.Applier = value;
    }

    /// <summary>The choice last applied, or null before any.</summary>
    public static DisplayChoice? Current => State.Current;

    /// <summary>Applies the choice through the host and remembers it.</summary>
    public static void Apply(DisplayChoice choice)
    {
        State.Current = choice;
        State.Applier(choice);
    }

    private static DisplayState State => World.Current.Service(static _ => new DisplayState());

    private sealed class DisplayState
    {
        public IReadOnlyList<Resolution> Modes = [];
        public Action<DisplayChoice> Applier = static _ => { };
        public DisplayChoice? Current;
    }
}
