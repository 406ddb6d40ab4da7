using System.Numerics;
using Hardpoint.Content.Art.Sprites;
using Hardpoint.Content.Menus;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Overlays;

/// <summary>
/// Builds the first-run tutorial for the menu scene: a root "FirstTutorial" with its controller and, above every
/// other canvas, the dimming background and the three step overlays, all hidden until the controller shows them.
/// The overlays lie in a 1280 × 720 layout centred in the safe area, as the menu and shop screens do, and their
/// buttons sit over the menu's play button and the shop's action buttons, play button and fourth gun.
/// </summary>
public static class TutorialOverlayBuilder
{
    /// <summary>Draws over the menu and shop canvases, under the console.</summary>
    public const int SortOrder = 50;

    private static readonly Vector2 MenuPlay = new(1090, 620);
    private static readonly Vector2 MenuPlaySize = new(270, 78);
    private static readonly Vector2 ShopAction = new(1083, 515);
    private static readonly Vector2 ShopActionSize = new(320, 80);
    private static readonly Vector2 ShopPlay = new(1083, 640);
    private static readonly Vector2 ShopPlaySize = new(335, 100);
    // Narrower than the gap left of the shop's play button, so the pointer at that button's left edge clears the text.
    private static readonly Vector2 ShopHint = new(637, 640);
    private static readonly Vector2 ShopHintSize = new(430, 100);
    private static readonly Vector2 GunList = new(215, 400);
    private static readonly Vector2 FourthGun = new(305, 415);
    private static readonly Vector2 GunSize = new(165, 170);

    /// <summary>Builds the tutorial and returns its controller.</summary>
    public static FirstTutorial Build()
    {
        var root = new GameObject("FirstTutorial");
        var canvas = UiBuilder.Screen("TutorialCanvas", SortOrder, root.Transform);
        canvas.SetActive(false);
        // The backdrop dims the whole screen; the overlays keep to the safe area above it.
        var bg = OverlayStyle.Backdrop("bg", canvas);
        bg.SetActive(false);
        var layout = MenuStyle.FittedLayout(SafeAreaLayout.Add(canvas));
        var tutorial = new FirstTutorial
        {
            tutorialCanvas = canvas,
            bg = bg,
            mainMenuTutorial = MenuStep(layout),
            UpgradeGun = FirstShopStep(layout),
            UpgradeGun2 = SecondShopStep(layout),
        };
        root.AddComponent(tutorial);
        return tutorial;
    }

    private static GameObject MenuStep(GameObject layout)
    {
        var step = Step("MainMenuTutorial", layout);
        var overlay = step.AddComponent<MainMenuT>();
        Hint(step, $"Welcome, soldier! Your first mission is ready. {(AppInfo.IsMobile ? "Tap" : "Click")} PLAY to gear up in the gun shop.", new Vector2(465, 565), new Vector2(820, 150));
        Action(step, "TutorialPlayBtn", "PLAY", MenuPlay, MenuPlaySize, OverlayStyle.Go, overlay.OnClickPlayBtn);
        return step;
    }

    private static GameObject FirstShopStep(GameObject layout)
    {
        var step = Step("UpgradeGunTutorial", layout);
        var overlay = step.AddComponent<UpgradeGunT>();
        Hint(step, "Make your gun deadlier: UPGRADE it to its highest level, then press NEXT.", ShopHint, ShopHintSize);
        var upgrade = Action(step, "TutorialUpgradeBtn", "UPGRADE", ShopAction, ShopActionSize, UiColors.Accent, overlay.OnclickUpgradeBtn);
        overlay.upgradeBtn = upgrade;
        overlay.priceToUnpgrade = Price(upgrade);
        overlay.maxBtn = MaxBadge(step, "TutorialMaxBtn");
        overlay.nextBtn = Action(step, "TutorialNextBtn", "NEXT", ShopPlay, ShopPlaySize, OverlayStyle.Go, overlay.OnClickNextBtn);
        overlay.nextBtn.SetActive(false);
        return step;
    }

    private static GameObject SecondShopStep(GameObject layout)
    {
        var step = Step("UpgradeGun2Tutorial", layout);
        var overlay = step.AddComponent<UpgradeGunT1>();
        Hint(step, "New guns hit harder. Pick the new gun, BUY and UPGRADE it, then NEXT.", ShopHint, ShopHintSize);

        // Veils the shop's gun list round the fourth gun, which stays undimmed and is the only one offered.
        var list = UiBuilder.Layer("TutorialScrollView", step);
        VeilAround(list, GunList, new Vector2(370, 600), FourthGun, GunSize);
        overlay.scrollView = list;
        // A clear window over the gun's button, ringed in the accent, so the gun's picture and name show through
        // untouched; the caption rides along its empty top edge.
        var gun = OverlayStyle.RoundedButton("TutorialGunBtn", list, "NEW GUN", Color.Clear, overlay.OnClickGunBtn, 19)
            .Centre(FourthGun, GunSize).GameObject;
        UiBuilder.Picture("Ring", gun, MenuArt.Frame, UiColors.Accent).Fill(-4);
        var caption = UiBuilder.Picture("CaptionBand", gun, null, UiColors.Accent).Span(UiBuilder.TopLeft, new Vector2(1, 0.16f));
        gun.Transform.Find("Caption")!.SetParent(caption.Transform, false);
        Pointer(gun);
        ButtonDecorations.Pulse(gun);

        overlay.purchaseBtn = Action(step, "TutorialPurchaseBtn", "BUY", ShopAction, ShopActionSize, OverlayStyle.Go, overlay.OnClickPurchaseBtn);
        overlay.priceToPurchase = Price(overlay.purchaseBtn);
        overlay.upgradeBtn = Action(step, "TutorialUpgrade2Btn", "UPGRADE", ShopAction, ShopActionSize, UiColors.Accent, overlay.OnclickUpgradeBtn);
        overlay.priceToUpgrade = Price(overlay.upgradeBtn);
        overlay.maxBtn = MaxBadge(step, "TutorialMax2Btn");
        overlay.nextBtn = Action(step, "TutorialNext2Btn", "NEXT", ShopPlay, ShopPlaySize, OverlayStyle.Go, overlay.OnClickNextBtn);
        foreach (var later in new[] { overlay.purchaseBtn, overlay.upgradeBtn, overlay.maxBtn, overlay.nextBtn }) later.SetActive(false);
        return step;
    }

    /// <summary>Dims an area but for a window in it, with four panels round the window.</summary>
    private static void VeilAround(GameObject parent, Vector2 centre, Vector2 size, Vector2 windowCentre, Vector2 windowSize)
    {
        var (min, max) = (centre - size / 2, centre + size / 2);
        var (hole, holeEnd) = (windowCentre - windowSize / 2, windowCentre + windowSize / 2);
        (Vector2 From, Vector2 To)[] parts =
        [
            (min, new(max.X, hole.Y)),
            (new(min.X, holeEnd.Y), max),
            (new(min.X, hole.Y), new(hole.X, holeEnd.Y)),
            (new(holeEnd.X, hole.Y), new(max.X, holeEnd.Y)),
        ];
        foreach (var (from, to) in parts)
            UiBuilder.Panel("Veil", parent, OverlayStyle.Dim).Centre((from + to) / 2, to - from);
    }

    private static GameObject Step(string name, GameObject layout)
    {
        var step = UiBuilder.Layer(name, layout);
        step.SetActive(false);
        return step;
    }

    private static void Hint(GameObject step, string text, Vector2 centre, Vector2 size)
    {
        var card = OverlayStyle.Card("Hint", step).Centre(centre, size).GameObject;
        UiBuilder.Picture("Stripe", card, Sprites.Rounded, UiColors.Accent).At(UiBuilder.MiddleLeft, new Vector2(8, size.Y - 24), new Vector2(12, 0));
        UiBuilder.Label("Text", card, text, 22).Fill(28, 8);
    }

    private static GameObject Action(GameObject step, string name, string caption, Vector2 centre, Vector2 size, Color color, Action onClick)
    {
        var button = OverlayStyle.RoundedButton(name, step, caption, color, onClick, 32).Centre(centre, size).GameObject;
        ButtonDecorations.Decorate(button, size);
        Pointer(button);
        return button;
    }

    private static GameObject MaxBadge(GameObject step, string name)
    {
        var badge = UiBuilder.Picture(name, step, Sprites.Rounded, UiColors.Secondary).Centre(ShopAction, ShopActionSize).GameObject;
        UiBuilder.Label("Caption", badge, "MAX LEVEL", 30, UiColors.MutedText);
        badge.SetActive(false);
        return badge;
    }

    // A priced button shows its caption on the upper line and the price, in coins, below it.
    private static Text Price(GameObject button)
    {
        button.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Span(UiBuilder.TopLeft, new Vector2(1, 0.62f));
        return UiBuilder.Label("Price", button, "", 24, UiColors.Backdrop).Span(new Vector2(0, 0.56f), UiBuilder.BottomRight);
    }

    // Points from the left, where nothing the step needs lies.
    private static void Pointer(GameObject target)
    {
        var arrow = UiBuilder.Picture("Pointer", target, Sprites.ArrowRight, UiColors.Accent)
            .At(UiBuilder.MiddleLeft, new Vector2(34), new Vector2(-5, 0), UiBuilder.MiddleRight);
        ButtonDecorations.Pulse(arrow.GameObject);
    }
}
