using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Device;

/// <summary>Facts about the running app that the host sets; per world.</summary>
public static class AppInfo
{
    /// <summary>The app's version string, such as "1.0".</summary>
    public static string Version
    {
        get => State.Version;
        set => State.Version = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The platform kind; the desktop unless the host emulates a phone.</summary>
    public static PlatformKind Platform
    {
        get => State.Platform;
        set => State.Platform = value;
    }

    /// <summary>Whether the platform is a phone platform (Android or iOS).</summary>
    public static bool IsMobile => Platform != PlatformKind.Desktop;

    private static AppState State => World.Current.Service(static _ => new AppState());

    private sealed class AppState
    {
        public string Version = "1.0";
        public PlatformKind Platform = PlatformKind.Desktop;
    }
}
