using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Device;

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
