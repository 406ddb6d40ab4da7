using Hardpoint.Engine.Configuration;

/// <summary>Aids for looking into a run.</summary>
[SettingsSection("Debug")]
public sealed record DebugSettings
{
    [Setting("ShowConsole", "show the on-screen log console from the start (F2 toggles it)", Switch = "--console")]
    public bool ShowConsole { get; init; }
}
