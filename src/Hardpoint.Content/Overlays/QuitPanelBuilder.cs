using System.Numerics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Overlays;

/// <summary>Builds the menu's "quit the game?" question under a parent that fills the screen, hidden until the Quit button shows it.</summary>
public static class QuitPanelBuilder
{
    public static QuitQuestion Build(GameObject parent)
    {
        var shade = OverlayKit.Layer("QuitPanel", parent);
        shade.SetActive(false);
        var question = shade.AddComponent<QuitQuestion>();
        OverlayKit.Backdrop("Shade", shade);
        var box = OverlayKit.Card("Box", shade, UiBuilder.Center, new Vector2(520, 280));
        OverlayKit.Caption("Title", box, "QUIT THE GAME?", 34, UiBuilder.TopCenter, new Vector2(480, 56), new Vector2(0, 28), UiColors.Accent);
        OverlayKit.Caption("Body", box, "Your progress is saved.", 24, UiBuilder.TopCenter, new Vector2(460, 40), new Vector2(0, 96), UiColors.MutedText);
        OverlayKit.Button("QuitYesBtn", box, "QUIT", new Vector2(0, 1), new Vector2(190, 64), new Vector2(44, -28), OverlayKit.Danger, question.OnClickYes);
        OverlayKit.Button("QuitNoBtn", box, "STAY", new Vector2(1, 1), new Vector2(190, 64), new Vector2(-44, -28), OverlayKit.Go, question.OnClickNo);
        return question;
    }
}
