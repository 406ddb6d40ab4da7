using Hardpoint.Engine.Configuration;
using Hardpoint.Engine.Device;

/// <summary>The device the game behaves as on the desktop: its platform and a phone's safe area.</summary>
[SettingsSection("Device")]
public sealed record DeviceSettings
{
    [Setting("Platform", "the platform the game behaves as for the choice of ad placements")]
    public PlatformKind Platform { get; init; } = PlatformKind.Desktop;

    [Setting("SafeArea", "emulate a phone's safe area, in window pixels from the top-left", Switch = "--safe-area", Placeholder = "X,Y,W,H",
        MayBeEmpty = true, DefaultText = "the whole window")]
    public SafeAreaSetting? SafeArea { get; init; }
}
