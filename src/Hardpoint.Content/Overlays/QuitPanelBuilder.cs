using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Overlays;

/// <summary>Builds the menu's "quit the game?" question under a parent that fills the screen, hidden until the Quit button shows it.</summary>
public static class QuitPanelBuilder
{
    public static QuitQuestion Build(GameObject parent)
    {
        var shade = QuestionCard.Shade("QuitPanel", parent);
        var question = shade.AddComponent<QuitQuestion>();
        QuestionCard.Fill(shade, new Vector2(520, 280), "QUIT THE GAME?", "Your progress is saved.",
            new QuestionCard.Answer("QuitYesBtn", "QUIT", question.OnClickYes), new QuestionCard.Answer("QuitNoBtn", "STAY", question.OnClickNo));
        return question;
    }
}
