/*
 * Names the configuration keys that join the sources to the settings: SwitchParser files each
 * switch's value under one of them, and HostSettings.From looks the same key up. The colon parts
 * section from name, so HARDPOINT_Run__Log sets the key LogFile holds. Changing a string renames
 * the setting for settings files and environment variables, while the switch keeps its name.
 */
namespace Hardpoint.Desktop.Hosting;

/// <summary>Configuration keys, as written in appsettings.json and (with "__" for ":") in HARDPOINT_ environment variables.</summary>
public static class SettingKeys
{
    public const string Width = "Window:Width";
    public const string Height = "Window:Height";
    public const string Fullscreen = "Window:Fullscreen";
    public const string Borderless = "Window:Borderless";
    public const string VSync = "Window:VSync";
    public const string FrameRateCap = "Window:FrameRateCap";
    public const string DataFolder = "Data:Folder";
    public const string Scene = "Run:Scene";
    public const string Level = "Run:Level";
    public const string Gun = "Run:Gun";
    public const string Seconds = "Run:Seconds";
    public const string Screenshot = "Run:Screenshot";
    public const string Headless = "Run:Headless";
    public const string LogFile = "Run:Log";
    public const string Seed = "Run:Seed";
    public const string UiMap = "Run:UiMap";
    public const string Autoplay = "Run:Autoplay";
    public const string Bench = "Run:Bench";
    public const string BenchRestarts = "Run:BenchRestarts";
    public const string WriteJournal = "Run:WriteJournal";
}
