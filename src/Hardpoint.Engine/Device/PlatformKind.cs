namespace Hardpoint.Engine.Device;

/// <summary>The platform the game believes it runs on: the desktop, or an emulated phone platform.</summary>
public enum PlatformKind
{
    /// <summary>A desktop computer: the native platform.</summary>
    Desktop,
    /// <summary>An emulated Android phone.</summary>
    Android,
    /// <summary>An emulated iPhone.</summary>
    IOS,
}
