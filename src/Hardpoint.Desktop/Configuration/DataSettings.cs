using Hardpoint.Engine.Configuration;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Desktop.Configuration;

/// <summary>Where the host keeps the player's saved progress.</summary>
[SettingsSection(Section)]
public sealed record DataSettings
{
    public const string Section = "Data";

    /// <summary>The data folder's key, whose presence decides whether a headless run saves.</summary>
    public const string FolderKey = Section + ":Folder";

    [Setting("Folder", "folder for saved progress", Switch = "--data-dir", Placeholder = "DIR", DefaultText = "`$XDG_DATA_HOME/Hardpoint`")]
    public string Folder { get; init; } = DataFolder.Default;
}
