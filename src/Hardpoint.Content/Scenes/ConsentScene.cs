/*
 * Builds the consent screen in a single pass: a backdrop, then a card in the safe area with the
 * text, a policy link, a notice line and the agree button. The CCPA component goes on the screen
 * first, because both buttons call its methods and it is handed the notice label.
 */
using System.Numerics;
using Hardpoint.Content.Art.Sprites;
using Hardpoint.Content.Overlays;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Content;

/// <summary>"CCPA": asks for consent before the menu; agreeing returns to the menu.</summary>
public static class ConsentScene
{
    public const string Name = SceneNames.CCPA;

    private const string Explanation =
        "Hardpoint stores your progress on this device and shows adverts to stay free. " +
        "Please read how we handle your data in our privacy policy, and agree to continue.";

    public static void Build()
    {
        var screen = UiBuilder.Screen("ConsentScreen");
        var consent = screen.AddComponent<CCPA>();
        // Parented to the screen, not the safe area, so it also covers the margins; the white tint
        // keeps the picture's own colours.
        UiBuilder.Panel("Backdrop", screen, Color.White).Sprite = MenuArt.Backdrop;

        var card = OverlayStyle.Card("Card", SafeAreaLayout.Add(screen)).At(UiBuilder.Center, new Vector2(760, 460)).GameObject;
        UiBuilder.Label("Title", card, "YOUR PRIVACY", 44, UiColors.Accent).At(UiBuilder.TopCenter, new Vector2(700, 70), new Vector2(0, 30));
        // Offsets run down from the card's top: this box ends at 115 + 160 = 275, 10 above the
        // link at 285, so longer text means moving the rows below.
        var body = UiBuilder.Label("Body", card, Explanation, 26, UiColors.MutedText)
            .At(UiBuilder.TopCenter, new Vector2(660, 160), new Vector2(0, 115));
        body.Wrap = true;
        UiBuilder.Button("PrivacyPolicy", card, "Privacy Policy", consent.openTerms, UiColors.Panel, 26, UiColors.Link)
            .At(UiBuilder.TopCenter, new Vector2(300, 44), new Vector2(0, 285));
        consent.linkNotice = UiBuilder.Label("Link notice", card, "", 20, UiColors.Text)
            .At(UiBuilder.TopCenter, new Vector2(720, 28), new Vector2(0, 334));
        // Starts hidden and empty; the component keeps the reference through which it can be
        // filled and shown.
        consent.linkNotice.GameObject.SetActive(false);
        OverlayStyle.RoundedButton("Agree", card, "AGREE", OverlayStyle.Go, consent.OnAgreeButtonClick, 32)
            .At(UiBuilder.BottomCenter, new Vector2(300, 70), new Vector2(0, -30));
    }
}
