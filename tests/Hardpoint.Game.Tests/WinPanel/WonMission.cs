using Hardpoint.Content.Menus;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.WinPanel;

/// <summary>
/// The end of a won mission: a HUD with its win panel and the coin counter, with or without a rewarded video
/// loaded; <see cref="Win"/> runs the HUD's win sequence until the panel is open.
/// </summary>
internal static class WonMission
{
    /// <summary>Waits until the run's ads manager holds a rewarded video, as it soon does while the network fills loads.</summary>
    public static void WaitForRewardedVideo(HeadlessHost host) =>
        Assert.True(host.StepUntil(() => AdsManager.Instance!.isRewardedVideoReady, 30), "no rewarded video was loaded");

    /// <summary>A scene holding only the HUD with its win panel, standing in for a mission about to be won.</summary>
    public const string SceneName = "Won mission HUD";

    /// <summary>Opens the stand-in scene: the run starts in it, or it replaces whatever scene was on screen.</summary>
    public static void OpenHud(GameTestHost host)
    {
        SceneRegistry.Register(SceneName, BuildHud);
        host.Open(SceneName);
    }

    private static void BuildHud()
    {
        var screen = UiBuilder.Screen("HUD canvas");
        var hud = UiBuilder.Element("hud", screen).GameObject;
        var bg = UiBuilder.Panel("bg", screen, UiColors.Shade).GameObject;
        bg.SetActive(false);
        var winPanel = UiBuilder.Element("winPanel", screen).Fill().GameObject;
        WinPanelBuilder.Build(winPanel);
        var coins = new GameObject("Coins", hud.Transform).AddComponent<CoinsScript>();
        coins.coinsText = new GameObject("Coins text", coins.Transform).AddComponent<Text>();
        var ui = screen.AddComponent<GamePlayUI>();
        (ui.hud, ui.bg, ui.winPanel) = (hud, bg, winPanel);
        ui.healthBagCountText = new GameObject("Bags text", hud.Transform).AddComponent<Text>();
    }

    /// <summary>Reports a won mission to the HUD and runs its win sequence until the panel has opened.</summary>
    public static WinPanal Win(HeadlessHost host, int kills, int headshots, int reward)
    {
        GamePlayUI.instance!.GameWin(kills, headshots, reward);
        host.AdvanceSeconds(1.7f + 0.6f);
        Assert.True(host.Shown("winPanel"));
        return WinPanal.instance!;
    }

    /// <summary>Puts the lucky arrow at a local x on its arc and presses claim, as a player stopping it there would.</summary>
    public static void ClaimAt(HeadlessHost host, WinPanal panel, float x, bool byButton)
    {
        var arrow = panel.luckArrow!;
        arrow.LocalPosition = arrow.LocalPosition with { X = x };
        if (byButton) host.Click("Claim button");
        else panel.OnClickReward();
    }

    /// <summary>Closes the interstitial on screen once its close button appears, as the player would.</summary>
    public static void CloseInterstitial(HeadlessHost host)
    {
        Assert.True(host.StepUntil(() => LocalAdNetwork.Shared.Showing is { CanClose: true }, 10), "no interstitial could be closed");
        LocalAdNetwork.Shared.Close();
    }

    /// <summary>Waits for the rewarded video to come on screen.</summary>
    public static FullScreenAd VideoOnScreen(HeadlessHost host)
    {
        Assert.True(host.StepUntil(() => LocalAdNetwork.Shared.Showing is { Format: AdFormat.Rewarded }, 5), "no rewarded video came on screen");
        return LocalAdNetwork.Shared.Showing!;
    }
}
