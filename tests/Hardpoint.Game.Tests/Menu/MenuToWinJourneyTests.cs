/*
 * Follows one player across scenes: menu, loading screen, shop, a won mission and back to the
 * menu. State passes between the scenes through GlobelDataType and Preferences, so each block
 * depends on what the one before it stored. The mission itself is not played; WonMission opens the
 * HUD and reports the result, and the claim then leads through a rewarded video to the menu.
 */
using Hardpoint.Content;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Game.Tests.WinPanel;

namespace Hardpoint.Game.Tests.Menu;

public class MenuToWinJourneyTests
{
    [Fact]
    public void From_the_menu_through_the_shop_to_a_won_mission_claimed_with_a_video_and_back_to_the_menu()
    {
        using var host = Screens.Host(() =>
        {
            (GlobelDataType.Coins, GlobelDataType.playerIndex) = (2000, 1);
            // A finished flag is keyed by mission name plus index. With mission 0 finished and
            // playerIndex at 1, Play picks mission 1.
            Preferences.SetInt(MissionCatalogue.Missions[0].Name + "0", 1);
        });
        host.Open(MainMenuScene.Name);
        WonMission.WaitForRewardedVideo(host);

        host.Click("Play button");
        WonMission.CloseInterstitial(host);
        Assert.True(host.StepUntil(() => SceneLoader.ActiveSceneName == UpgradeGunScene.Name, 15), "the loading screen did not open the shop");
        host.Step();

        var rifle = GunCatalogue.Guns[3];
        host.Click("Gun button 3");
        host.Click("Purchase button");
        host.Click("Upgrade button");
        host.Click("Shop play button");

        Assert.Equal(2000 - rifle.Price - rifle.UpgradePrice, GlobelDataType.Coins);
        Assert.Equal(("GamePlay", 3, 1), (GlobelDataType.sceneName, GlobelDataType.gunIndex, GlobelDataType.levelIndex));
        Assert.Equal(rifle.Damage + rifle.DamageStep, GlobelDataType.GunData(rifle.Name + "Damage", 0));
        Assert.Equal(1, Preferences.GetInt(rifle.Name + "Equiped"));

        // The won mission, as the gameplay scene reports it: 8 kills, 2 headshots and the mission's reward.
        WonMission.OpenHud(host);
        var panel = WonMission.Win(host, 8, 2, GlobelDataType.levelReward);
        // Read after the win and before the claim, so the difference checked below is the claim's
        // payout alone.
        var coinsBefore = GlobelDataType.Coins;
        WonMission.ClaimAt(host, panel, 0, byButton: true);
        WonMission.VideoOnScreen(host);
        LocalAdNetwork.Shared.Complete();
        Assert.True(host.StepUntil(() => SceneLoader.ActiveSceneName == MainMenuScene.Name, 15), "the panel did not return to the menu");
        host.Step();

        // Kills and headshots come to 1000, the mission's reward is added, and the video doubles
        // the sum.
        Assert.Equal(coinsBefore + 2 * (1000 + MissionCatalogue.Missions[1].Reward), GlobelDataType.Coins);
        var slots = MainMenu.instance!.Slots().ToList();
        Assert.True(slots[1].isMissionComplete);
        // With mission 1 finished, the selection has moved on to mission 2.
        Assert.Same(slots[2], MainMenu.instance.toPlayLevel);
        Assert.True(slots[2].thisMissionToPlay);
    }
}
