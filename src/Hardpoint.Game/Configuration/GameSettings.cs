using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Configuration;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

/// <summary>
/// The game's own settings, section by section, which the host reads from its configuration before the first
/// scene loads. The defaults let the game run on a machine without internet: the ads manager counts the device
/// as online without probing, and the pacing of adverts uses the built-in defaults instead of a download.
/// </summary>
public sealed record GameSettings
{
    public AdsSettings Ads { get; init; } = new();

    public ConsentSettings Consent { get; init; } = new();

    public DeviceSettings Device { get; init; } = new();

    public DebugSettings Debug { get; init; } = new();

    /// <summary>
    /// Reads the settings from a host's configuration by their declared keys; a missing key keeps its default.
    /// Throws <see cref="SettingValueException"/> naming the key when a value cannot be used.
    /// </summary>
    public static GameSettings Read(Func<string, string?> value) => SettingsReader.Read<GameSettings>(value);

    /// <summary>The current world's settings; the defaults until a host or test installs others.</summary>
    public static GameSettings Current => Slot.Settings;

    /// <summary>Installs the settings for the current world.</summary>
    public static void Use(GameSettings settings) => Slot.Settings = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>Hands the settings the engine's services keep to them: the emulated platform and the local ad network's behaviour.</summary>
    public void ApplyToEngine()
    {
        AppInfo.Platform = Device.Platform;
        var network = LocalAdNetwork.Shared.Settings;
        Apply("ad fill rate", Ads.FillRate, value => network.FillRate = value, network.FillRate);
        Apply("ad load latency", Ads.LoadLatency, value => network.LoadLatency = value, network.LoadLatency);
    }

    private static void Apply(string what, float value, Action<float> set, float kept)
    {
        try { set(value); }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Write($"The {what} {value} is refused: {e.Message.Split(" (Parameter")[0]} Keeping {kept}.");
        }
    }

    private static SettingsSlot Slot => World.Current.Service(static _ => new SettingsSlot());

    private sealed class SettingsSlot
    {
        public GameSettings Settings = new();
    }
}
