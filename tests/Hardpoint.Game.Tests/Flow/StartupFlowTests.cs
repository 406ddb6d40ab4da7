/*
 * Follows a run from the launch screen to the menu, the consent screen and the start of a mission,
 * as a player would click through it. Launch records every scene change from the start, so tests
 * compare the whole route and not just the last screen. Consent lives in Preferences under one
 * key: tests that want to stay in the menu set it while the launch screen is still showing.
 */
using Hardpoint.Content;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Game.Tests.Ads;

namespace Hardpoint.Game.Tests.Flow;

public class StartupFlowTests
{
    private static List<string> Launch(GameTestHost host)
    {
        var scenes = new List<string>();
        // Subscribed before Start, so the launch scene itself is the first entry.
        SceneLoader.ActiveSceneChanged += scenes.Add;
        host.Start();
        host.Step();
        return scenes;
    }

    [Fact]
    public void On_the_first_run_the_launch_screen_opens_the_menu_which_asks_for_consent_and_agreeing_returns_to_it()
    {
        using var host = new GameTestHost();
        var scenes = Launch(host);
        // Kept to compare after the round trip: the menu opens twice, and the ads and sound
        // managers must still be the same objects.
        var services = (AdsManager.Instance, Settings.SoundManager.Instance);
        Assert.True(Screen.KeepAwake);

        // 4.9 s and then 0.2 s more close in on the 5 s the launch screen lasts. The two steps
        // after them let the menu open and pass on to the consent screen.
        host.AdvanceSeconds(4.9f);
        Assert.Equal([LaunchScene.Name], scenes);
        host.AdvanceSeconds(0.2f);
        host.Step(2);
        Assert.Equal([LaunchScene.Name, MainMenuScene.Name, ConsentScene.Name], scenes);

        host.Click("Agree");
        host.Step(2);
        host.AdvanceSeconds(3);

        Assert.Equal([LaunchScene.Name, MainMenuScene.Name, ConsentScene.Name, MainMenuScene.Name], scenes);
        Assert.Equal(1, Preferences.GetInt("Consent"));
        Assert.Equal(services, (AdsManager.Instance, Settings.SoundManager.Instance));
        Assert.False(AdsManager.Instance!.IsDestroyed);
    }

    [Fact]
    public void With_consent_given_the_menu_stays_and_its_music_plays()
    {
        using var host = new GameTestHost();
        var scenes = Launch(host);
        Preferences.SetInt("Consent", 1);

        host.AdvanceSeconds(6);

        Assert.Equal([LaunchScene.Name, MainMenuScene.Name], scenes);
        Assert.True(Settings.SoundManager.Instance!.loop!.IsPlaying);
    }

    [Fact]
    public void The_privacy_link_opens_the_configured_page_and_refuses_anything_but_a_web_address()
    {
        using var host = new GameTestHost(settings: new GameSettings { Consent = new() { PrivacyPolicyAddress = "https://example.org/privacy" } });
        Launch(host);
        host.LoadScene(ConsentScene.Name);
        host.Step();

        host.Click("PrivacyPolicy");
        // Swapped under the running screen, so one run shows both answers: the link reads the setting when pressed.
        GameSettings.Use(new GameSettings { Consent = new() { PrivacyPolicyAddress = "file:///etc/passwd" } });
        host.Click("PrivacyPolicy");

        // The host's launcher records addresses and opens nothing. The list holds one entry after
        // two clicks, so the file address was stopped before it reached the launcher.
        var opened = ((RecordingUrlLauncher)WebPages.Launcher).Opened;
        Assert.Equal([new Uri("https://example.org/privacy")], opened);
        Assert.True(host.LogContains("Refused to open \"file:///etc/passwd\""));
        Assert.Equal(ConsentScene.Name, SceneLoader.ActiveSceneName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_privacy_link_no_browser_can_open_says_where_the_policy_is(bool browser)
    {
        using var host = new GameTestHost(settings: new GameSettings { Consent = new() { PrivacyPolicyAddress = "https://example.org/privacy" } });
        Launch(host);
        // Replaced after the host is set up and before the click, so that the press meets the
        // failing launcher.
        if (!browser) WebPages.Launcher = new NoBrowser();
        host.LoadScene(ConsentScene.Name);
        host.Step();

        host.Click("PrivacyPolicy");

        // The notice shows only when launching failed. It has to contain the address, as that is
        // the player's only way to the page.
        Assert.Equal(!browser, host.Find("Link notice")!.ActiveInHierarchy);
        if (!browser) Assert.Contains("https://example.org/privacy", host.Find("Link notice")!.GetComponent<Hardpoint.Engine.UI.Text>()!.Value);
    }

    private sealed class NoBrowser : IUrlLauncher
    {
        /// <summary>
        /// Error 2 is the system's "file not found", which is what starting a program that is not
        /// installed raises.
        /// </summary>
        public void Launch(Uri address) => throw new System.ComponentModel.Win32Exception(2, "No such file or directory");
    }

    [Fact]
    public void Play_in_the_menu_starts_the_current_mission_through_an_interstitial_request_and_the_loading_screen()
    {
        using var host = new GameTestHost();
        Launch(host);
        Preferences.SetInt("Consent", 1);
        // The index picks the mission: 2 becomes the level index, and the level name comes from
        // the third catalogue entry.
        GlobelDataType.playerIndex = 2;
        host.AdvanceSeconds(6);

        // Only lines logged after this count, so events from the launch and the menu cannot
        // satisfy the checks below.
        var mark = host.LogLines.Count;
        host.Click("Play button");
        host.Step();

        Assert.Equal(LoadingScreenScene.Name, SceneLoader.ActiveSceneName);
        Assert.Equal(("UpgradeGun", 2, MissionCatalogue.Missions[2].Name), (GlobelDataType.sceneName, GlobelDataType.levelIndex, GlobelDataType.levelName));
        Assert.Contains("Track_AdCall", AdsFixture.EventsSince(host, mark));
        Assert.True(host.StepUntil(() => host.LogLines.Skip(mark).Any(l => l.Contains("UpgradeGun")), 8.5f), "the loading screen moves on without internet");
    }
}
