/*
 * Runs the autoplay bots through a whole campaign round, from the menu through the shop, the
 * mission, the win panel and the rewarded video back to the menu and on to the next mission's
 * shop. The stages run in sequence in one host, each waiting with its own time limit, and saved
 * preferences and static game data carry the state from one to the next.
 */
using Hardpoint.Content;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Game.Tests.Gameplay;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.Bot;

public class CampaignBotTests
{
    [Fact]
    public void The_bots_play_from_the_menu_through_the_shop_and_a_won_mission_to_a_claimed_reward_and_the_next_mission()
    {
        using var host = Screens.Host(() =>
        {
            (GlobelDataType.Coins, GlobelDataType.playerIndex) = (2000, 1);
            // A mission's completion is saved under its name followed by its index, so this marks
            // mission 0 as won and leaves mission 1 as the one to play.
            Preferences.SetInt(MissionCatalogue.Missions[0].Name + "0", 1);
            Preferences.SetInt("TutorialFinish", 1);
        });
        var fixture = new MissionFixture { PlayerPath = "Player", ReachPoints = 2, Soldiers = 3, TotalEnemy = 3, Exposure = 2.5f };
        using var standIn = fixture.StandInFor(1);
        host.Start(new LaunchOptions { Scene = MainMenuScene.Name, Autoplay = true });

        Assert.True(host.StepUntil(() => SceneLoader.ActiveSceneName == "GamePlay", 60), "the bot did not get through the shop to the mission");
        // Of the guns unlocked after the first mission, the rifle hits hardest fully upgraded; the coins buy it and every level.
        var rifle = GunCatalogue.Guns[3];
        Assert.Equal((3, 1), (GlobelDataType.gunIndex, GlobelDataType.levelIndex));
        Assert.Equal(1, Preferences.GetInt(rifle.Name + "Equiped"));
        Assert.Equal(rifle.MaxLevel, Preferences.GetInt(rifle.Name + "Upgradebar"));
        Assert.Equal(2000 - rifle.Price - rifle.MaxLevel * rifle.UpgradePrice, GlobelDataType.Coins);

        Assert.True(host.StepUntil(() => MissionReport.Outcome == "win", 120), "the bot did not win the mission");
        // The panel and the balance are taken before the bot claims, because the reward is checked
        // only after the scene has gone back to the menu.
        var panel = WinPanal.instance!;
        var coinsAtWin = GlobelDataType.Coins;
        Assert.True(host.StepUntil(() => LocalAdNetwork.Shared.Showing is { Format: AdFormat.Rewarded }, 15), "the bot did not claim with a rewarded video");
        Assert.True(host.StepUntil(() => SceneLoader.ActiveSceneName == MainMenuScene.Name, 60), "the panel did not return to the menu");
        host.Step();

        Assert.Equal(coinsAtWin + panel.MultipliedReward(panel.rewardValue), GlobelDataType.Coins);
        // With a factor of 1 the balance check above could not tell a multiplied reward from a
        // plain one.
        Assert.True(panel.rewardValue > 1);
        var slots = MainMenu.instance!.Slots().ToList();
        Assert.True(slots[1].isMissionComplete);
        Assert.Same(slots[2], MainMenu.instance.toPlayLevel);
        Assert.True(slots[2].thisMissionToPlay);
        Assert.True(host.StepUntil(() => SceneLoader.ActiveSceneName == UpgradeGunScene.Name, 30), "the bot did not go on to the next mission");
        Assert.Equal(2, GlobelDataType.levelIndex);
        // An exception that is only logged would not stop the run, so the log is searched for one
        // at the end.
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception in ", StringComparison.Ordinal));
    }
}
