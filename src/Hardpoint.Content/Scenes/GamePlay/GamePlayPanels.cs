using Hardpoint.Content.Menus;
using System.Numerics;
using Hardpoint.Content.Art;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;
using static Hardpoint.Content.GamePlay.HudKit;

namespace Hardpoint.Content.GamePlay;

/// <summary>The dimmer and the pause, loss and win panels; each panel starts hidden at scale 0 and grows in when opened.</summary>
internal static class GamePlayPanels
{
    public static void Build(GamePlayUI ui, Transform root)
    {
        ui.bg = Stretched("Backdrop", root);
        ui.bg.AddImage(null, new Color(0, 0, 0, 0.62f), catchesPointers: true);
        ui.bg.SetActive(false);
        ui.pausePanel = PausePanel(ui, root);
        ui.lossPanel = LossPanel(ui, root);
        ui.winPanel = WinPanel(ui, root);
    }

    private static GameObject PausePanel(GamePlayUI ui, Transform root)
    {
        var panel = Window("PausePanel", root, new Vector2(620, 720), "PAUSED", Color.White);
        WideButton("ResumeButton", panel.Transform, "RESUME", HudSprites.Play, new Vector2(0, 170), PrimaryButton, ui.OnClickResumeBtn);
        WideButton("PauseRestartButton", panel.Transform, "RESTART", HudSprites.Reload, new Vector2(0, 296), SecondaryButton, ui.OnClickRestartBtn);
        WideButton("PauseHomeButton", panel.Transform, "HOME", HudSprites.Home, new Vector2(0, 422), SecondaryButton, ui.OnclickHomeBtn);
        WideButton("PauseControlsButton", panel.Transform, "CONTROLS", HudSprites.Reticle, new Vector2(0, 548), SecondaryButton, Overlays.ControlsPageBuilder.Build().Show);
        return Closed(panel);
    }

    private static GameObject LossPanel(GamePlayUI ui, Transform root)
    {
        var panel = Window("LossPanel", root, new Vector2(620, 600), "MISSION FAILED", Danger);
        panel.AddComponent<LossPanel>();
        Picture("Skull", panel.Transform, HudSprites.Skull, Danger, Top, new Vector2(0, 160), new Vector2(110), Top);
        WideButton("LossRestartButton", panel.Transform, "RESTART", HudSprites.Reload, new Vector2(0, 310), PrimaryButton, ui.OnClickRestartBtn);
        WideButton("LossHomeButton", panel.Transform, "HOME", HudSprites.Home, new Vector2(0, 436), SecondaryButton, ui.OnclickHomeBtn);
        return Closed(panel);
    }

    private static GameObject WinPanel(GamePlayUI ui, Transform root)
    {
        var panel = new GameObject("WinPanel", root);
        WinPanelBuilder.Build(panel);
        return Closed(panel);
    }

    /// <summary>A solid rounded window centred on screen with its title along the top.</summary>
    private static GameObject Window(string name, Transform root, Vector2 size, string title, Color titleColor)
    {
        var panel = Panel(name, root, Centre, Vector2.Zero, size, PanelSolid);
        Label("Title", panel.Transform, title, 60, Top, new Vector2(0, 40), new Vector2(size.X - 60, 80), color: titleColor);
        return panel;
    }

    private static GameObject Closed(GameObject panel)
    {
        panel.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
        return panel;
    }
}
