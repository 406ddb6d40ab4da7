using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Device;

namespace Hardpoint.Game.Tests.Flow;

public class GameSettingsTests
{
    [Fact]
    public void Missing_keys_keep_the_defaults_that_need_no_internet()
    {
        var settings = GameSettings.Read(_ => null);

        Assert.Equal(new GameSettings(), settings);
        Assert.True(settings.IsTestAds);
        Assert.True(settings.IsDefult);
    }

    [Fact]
    public void Every_key_is_read_and_handed_to_the_engine()
    {
        var values = new Dictionary<string, string>
        {
            [GameSettingKeys.ConnectivityProbeAddress] = " https://probe.example/ ",
            [GameSettingKeys.RemoteConfigAddress] = "https://files.example/ads.json",
            [GameSettingKeys.PrivacyPolicyAddress] = "https://example.org/privacy",
            [GameSettingKeys.AndroidGameId] = "a-1",
            [GameSettingKeys.IosGameId] = "i-1",
            [GameSettingKeys.IsTestAds] = "False",
            [GameSettingKeys.AutoLoadAds] = "false",
            [GameSettingKeys.IsDefult] = "false",
            [GameSettingKeys.AdFillRate] = "0.25",
            [GameSettingKeys.AdLoadLatency] = "3",
            [GameSettingKeys.Platform] = "ios",
        };
        using var host = new GameTestHost();

        var settings = GameSettings.Read(values.GetValueOrDefault);
        settings.ApplyToEngine();

        Assert.Equal(new GameSettings
        {
            ConnectivityProbeAddress = "https://probe.example/",
            RemoteConfigAddress = "https://files.example/ads.json",
            PrivacyPolicyAddress = "https://example.org/privacy",
            AndroidGameId = "a-1",
            IosGameId = "i-1",
            IsTestAds = false,
            AutoLoadAds = false,
            IsDefult = false,
            AdFillRate = 0.25f,
            AdLoadLatency = 3f,
            Platform = PlatformKind.IOS,
        }, settings);
        Assert.Equal((PlatformKind.IOS, 0.25f, 3f), (AppInfo.Platform, LocalAdNetwork.Shared.Settings.FillRate, LocalAdNetwork.Shared.Settings.LoadLatency));
    }

    [Theory]
    [InlineData(GameSettingKeys.IsTestAds, "yes", "expects true or false")]
    [InlineData(GameSettingKeys.AdFillRate, "1.5", "expects a number from 0 to 1")]
    [InlineData(GameSettingKeys.AdLoadLatency, "-1", "expects a number from 0 to 600")]
    [InlineData(GameSettingKeys.Platform, "windows", "expects desktop, android or ios")]
    public void A_value_that_cannot_be_used_is_refused_with_its_key(string key, string text, string expected)
    {
        var error = Assert.Throws<FormatException>(() => GameSettings.Read(k => k == key ? text : null));

        Assert.Equal($"The setting {key} {expected}, not \"{text}\".", error.Message);
    }
}
