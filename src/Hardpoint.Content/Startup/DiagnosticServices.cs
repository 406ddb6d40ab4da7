using Hardpoint.Content.Overlays;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content;

/// <summary>The run-wide aids for testing on the desktop: the emulated phone safe area and the log console.</summary>
public static class DiagnosticServices
{
    /// <summary>Makes what the settings ask for, once per run whichever scene the run starts in.</summary>
    public static void Ensure(GameSettings settings)
    {
        var emulating = World.Current.Objects.Any(o => !o.IsDestroyed && o.GetComponent<SafeAreaEmulator>() is not null);
        if (settings.Device.SafeArea is { } safeArea && !emulating)
            new GameObject("SafeAreaEmulator").AddComponent(new SafeAreaEmulator { area = safeArea });
        ConsoleOverlay.Ensure(settings.Debug.ShowConsole);
    }
}
