/// <summary>The configuration keys of <see cref="GameSettings"/>, as appsettings.json writes them ("Section:Key").</summary>
public static class GameSettingKeys
{
    /// <summary>
    /// GameSettings repeats these strings as literals in its Setting attributes, so a key has to be
    /// changed in both places.
    /// </summary>
    public const string ConnectivityProbeAddress = "Ads:ConnectivityProbeAddress";
    public const string RemoteConfigAddress = "Ads:RemoteConfigAddress";
    public const string PrivacyPolicyAddress = "Game:PrivacyPolicyAddress";
    public const string AndroidGameId = "Ads:AndroidGameId";
    public const string IosGameId = "Ads:IosGameId";
    public const string IsTestAds = "Ads:IsTestAds";
    public const string AutoLoadAds = "Ads:AutoLoadAds";
    /// <summary>
    /// The spelling is part of the key: a configuration that writes it differently is not matched,
    /// and the setting keeps its default.
    /// </summary>
    public const string IsDefult = "Ads:IsDefult";
    public const string AdFillRate = "Ads:FillRate";
    public const string AdLoadLatency = "Ads:LoadLatency";
    public const string Platform = "Device:Platform";
    public const string SafeArea = "Device:SafeArea";
    public const string ShowConsole = "Debug:ShowConsole";
}
