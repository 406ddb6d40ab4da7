using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Input;

/// <summary>
/// Whether the game wants the mouse hidden and held in the window, so its movement turns the view. The game
/// says so each frame; the host grants it only while the window has focus and nothing lies over the game.
/// </summary>
public static class MouseCapture
{
    /// <summary>True while the current world asks for the captured mouse.</summary>
    public static bool Wanted
    {
        get => Slot.Wanted;
        set => Slot.Wanted = value;
    }

    /// <summary>Whether <paramref name="world"/> asks for the captured mouse.</summary>
    internal static bool WantedIn(World world) => SlotOf(world).Wanted;

    private static CaptureSlot Slot => SlotOf(World.Current);

    private static CaptureSlot SlotOf(World world) => world.Service(static _ => new CaptureSlot());

    private sealed class CaptureSlot
    {
        public bool Wanted;
    }
}
