using System.Numerics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Overlays;

/// <summary>Builds the menu's "quit the game?" question under a parent that fills the screen, hidden until the Quit button shows it.</summary>
public static class QuitPanelBuilder
{
    public static QuitQuestion Build(GameObject parent)
    {
        var shade = UiBuilder.Layer("QuitPanel", parent);
        shade.SetActive(false);
        var question = shade.AddComponent<QuitQuestion>();
        OverlayStyle.Backdrop("Shade", shade);
        var box = OverlayStyle.Card("Box", shade).At(UiBuilder.Center, new Vector2(520, 280)).GameObject;
        UiBuilder.Label("Title", box, "QUIT THE GAME?", 34, UiColors.Accent).At(UiBuilder.TopCenter, new Vector2(480, 56), new Vector2(0, 28));
        UiBuilder.Label("Body", box, "Your progress is saved.", 24, UiColors.MutedText)
            .At(UiBuilder.TopCenter, new Vector2(460, 40), new Vector2(0, 96));
        OverlayStyle.RoundedButton("QuitYesBtn", box, "QUIT", OverlayStyle.Danger, question.OnClickYes)
            .At(UiBuilder.BottomLeft, new Vector2(190, 64), new Vector2(44, -28));
        OverlayStyle.RoundedButton("QuitNoBtn", box, "STAY", OverlayStyle.Go, question.OnClickNo)
            .At(UiBuilder.BottomRight, new Vector2(190, 64), new Vector2(-44, -28));
        return question;
    }
}
