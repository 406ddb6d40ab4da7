using Hardpoint.Engine.Configuration;

/// <summary>What the consent screen links to; the section is the game's own, "Game".</summary>
[SettingsSection("Game")]
public sealed record ConsentSettings
{
    [Setting("PrivacyPolicyAddress", "the page the consent screen's link opens (http or https only)")]
    public string PrivacyPolicyAddress { get; init; } = "https://example.com/hardpoint/privacy-policy";
}
