using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Device;

/// <summary>The screen the game draws on, as the host last reported it; per world, in pixels.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int Width
    {
        get => State.Width;
        set => State.Width = value;
    }

    /// <summary>Height in pixels.</summary>
    public static int Height
    {
        get => State.Height;
        set => State.Height = value;
    }

    /// <summary>Dots per inch.</summary>
    public static float Dpi
    {
        get => State.Dpi;
        set => State.Dpi = value;
    }

    /// <summary>Which way up the host says the screen is held; landscape-left until it says otherwise.</summary>
    public static ScreenOrientation Orientation
    {
        get => State.Orientation;
        set => State.Orientation = value;
    }

    /// <summary>The part of the screen safe to draw on, in pixels from the top-left corner; the whole screen unless the host sets one.</summary>
    public static Rect SafeArea
    {
        get => State.SafeArea ?? new Rect(0, 0, Width, Height);
        set => State.SafeArea = value;
    }

    /// <summary>Whether the game asks that the screen never dims or sleeps; the host honours it.</summary>
    public static bool KeepAwake
    {
        get => State.KeepAwake;
        set => State.KeepAwake = value;
    }

    private static ScreenState State => World.Current.Service(static _ => new ScreenState());

    private sealed class ScreenState
    {
        public int Width = 1280;
        public int Height = 720;
        public float Dpi = 96;
        public ScreenOrientation Orientation = ScreenOrientation.LandscapeLeft;
        public Rect? SafeArea;
        public bool KeepAwake;
    }
}
