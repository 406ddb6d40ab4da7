using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Device;

/// <summary>Opens web pages in the user's browser; per world.</summary>
public static class WebPages
{
    /// <summary>What opens checked addresses; the system browser unless a host or test sets another.</summary>
    public static IUrlLauncher Launcher
    {
        get => State.Launcher;
        set => State.Launcher = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Opens the address if it is an absolute http or https address; anything else is refused with
    /// a log line. Tells whether the address was handed on.
    /// </summary>
    public static bool Open(string? address)
    {
        if (!WebAddress.TryParse(address, out var checkedAddress))
        {
            Log.Write($"Refused to open \"{address}\": only absolute http and https addresses are opened.");
            return false;
        }
        try
        {
            Launcher.Launch(checkedAddress);
            return true;
        }
        catch (Exception e)
        {
            Log.Write($"Could not open {checkedAddress.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    private static WebPagesState State => World.Current.Service(static _ => new WebPagesState());

    private sealed class WebPagesState
    {
        public IUrlLauncher Launcher = new SystemUrlLauncher();
    }
}
