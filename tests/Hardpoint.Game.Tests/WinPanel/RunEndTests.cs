using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Storage;
using Hardpoint.Game.Tests.Gameplay;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.WinPanel;

/// <summary>A won mission survives every way the run or the mission can end before the panel's own buttons pay it.</summary>
public class RunEndTests
{
    private const int StartingCoins = 1000;

    public enum PanelExit { RunEnds, RunEndsWhileTheVideoPlays, RunEndsJustAfterThePaidVideo, RunEndsAfterDeclining }

    /// <summary>
    /// Seven kills and three headshots at 100 each plus the reward of 500 make 1500. Only a video
    /// watched to its end earns the arrow's X 2, hence 3000 in that one case.
    /// </summary>
    [Theory]
    [InlineData(PanelExit.RunEnds, 1500)]
    [InlineData(PanelExit.RunEndsWhileTheVideoPlays, 1500)]
    [InlineData(PanelExit.RunEndsJustAfterThePaidVideo, 3000)]
    [InlineData(PanelExit.RunEndsAfterDeclining, 1500)]
    public void A_run_ended_over_the_win_panel_keeps_the_mission_finished_and_its_reward_paid_once(PanelExit exit, int paid)
    {
        var host = Screens.FirstRun();
        host.OpenStore();
        Screens.ReturningPlayer();
        GlobelDataType.Coins = StartingCoins;
        (GlobelDataType.levelName, GlobelDataType.levelIndex) = ("Outpost", 0);
        WonMission.OpenHud(host);
        WonMission.WaitForRewardedVideo(host);
        var panel = WonMission.Win(host, 7, 3, 500);

        // RunEnds has no case: the panel is left open and untouched when the run ends.
        switch (exit)
        {
            case PanelExit.RunEndsWhileTheVideoPlays:
                WonMission.ClaimAt(host, panel, 0, byButton: true);
                WonMission.VideoOnScreen(host);
                break;
            case PanelExit.RunEndsJustAfterThePaidVideo:
                WonMission.ClaimAt(host, panel, 0, byButton: true);
                WonMission.VideoOnScreen(host);
                LocalAdNetwork.Shared.Complete();
                host.Step(6);
                // The doubled total is on the panel but not yet in the balance, so the restart
                // below has to find it paid without any button pressed.
                Assert.Equal("3000", host.TextOf("Total reward"));
                break;
            // Declining credits the total at once, so here the restart must not add it a second
            // time.
            case PanelExit.RunEndsAfterDeclining:
                host.Click("Decline button");
                break;
        }
        using var next = host.Restart();

        Assert.Equal(StartingCoins + paid, GlobelDataType.Coins);
        Assert.Equal(1, Preferences.GetInt("Outpost0"));
    }

    public enum MissionExit { Home, Restart, RunEnds }

    [Theory]
    [InlineData(MissionExit.Home)]
    [InlineData(MissionExit.Restart)]
    [InlineData(MissionExit.RunEnds)]
    public void Leaving_a_won_mission_before_its_panel_opens_keeps_the_win_unlocked_finished_and_paid(MissionExit exit)
    {
        var mission = new MissionFixture().Start();
        // OpenStore and Restart exist only on GameTestHost, hence the cast.
        var host = (GameTestHost)mission.Host;
        StoreProfile(host);

        mission.Hud.GameWin(2, 1, 600);
        // Stops early in the win sequence, well short of the 2.3 seconds WonMission.Win allows for
        // the panel to open.
        mission.Host.AdvanceSeconds(0.3f);
        if (exit != MissionExit.RunEnds)
        {
            mission.Host.Click("PauseButton");
            mission.Host.AdvanceRealSeconds(3);
            // The pause holds the win sequence back: three real seconds have passed and the panel
            // is still closed.
            Assert.False(mission.Hud.winPanel!.ActiveSelf);
            mission.Host.Click(exit == MissionExit.Home ? "PauseHomeButton" : "PauseRestartButton");
            mission.Host.AdvanceRealSeconds(3);
        }
        using var next = host.Restart();

        // Balance of 600 before the win, 2 kills and 1 headshot at 100 each, and the reward of
        // 600: 1500 in all.
        Assert.Equal(600 + 200 + 100 + 600, GlobelDataType.Coins);
        Assert.Equal(1, Preferences.GetInt(CompletionKey));
        Assert.Equal(MissionFixture.LevelIndex + 1, GlobelDataType.playerIndex);
    }

    [Theory]
    [InlineData("LossHomeButton")]
    [InlineData("LossRestartButton")]
    [InlineData(null)]
    public void A_player_who_dies_in_the_win_wait_keeps_nothing_of_it_whichever_way_out(string? button)
    {
        var mission = new MissionFixture().Start();
        var host = (GameTestHost)mission.Host;
        StoreProfile(host);

        mission.Hud.GameWin(2, 1, 600);
        mission.Player.takeDamage = true;
        mission.Player.TakeDamage(500);
        // Longer than the win sequence takes, so a win that outlived the player would have shown
        // its effect by now.
        mission.Host.AdvanceSeconds(2.5f);
        // No button: the run ends over the loss panel.
        if (button is not null) mission.Host.Click(button);
        mission.Host.Step();
        using var next = host.Restart();

        Assert.Equal(600, GlobelDataType.Coins);
        Assert.Equal(0, Preferences.GetInt(CompletionKey));
        Assert.Equal(MissionFixture.LevelIndex, GlobelDataType.playerIndex);
    }

    private static string CompletionKey => Level_Info.CompletionKey("", MissionFixture.LevelIndex);

    // The fixture's mission is the one to play next in a profile kept on disk.
    private static void StoreProfile(GameTestHost host)
    {
        host.OpenStore();
        GlobelDataType.playerIndex = MissionFixture.LevelIndex;
    }
}
