using Hardpoint.Engine.Device;

namespace Hardpoint.Desktop.Window;

/// <summary>
/// Hands the window's display to the game once the profile is open: the monitor's sizes, the way to apply a
/// choice, and the player's stored choice applied, where a setting of this run did not name that field.
/// </summary>
internal static class DisplayStartup
{
    public static void Begin(HostSettings settings)
    {
        Display.Modes = WindowModes.MonitorModes();
        Display.Applier = WindowModes.Apply;
        var present = WindowModes.Present(settings);
        Display.Apply(settings.Run.Bench ? ForBench(present) : ForThisRun(DisplayOptions.Stored(present), present, settings.WindowKeysGiven));
    }

    /// <summary>A bench measures the window it was asked for, unpaced, as the window opened it.</summary>
    public static DisplayChoice ForBench(DisplayChoice present) => present with { VSync = false, FrameRateCap = 0 };

    /// <summary>
    /// The stored choice, with every field a setting of this run named taken from the window as the settings opened
    /// it; a size named for the run asks for a window of that size, so it brings the run's window mode with it.
    /// </summary>
    public static DisplayChoice ForThisRun(DisplayChoice stored, DisplayChoice present, IReadOnlySet<string> given)
    {
        bool Given(params string[] keys) => keys.Any(given.Contains);
        return new DisplayChoice(
            Given(WindowSettings.FullscreenKey, WindowSettings.BorderlessKey, WindowSettings.WidthKey, WindowSettings.HeightKey) ? present.Mode : stored.Mode,
            Given(WindowSettings.WidthKey, WindowSettings.HeightKey) ? present.Size : stored.Size,
            Given(WindowSettings.VSyncKey) ? present.VSync : stored.VSync,
            Given(WindowSettings.FrameRateCapKey) ? present.FrameRateCap : stored.FrameRateCap);
    }
}
