using System.Numerics;
using Hardpoint.Content;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.UI;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.WinPanel;

public class WinPanelTests
{
    private const int StartingCoins = 1000;

    private static GameTestHost Mission(bool rewardedVideo)
    {
        var host = Screens.Host(() =>
        {
            GlobelDataType.Coins = StartingCoins;
            // Starts at the first mission, so that a win moving the index to 1 can be seen.
            GlobelDataType.playerIndex = 0;
        }, rewardedVideo ? null : Screens.WithoutAdverts);
        (GlobelDataType.levelName, GlobelDataType.levelIndex) = ("Outpost", 0);
        // The level is set above only once the host exists, because creating a host resets the
        // level name and index. The scene must then open before the wait below, which needs the
        // run's ads manager.
        WonMission.OpenHud(host);
        if (rewardedVideo) WonMission.WaitForRewardedVideo(host);
        return host;
    }

    /// <summary>
    /// The key is the level name followed by its index, as Mission sets them.
    /// </summary>
    private static bool MissionFinished => Preferences.GetInt("Outpost0") == 1;

    /// <summary>
    /// Kills and headshots pay 100 each: 700 + 300 + 500 = 1500. The second row checks that zero
    /// counts are written as "0" and add nothing.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 500, "700", "300", "1500")]
    [InlineData(0, 0, 800, "0", "0", "800")]
    public void The_panel_itemises_kills_headshots_and_the_mission_reward_that_add_up_to_the_total(int kills, int heads, int reward, string killBonus, string headBonus, string total)
    {
        using var host = Mission(rewardedVideo: false);
        WonMission.Win(host, kills, heads, reward);

        // The last pair is the coin counter, still at the starting balance: opening the panel pays
        // nothing.
        Assert.Equal(($"{kills}", killBonus, $"{heads}", headBonus, $"{reward}", total, $"{StartingCoins}"),
            (host.TextOf("KILLS count"), host.TextOf("KILLS bonus"), host.TextOf("HEADSHOTS count"), host.TextOf("HEADSHOTS bonus"),
             host.TextOf("MISSION bonus"), host.TextOf("Total reward"), host.TextOf("Win coins count")));
        Assert.True(host.Shown("MISSION bonus"));
        // The next mission is unlocked by the win itself, before any button on the panel is
        // pressed.
        Assert.Equal(1, GlobelDataType.playerIndex);
    }

    /// <summary>
    /// Zones mirror around the hub and an edge belongs to the inner one: 180 still gives 1.4, 181
    /// gives 1.2. The log carries the side as a sign, except in the middle zone, where -15 logs a
    /// plain 2.
    /// </summary>
    [Theory]
    [InlineData(180, "X 1.4", "1.4")]
    [InlineData(75, "X 1.8", "1.8")]
    [InlineData(15, "X 2", "2")]
    [InlineData(-15, "X 2", "2")]
    [InlineData(-75, "X 1.8", "-1.8")]
    [InlineData(-180, "X 1.4", "-1.4")]
    [InlineData(181, "X 1.2", "1.2")]
    [InlineData(-181, "X 1.2", "-1.2")]
    public void The_zone_under_the_stopped_arrow_picks_the_multiplier(float x, string caption, string logged)
    {
        using var host = Mission(rewardedVideo: false);
        var panel = WonMission.Win(host, 7, 3, 500);
        Assert.False(host.Shown("Lucky multiplier"));

        // Without a loaded video DoubleRewardRVBtn is not interactable, so the handler is called
        // directly.
        WonMission.ClaimAt(host, panel, x, byButton: false);

        Assert.Equal(caption, host.TextOf("Lucky multiplier"));
        Assert.True(host.Shown("Lucky multiplier"));
        Assert.True(host.LogContains("Lucky arrow " + logged));
        // No frame has run since the claim, so this shows that claiming reads the arrow's place
        // without moving it.
        Assert.Equal(x, panel.luckArrow!.LocalPosition.X);
    }

    /// <summary>
    /// One row for each zone on either side of the hub. The odd reward of 1001 pins the rounding:
    /// 1001 x 1.8 = 1801.8 is credited as 1801, so fractions are dropped.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 500, 200, 1800)]
    [InlineData(7, 3, 500, 100, 2100)]
    [InlineData(7, 3, 500, 50, 2700)]
    [InlineData(7, 3, 500, 0, 3000)]
    [InlineData(0, 0, 1001, -200, 1201)]
    [InlineData(0, 0, 1001, -100, 1401)]
    [InlineData(0, 0, 1001, -50, 1801)]
    [InlineData(0, 0, 1001, 5, 2002)]
    public void A_claim_with_the_video_watched_credits_the_multiplied_total_once_and_marks_the_mission_finished(
        int kills, int heads, int reward, float x, int credited)
    {
        using var host = Mission(rewardedVideo: true);
        var panel = WonMission.Win(host, kills, heads, reward);
        Assert.True(panel.DoubleRewardRVBtn!.Interactable);
        Assert.Equal(1, Preferences.GetInt("ReviewRequest"));

        WonMission.ClaimAt(host, panel, x, byButton: true);
        WonMission.VideoOnScreen(host);
        LocalAdNetwork.Shared.Complete();
        host.Step(6);
        Assert.False(host.Shown("Multiplier not earned"));

        Assert.Equal($"{credited}", host.TextOf("Total reward"));
        Assert.Equal(new Color(0, 1, 0, 1), host.Component<Text>("Total reward").Color);
        Assert.False(host.Shown("Lucky multiplier"));
        // A watched video changes only the total on the panel; the balance waits for the button
        // below.
        Assert.Equal(StartingCoins, GlobelDataType.Coins);

        // After a completed video this same button pays the multiplied total rather than the plain
        // one.
        host.Click("Decline button");
        host.AdvanceRealSeconds(1.1f);

        Assert.Equal(StartingCoins + credited, GlobelDataType.Coins);
        Assert.True(MissionFinished);
        // sceneName holds the destination, while the scene that becomes active first is the
        // loading screen.
        Assert.Equal("MainMenu", GlobelDataType.sceneName);
        host.Step();
        Assert.Equal(LoadingScreenScene.Name, SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void A_decline_credits_the_plain_total_once_marks_the_mission_finished_and_heads_for_the_menu()
    {
        using var host = Mission(rewardedVideo: false);
        var panel = WonMission.Win(host, 7, 3, 500);
        Assert.False(panel.DoubleRewardRVBtn!.Interactable);

        host.Click("Decline button");
        // Calls both handlers again after the panel has been settled; neither may credit a second
        // time or apply a multiplier.
        panel.OnClickONThanks();
        panel.OnClickReward();

        Assert.Equal(StartingCoins + 1500, GlobelDataType.Coins);
        Assert.True(MissionFinished);
        Assert.Equal("MainMenu", GlobelDataType.sceneName);
    }

    [Fact]
    public void A_skipped_video_credits_nothing_and_declining_is_still_the_way_out()
    {
        using var host = Mission(rewardedVideo: true);
        var panel = WonMission.Win(host, 7, 3, 500);

        WonMission.ClaimAt(host, panel, 0, byButton: true);
        WonMission.VideoOnScreen(host);
        Assert.True(LocalAdNetwork.Shared.Skip());
        host.AdvanceRealSeconds(2);

        Assert.Equal(StartingCoins, GlobelDataType.Coins);
        Assert.False(MissionFinished);
        // Skipping leaves the plain total in place, and the multiplier caption stays up, whereas a
        // completed video hides it.
        Assert.Equal("1500", host.TextOf("Total reward"));
        Assert.True(host.Shown("Lucky multiplier"));
        Assert.True(host.Shown("Multiplier not earned"));

        host.Click("Decline button");
        Assert.Equal(StartingCoins + 1500, GlobelDataType.Coins);
        Assert.True(MissionFinished);
    }

    /// <summary>
    /// The claim does not show its video at once. The rows decline in the same frame, midway, and
    /// just before the half second is over.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.2f)]
    [InlineData(0.45f)]
    public void Declining_within_half_a_second_of_a_claim_cancels_the_video_and_keeps_it_loaded(float declineAfter)
    {
        using var host = Mission(rewardedVideo: true);
        var panel = WonMission.Win(host, 7, 3, 500);

        WonMission.ClaimAt(host, panel, 0, byButton: true);
        host.AdvanceRealSeconds(declineAfter);
        host.Click("Decline button");
        var videoShown = false;
        // Ninety frames are 1.5 seconds at the default step, well past the moment the video would
        // have come up. The flag gathers over the frames, so even a video shown for a single one
        // is caught.
        for (var frame = 0; frame < 90; frame++)
        {
            host.Step();
            videoShown |= LocalAdNetwork.Shared.Showing is { Format: AdFormat.Rewarded };
        }

        Assert.False(videoShown);
        // The cancelled video was not used up and can still serve a later claim.
        Assert.True(AdsManager.Instance!.isRewardedVideoReady);
        Assert.Equal(StartingCoins + 1500, GlobelDataType.Coins);
    }

    [Fact]
    public void The_arrow_swings_across_every_zone_with_its_needle_on_the_hub()
    {
        using var host = Mission(rewardedVideo: false);
        var panel = WonMission.Win(host, 1, 0, 100);
        var xs = new List<float>();

        for (var frame = 0; frame < 240; frame++)
        {
            host.Step();
            xs.Add(panel.luckArrow!.LocalPosition.X);
            // The needle's direction is its own up axis turned by its rotation. A dot product
            // above 0.99 keeps it within about 8 degrees of the line to the hub.
            var toHub = Vector3.Normalize(panel.pointTOLook!.Position - panel.arrowToLook!.Position);
            var needle = Vector3.Transform(Vector3.UnitY, panel.arrowToLook.Rotation);
            // The needle turns before the arrow moves on within a frame, so it may trail by a frame's swing.
            Assert.True(Vector3.Dot(toHub, needle) > 0.99f, $"the needle points {needle}, the hub lies {toHub}");
        }

        // The swing has to pass 180 on both sides, or the outer X 1.2 zones could never be hit.
        Assert.True(xs.Min() < -180 && xs.Max() > 180, $"the arrow swung only between {xs.Min()} and {xs.Max()}");
    }
}
