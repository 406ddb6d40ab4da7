using Hardpoint.Content;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.Time;

namespace Hardpoint.Game.Tests.Levels;

/// <summary>The bots play each of the ten missions from a direct start with the starter gun, as --autoplay --scene GamePlay does.</summary>
public class BotPlaysMissionsTests
{
    private const float GameMinutes = 15;

    public static TheoryData<int> Missions => new(Enumerable.Range(0, 10));

    [Theory]
    [MemberData(nameof(Missions))]
    public void The_bot_wins_every_mission_with_the_starter_gun_killing_all_it_brings(int n)
    {
        using var host = new GameTestHost();
        host.Start(new LaunchOptions { Scene = Autoplay.MissionScene, Level = n, Autoplay = true, Seed = 1 });
        host.Step();

        while (MissionReport.Outcome is null && GameTime.Time < GameMinutes * 60) host.Step();

        Assert.Equal("win", MissionReport.Outcome);
        var level = LevelManager.instance!.currentLevel!;
        Assert.Equal(level.levelObjective.totalEnemy, MissionReport.Kills);
        Assert.Equal($"{MissionReport.Kills}/{level.levelObjective.totalEnemy}", GamePlayUI.instance!.totaltoKill!.Value);
        Assert.False(ReferenceManager.Instance!.player!.GetComponent<Player>()!.playerDied);
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception in ", StringComparison.Ordinal));

        // Taken from the win panel, the win pays the mission's reward and finishes it as a win from the menu would.
        var mission = MissionCatalogue.Missions[n];
        var completionKey = Level_Info.CompletionKey(mission.Name, n);
        Assert.True(host.StepUntil(() => Preferences.GetInt(completionKey) == 1, 60), $"the win was not recorded under {completionKey}");
        Assert.True(GlobelDataType.Coins >= 600 + mission.Reward, $"the win paid {GlobelDataType.Coins - 600} coins");
    }
}
