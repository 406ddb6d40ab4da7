/*
 * Checks how settings are read through a key lookup, applied to the engine and refused when
 * unusable. Read takes any function from key to text, where null means the key is missing, so the
 * tests need no configuration file.
 */
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Configuration;
using Hardpoint.Engine.Device;

namespace Hardpoint.Game.Tests.Flow;

public class GameSettingsTests
{
    [Fact]
    public void Missing_keys_keep_the_defaults_that_need_no_internet()
    {
        var settings = GameSettings.Read(_ => null);

        // The two are separate objects, so this relies on settings comparing by value, nested
        // groups included.
        Assert.Equal(new GameSettings(), settings);
        Assert.True(settings.Ads.IsTestAds);
        Assert.True(settings.Ads.IsDefult);
    }

    [Fact]
    public void Every_key_is_read_and_handed_to_the_engine()
    {
        // The values also cover lenient reading: blanks around an address are trimmed, "False" may
        // have a capital, and "ios" is matched to the enum without regard to case.
        var values = new Dictionary<string, string>
        {
            ["Ads:ConnectivityProbeAddress"] = " https://probe.example/ ",
            ["Ads:RemoteConfigAddress"] = "https://files.example/ads.json",
            ["Game:PrivacyPolicyAddress"] = "https://example.org/privacy",
            ["Ads:AndroidGameId"] = "a-1",
            ["Ads:IosGameId"] = "i-1",
            ["Ads:IsTestAds"] = "False",
            ["Ads:AutoLoadAds"] = "false",
            ["Ads:IsDefult"] = "false",
            ["Ads:FillRate"] = "0.25",
            ["Ads:LoadLatency"] = "3",
            ["Device:Platform"] = "ios",
        };
        using var host = new GameTestHost();

        var settings = GameSettings.Read(values.GetValueOrDefault);
        // Reading alone changes nothing in the engine. This call copies the values into static
        // state, which is what the last assertion looks at.
        settings.ApplyToEngine();

        Assert.Equal(new GameSettings
        {
            Ads = new()
            {
                ConnectivityProbeAddress = "https://probe.example/",
                RemoteConfigAddress = "https://files.example/ads.json",
                AndroidGameId = "a-1",
                IosGameId = "i-1",
                IsTestAds = false,
                AutoLoadAds = false,
                IsDefult = false,
                FillRate = 0.25f,
                LoadLatency = 3f,
            },
            Consent = new() { PrivacyPolicyAddress = "https://example.org/privacy" },
            Device = new() { Platform = PlatformKind.IOS },
        }, settings);
        Assert.Equal((PlatformKind.IOS, 0.25f, 3f), (AppInfo.Platform, LocalAdNetwork.Shared.Settings.FillRate, LocalAdNetwork.Shared.Settings.LoadLatency));
    }

    [Theory]
    [InlineData("Ads:IsTestAds", "yes", "true or false")]
    [InlineData("Ads:FillRate", "1.5", "a number from 0 to 1")]
    [InlineData("Ads:LoadLatency", "-1", "a number from 0 to 600")]
    [InlineData("Device:Platform", "windows", "desktop, android or ios")]
    public void A_value_that_cannot_be_used_is_refused_with_its_key(string key, string text, string expected)
    {
        // Only the key under test has a value, so the error can come from no other setting. For a
        // fill rate of 1.5 the message reads: setting Ads:FillRate expects a number from 0 to 1,
        // got '1.5'.
        var error = Assert.Throws<SettingValueException>(() => GameSettings.Read(k => k == key ? text : null));

        Assert.Equal($"setting {key} expects {expected}, got '{text}'.", error.Message);
    }
}
