using Hardpoint.Content;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Tutorial;

/// <summary>
/// A new player's first run through the real scenes, pressing only what is on screen: the tutorial's overlays,
/// and the bot fighting the missions. The menu's missions are pointed at the small fixture mission.
/// </summary>
public class FirstRunJourneyTests
{
    [Fact]
    public void A_first_run_goes_from_launch_through_consent_the_tutorial_a_won_mission_and_the_second_shop_visit_to_the_tutorial_finished()
    {
        using var host = new GameTestHost();
        new MissionFixture { ReachPoints = 2, Soldiers = 3, TotalEnemy = 3, Exposure = 2.5f }.Register();
        var scenes = new List<string>();
        SceneLoader.ActiveSceneChanged += scenes.Add;
        host.Start(new LaunchOptions { Autoplay = true });
        host.Step();

        Reach(host, ConsentScene.Name);
        host.Click("Agree");
        Reach(host, MainMenuScene.Name);
        Assert.True(host.Find("MainMenuTutorial")!.ActiveInHierarchy);

        PlayFixtureMission();
        host.Click("TutorialPlayBtn");
        Reach(host, UpgradeGunScene.Name);
        Assert.True(host.Find("UpgradeGunTutorial")!.ActiveInHierarchy);
        while (!host.Find("TutorialNextBtn")!.ActiveInHierarchy) host.Click("TutorialUpgradeBtn");
        host.Click("TutorialNextBtn");

        Reach(host, "GamePlay");
        Assert.True(host.StepUntil(() => GamePlayUI.instance!.winPanel!.ActiveSelf, 180),
            "the bot did not win the first mission: " + string.Join(" | ", host.LogLines.TakeLast(8)));
        Assert.False(ReferenceManager.Instance!.player!.GetComponent<Player>()!.playerDied);
        host.AdvanceSeconds(1);
        host.Click("Decline button");

        Reach(host, MainMenuScene.Name);
        Assert.False(host.Find("TutorialCanvas")!.ActiveInHierarchy);
        Assert.NotEqual(1, Preferences.GetInt("TutorialFinish"));
        PlayFixtureMission();
        host.Click("Play button");
        Reach(host, UpgradeGunScene.Name);
        Assert.True(host.Find("UpgradeGun2Tutorial")!.ActiveInHierarchy);
        host.Click("TutorialGunBtn");
        host.Click("TutorialPurchaseBtn");
        var bought = GunsData.instance!.gunInfo!;
        Assert.Equal((3, 1), (bought.gunIndex, Preferences.GetInt(bought.gunName + "Purchased")));
        host.Click("TutorialUpgrade2Btn");
        host.Click("TutorialNext2Btn");

        Reach(host, "GamePlay");
        Assert.Equal(1, Preferences.GetInt("TutorialFinish"));
        Assert.Equal(3, GlobelDataType.gunIndex);
        Assert.False(host.Find("TutorialCanvas") is { ActiveInHierarchy: true });
        Assert.Equal(
            ["Launch", "MainMenu", "CCPA", "MainMenu", "LoadingScene", "UpgradeGun", "LoadingScene", "GamePlay",
             "LoadingScene", "MainMenu", "LoadingScene", "UpgradeGun", "LoadingScene", "GamePlay"], scenes);
    }

    /// <summary>Points the menu's current mission at the fixture, whose one gun reads its statistics under its own name.</summary>
    private static void PlayFixtureMission()
    {
        MainMenu.instance!.toPlayLevel!.levelIndex = MissionFixture.LevelIndex;
        var gun = MissionFixture.Gun0;
        GlobelDataType.GunValue(gun.Name + "Damage", gun.Damage);
        GlobelDataType.GunFireRate(gun.Name + "Fire", gun.FireRate);
        GlobelDataType.GunValue(gun.Name + "Ammo", gun.Ammo);
        GlobelDataType.GunValue(gun.Name + "Power", gun.Power);
    }

    /// <summary>Steps until the scene is on screen, closing any advert in the way as a player would, and past the next tutorial poll.</summary>
    private static void Reach(HeadlessHost host, string scene)
    {
        var reached = host.StepUntil(() =>
        {
            if (LocalAdNetwork.Shared.Showing is { CanClose: true }) LocalAdNetwork.Shared.Close();
            return SceneLoader.ActiveSceneName == scene;
        }, 60);
        Assert.True(reached, $"'{scene}' never loaded; on '{SceneLoader.ActiveSceneName}'.");
        host.AdvanceSeconds(0.5f);
    }
}
