using Hardpoint.Content;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Time;

namespace Hardpoint.Game.Tests.Levels;

/// <summary>The built-in bot plays each of the ten missions from a direct start with the starter gun.</summary>
public class BotPlaysMissionsTests
{
    private const float GameMinutes = 15;

    public static TheoryData<int> Missions => new(Enumerable.Range(0, 10));

    [Theory]
    [MemberData(nameof(Missions))]
    public void The_bot_wins_every_mission_with_the_starter_gun_killing_all_it_brings(int n)
    {
        using var host = new HeadlessHost();
        host.World.Random.Seed(1);
        ContentInstaller.Install();
        DirectStart.Prepare(n, DirectStart.StarterGun);
        Autoplay.Attach(host.World);
        host.LoadScene(Autoplay.MissionScene);

        while (MissionReport.Outcome is null && GameTime.Time < GameMinutes * 60) host.Step();

        Assert.Equal("win", MissionReport.Outcome);
        var level = LevelManager.instance!.currentLevel!;
        Assert.Equal(level.levelObjective.totalEnemy, MissionReport.Kills);
        Assert.Equal($"{MissionReport.Kills}/{level.levelObjective.totalEnemy}", GamePlayUI.instance!.totaltoKill!.Value);
        Assert.False(ReferenceManager.Instance!.player!.GetComponent<Player>()!.playerDied);
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception in ", StringComparison.Ordinal));
    }
}
