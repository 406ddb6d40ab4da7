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
