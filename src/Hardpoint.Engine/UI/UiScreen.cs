using System.Numerics;

namespace Hardpoint.Engine.UI;

/// <summary>The screen size the interface lays out for, in pixels: the device screen's, guarded against a minimised window.</summary>
public static class UiScreen
{
    /// <summary>Width and height in pixels of the current world's screen (1280 × 720 until the host sets it).</summary>
    public static Vector2 Size => new(Device.Screen.Width, Device.Screen.Height);

    /// <summary>Sets the screen size; a size under one pixel (a minimised window) keeps the last one.</summary>
    public static void Set(float width, float height)
    {
        if (!(width >= 1 && height >= 1)) return;
        Device.Screen.Width = (int)width;
        Device.Screen.Height = (int)height;
    }
}
