using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>The screen size the interface lays out for, in pixels; the host sets it each frame.</summary>
public static class UiScreen
{
    /// <summary>Width and height in pixels of the current world's screen (1280 × 720 until the host sets it).</summary>
    public static Vector2 Size => UiSystem.Of(World.Current).ScreenSize;

    /// <summary>Sets the screen size; a size under one pixel (a minimised window) keeps the last one.</summary>
    public static void Set(float width, float height)
    {
        if (!(width >= 1 && height >= 1)) return;
        UiSystem.Of(World.Current).ScreenSize = new Vector2(width, height);
    }
}
