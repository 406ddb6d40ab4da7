using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Device;

/// <summary>The game's wish to end the run (its own Quit button); the host finishes the frame and closes as if the window were closed.</summary>
public static class AppQuit
{
    /// <summary>Whether the current world asked to quit.</summary>
    public static bool IsRequested => Slot.Requested;

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Request()
    {
        Log.Write("Quit requested by the player.");
        Slot.Requested = true;
    }

    private static QuitSlot Slot => World.Current.Service(static _ => new QuitSlot());

    private sealed class QuitSlot
    {
        public bool Requested;
    }
}
