using System.Numerics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Overlays;

/// <summary>
/// A yes/no question over a shade that fills its parent, hidden until its controller shows it: a title, a few
/// words of what the answer means, the answer that changes something on the left in red and the one that keeps
/// things as they are on the right in green.
/// </summary>
public static class QuestionCard
{
    /// <summary>One answer: the button's object name, its caption and what it does.</summary>
    public sealed record Answer(string Name, string Caption, Action OnClick);

    private static readonly Vector2 AnswerSize = new(200, 64);
    private const float Margin = 48;
    private const float BodyTop = 90;

    /// <summary>Makes the hidden shade; add the controller to it, then call <see cref="Fill"/> with the controller's answers.</summary>
    public static GameObject Shade(string name, GameObject parent)
    {
        var shade = UiBuilder.Layer(name, parent);
        shade.SetActive(false);
        OverlayStyle.Backdrop("Shade", shade);
        return shade;
    }

    public static void Fill(GameObject shade, Vector2 size, string title, string body, Answer yes, Answer no)
    {
        var box = OverlayStyle.Card("Box", shade).At(UiBuilder.Center, size).GameObject;
        UiBuilder.Label("Title", box, title, 34, UiColors.Accent).At(UiBuilder.TopCenter, new Vector2(size.X - 40, 56), new Vector2(0, 24));
        UiBuilder.Label("Body", box, body, 23, UiColors.MutedText)
            .At(UiBuilder.TopCenter, new Vector2(size.X - 80, size.Y - BodyTop - 110), new Vector2(0, BodyTop));
        OverlayStyle.RoundedButton(yes.Name, box, yes.Caption, OverlayStyle.Danger, yes.OnClick)
            .At(UiBuilder.BottomLeft, AnswerSize, new Vector2(Margin, -28));
        OverlayStyle.RoundedButton(no.Name, box, no.Caption, OverlayStyle.Go, no.OnClick)
            .At(UiBuilder.BottomRight, AnswerSize, new Vector2(-Margin, -28));
    }
}
