/*
 * Builds the layers that cover the mission interface and leaves references to them on the
 * GamePlayUI it is given. Build makes the backdrop and then the three panels under one root. The
 * pause and loss panels get their frame and title from Window, the win panel gets its content from
 * WinPanelBuilder, and all three end in Closed. The resume, restart and home buttons made here are
 * bound to handlers of that same GamePlayUI, so it must exist before Build runs.
 */
using System.Numerics;
using Hardpoint.Content.Art.Sprites;
using Hardpoint.Content.Menus;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using static Hardpoint.Content.GamePlay.HudStyle;
using static Hardpoint.Content.Ui.UiBuilder;

namespace Hardpoint.Content.GamePlay;

/// <summary>The dimmer and the pause, loss and win panels; each panel starts hidden at scale 0 and grows in when opened.</summary>
internal static class GamePlayPanels
{
    public static void Build(GamePlayUI ui, GameObject root)
    {
        // The backdrop is only switched off, not scaled to 0 like the panels, so activating it is
        // enough to show it.
        ui.bg = Panel("Backdrop", root, new Color(0, 0, 0, 0.62f)).GameObject;
        ui.bg.SetActive(false);
        ui.pausePanel = PausePanel(ui, root);
        ui.lossPanel = LossPanel(ui, root);
        ui.winPanel = WinPanel(ui, root);
    }

    private static GameObject PausePanel(GamePlayUI ui, GameObject root)
    {
        // Buttons are 100 tall and step by 126, leaving gaps of 26. The last one runs from 548 to
        // 648 in a window 720 tall, so a fifth, ending at 774, would need a taller window.
        var panel = Window("PausePanel", root, new Vector2(620, 720), "PAUSED", Color.White);
        WideButton("ResumeButton", panel, "RESUME", HudSprites.Play, PrimaryButton, ui.OnClickResumeBtn)
            .At(TopCenter, WideButtonSize, new Vector2(0, 170));
        WideButton("PauseRestartButton", panel, "RESTART", HudSprites.Reload, SecondaryButton, ui.OnClickRestartBtn)
            .At(TopCenter, WideButtonSize, new Vector2(0, 296));
        WideButton("PauseHomeButton", panel, "HOME", HudSprites.Home, SecondaryButton, ui.OnclickHomeBtn)
            .At(TopCenter, WideButtonSize, new Vector2(0, 422));
        // Build runs here, while the panel is made, and not at the click. Show is bound to that
        // one page, which later clicks reuse.
        WideButton("PauseControlsButton", panel, "CONTROLS", HudSprites.Reticle, SecondaryButton, Overlays.ControlsPageBuilder.Build().Show)
            .At(TopCenter, WideButtonSize, new Vector2(0, 548));
        return Closed(panel);
    }

    private static GameObject LossPanel(GamePlayUI ui, GameObject root)
    {
        var panel = Window("LossPanel", root, new Vector2(620, 600), "MISSION FAILED", Danger);
        panel.AddComponent<LossPanel>();
        // The skull spans 160 to 270, between the title that ends at 120 and the first button at
        // 310.
        Picture("Skull", panel, HudSprites.Skull, Danger).At(TopCenter, new Vector2(110), new Vector2(0, 160));
        WideButton("LossRestartButton", panel, "RESTART", HudSprites.Reload, PrimaryButton, ui.OnClickRestartBtn)
            .At(TopCenter, WideButtonSize, new Vector2(0, 310));
        WideButton("LossHomeButton", panel, "HOME", HudSprites.Home, SecondaryButton, ui.OnclickHomeBtn)
            .At(TopCenter, WideButtonSize, new Vector2(0, 436));
        return Closed(panel);
    }

    private static GameObject WinPanel(GamePlayUI ui, GameObject root)
    {
        var panel = Layer("WinPanel", root);
        WinPanelBuilder.Build(panel);
        return Closed(panel);
    }

    /// <summary>A solid rounded window centred on screen with its title along the top.</summary>
    private static GameObject Window(string name, GameObject root, Vector2 size, string title, Color titleColor)
    {
        var panel = HudPanel(name, root, PanelSolid).At(Center, size).GameObject;
        // The title is 60 narrower than the window, a margin of 30 on each side: 560 wide in a
        // window of 620.
        Readout("Title", panel, title, 60, color: titleColor).At(TopCenter, new Vector2(size.X - 60, 80), new Vector2(0, 40));
        return panel;
    }

    /// <summary>
    /// Whoever opens the panel must undo both steps: activating it alone would leave it at scale 0
    /// with nothing to see.
    /// </summary>
    private static GameObject Closed(GameObject panel)
    {
        panel.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
        return panel;
    }
}
