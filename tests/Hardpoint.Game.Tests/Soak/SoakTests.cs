using Hardpoint.Content;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.Soak;

/// <summary>
/// The bots play the whole campaign again and again in one run, with pauses, restarts and trips home. Two rounds
/// here; HARDPOINT_SOAK_ROUNDS sets more and HARDPOINT_SOAK_REPORT names a file for the figures (scripts/soak.sh).
/// </summary>
public class SoakTests
{
    private const double RoundBudgetSeconds = 20000;

    [Fact]
    public void Round_after_round_of_the_campaign_raises_no_exception_and_leaves_nothing_behind()
    {
        var rounds = (int)RunLength.From("HARDPOINT_SOAK_ROUNDS", 2);
        using var host = Screens.FirstRun();
        var interrupter = new MissionInterrupter(host);
        var clock = host.World.Clock;
        var objectsAtEnd = new List<int>();
        var report = new List<string>();
        host.Start(new LaunchOptions { Autoplay = true });
        host.Step();

        for (var round = 1; round <= rounds; round++)
        {
            var giveUpAt = clock.UnscaledTime + RoundBudgetSeconds;
            while (!CampaignWon() && clock.UnscaledTime < giveUpAt)
            {
                host.Step();
                interrupter.Check();
            }
            Assert.True(CampaignWon(), $"round {round}: the campaign was not won within {RoundBudgetSeconds} s");

            var objects = host.World.Objects.Count(o => !o.IsDestroyed);
            objectsAtEnd.Add(objects);
            report.Add(FormattableString.Invariant(
                $"round={round} objects={objects} log_lines={host.LogLines.Count} managed_bytes={GC.GetTotalMemory(forceFullCollection: true)} game_seconds={clock.UnscaledTime:0} pauses={interrupter.Pauses} restarts={interrupter.Restarts} home={interrupter.TripsHome}"));
            StartAgain(host);
        }

        if (Environment.GetEnvironmentVariable("HARDPOINT_SOAK_REPORT") is { Length: > 0 } path) File.WriteAllLines(path, report);
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception in ", StringComparison.Ordinal));
        Assert.True(interrupter.Restarts > 0 && interrupter.TripsHome > 0, string.Join("\n", report));
        Assert.All(objectsAtEnd, count => Assert.Equal(objectsAtEnd[0], count));
    }

    private static bool CampaignWon() =>
        SceneLoader.ActiveSceneName == MainMenuScene.Name
        && MissionCatalogue.Missions.Select((mission, index) => Level_Info.CompletionKey(mission.Name, index)).All(key => Preferences.GetInt(key) == 1);

    // A new profile for a player who has seen the consent screen and the tutorial; the menu opens afresh.
    private static void StartAgain(Engine.Hosting.HeadlessHost host)
    {
        Preferences.Use(new MemoryPreferenceStore());
        Screens.ReturningPlayer();
        host.LoadScene(MainMenuScene.Name);
    }
}
