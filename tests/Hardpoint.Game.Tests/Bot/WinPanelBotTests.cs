/*
 * Checks that the win panel bot claims the multiplied reward when a rewarded video can pay and
 * takes the plain one otherwise. Each case wins a mission, then StepWithBot alternates between the
 * bot and the frame loop until the saved completion of the mission shows that the reward was
 * taken. The coin balance then tells which reward was paid.
 */
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Storage;
using Hardpoint.Game.Tests.Menu;
using Hardpoint.Game.Tests.WinPanel;

namespace Hardpoint.Game.Tests.Bot;

public class WinPanelBotTests
{
    public enum Video { NoneReady, Ready, BreaksOff }

    [Theory]
    [InlineData(Video.NoneReady, false)]
    [InlineData(Video.Ready, true)]
    [InlineData(Video.BreaksOff, false)]
    public void The_bot_claims_while_a_video_can_pay_and_otherwise_takes_the_plain_reward_once(Video video, bool multiplied)
    {
        using var host = Screens.Host(() => GlobelDataType.Coins = 1000, video == Video.NoneReady ? Screens.WithoutAdverts : null);
        (GlobelDataType.levelName, GlobelDataType.levelIndex) = ("Outpost", 0);
        WonMission.OpenHud(host);
        if (video != Video.NoneReady) WonMission.WaitForRewardedVideo(host);
        var panel = WonMission.Win(host, 7, 3, 500);
        var bot = new WinPanelBot();

        // The condition also plays the viewer: on each check it either breaks the video off or
        // watches it. "Outpost0" is the level name and index set above.
        var left = StepWithBot(host, bot, panel, () =>
        {
            if (video == Video.BreaksOff) LocalAdNetwork.Shared.Fail();
            else AdWatcher.Busy();
            return Preferences.GetInt("Outpost0") == 1;
        });

        Assert.True(left, "the bot never took the reward");
        // An extra second lets a wrongly repeated payment arrive before the exact balance is
        // checked.
        host.AdvanceRealSeconds(1);
        Assert.Equal(1000 + (multiplied ? panel.MultipliedReward(panel.rewardValue) : panel.TotalReward), GlobelDataType.Coins);
        Assert.Equal(multiplied, GlobelDataType.Coins > 1000 + panel.TotalReward);
    }

    // Lets the bot look at the panel every frame, as the campaign bot does, for up to 20 real seconds.
    private static bool StepWithBot(HeadlessHost host, WinPanelBot bot, WinPanal panel, Func<bool> done)
    {
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            if (done()) return true;
            // The bot is held back while a video is showing, and it gets unscaled time, which runs
            // on even if the game time is stopped.
            if (LocalAdNetwork.Shared.Showing is null) bot.Act(panel, host.World.Clock.UnscaledTime);
            host.Step();
        }
        return done();
    }
}
