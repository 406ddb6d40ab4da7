using System.Numerics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Overlays;

/// <summary>
/// Builds the first-run tutorial for the menu scene: a root "FirstTutorial" with its controller and, above every
/// other canvas, the dimming background and the three step overlays, all hidden until the controller shows them.
/// The overlays' buttons sit over the menu's play button and the shop's action buttons (bottom right) and gun list (left).
/// </summary>
public static class TutorialOverlayBuilder
{
    /// <summary>Draws over the menu and shop canvases, under the console.</summary>
    public const int SortOrder = 50;

    private static readonly Vector2 BottomRight = new(1, 1);
    private static readonly Vector2 ActionSize = new(260, 84);

    /// <summary>Builds the tutorial and returns its controller.</summary>
    public static FirstTutorial Build()
    {
        var root = new GameObject("FirstTutorial");
        var canvas = UiBuilder.Screen("TutorialCanvas", SortOrder, root.Transform);
        canvas.SetActive(false);
        // The backdrop dims the whole screen; the overlays keep to the safe area above it.
        var bg = OverlayKit.Backdrop("bg", canvas);
        bg.SetActive(false);
        var safeArea = OverlayKit.SafeArea(canvas);
        var tutorial = new FirstTutorial
        {
            tutorialCanvas = canvas,
            bg = bg,
            mainMenuTutorial = MenuStep(safeArea),
            UpgradeGun = FirstShopStep(safeArea),
            UpgradeGun2 = SecondShopStep(safeArea),
        };
        root.AddComponent(tutorial);
        return tutorial;
    }

    private static GameObject MenuStep(GameObject safeArea)
    {
        var step = Step("MainMenuTutorial", safeArea);
        var overlay = step.AddComponent<MainMenuT>();
        Hint(step, "Welcome, soldier! Tap PLAY to take on your first mission.");
        Action(step, "TutorialPlayBtn", "PLAY", 0, OverlayKit.Go, overlay.OnClickPlayBtn);
        return step;
    }

    private static GameObject FirstShopStep(GameObject safeArea)
    {
        var step = Step("UpgradeGunTutorial", safeArea);
        var overlay = step.AddComponent<UpgradeGunT>();
        Hint(step, "Make your rifle deadlier: UPGRADE it to its highest level, then press NEXT.");
        var upgrade = Action(step, "TutorialUpgradeBtn", "UPGRADE", 1, UiColors.Accent, overlay.OnclickUpgradeBtn);
        overlay.upgradeBtn = upgrade;
        overlay.priceToUnpgrade = Price(upgrade);
        overlay.maxBtn = MaxBadge(step, 1);
        overlay.nextBtn = Action(step, "TutorialNextBtn", "NEXT", 0, OverlayKit.Go, overlay.OnClickNextBtn);
        overlay.nextBtn.SetActive(false);
        return step;
    }

    private static GameObject SecondShopStep(GameObject safeArea)
    {
        var step = Step("UpgradeGun2Tutorial", safeArea);
        var overlay = step.AddComponent<UpgradeGunT1>();
        Hint(step, "New guns hit harder. Pick the new gun, BUY it, UPGRADE it, then press NEXT.");

        // Covers the shop's gun list and offers only the fourth gun.
        var list = OverlayKit.Card("TutorialScrollView", step, new Vector2(0, 0.5f), new Vector2(300, 560), new Vector2(24, 20),
            UiColors.Panel.WithAlpha(0.6f));
        overlay.scrollView = list;
        var gun = OverlayKit.Button("TutorialGunBtn", list, "NEW GUN", UiBuilder.Center, new Vector2(250, 110), Vector2.Zero,
            UiColors.Accent, overlay.OnClickGunBtn).GameObject;
        Pointer(gun);
        Pulse(gun);

        overlay.purchaseBtn = Action(step, "TutorialPurchaseBtn", "BUY", 1, OverlayKit.Go, overlay.OnClickPurchaseBtn);
        overlay.priceToPurchase = Price(overlay.purchaseBtn);
        overlay.upgradeBtn = Action(step, "TutorialUpgrade2Btn", "UPGRADE", 1, UiColors.Accent, overlay.OnclickUpgradeBtn);
        overlay.priceToUpgrade = Price(overlay.upgradeBtn);
        overlay.maxBtn = MaxBadge(step, 2);
        overlay.nextBtn = Action(step, "TutorialNext2Btn", "NEXT", 0, OverlayKit.Go, overlay.OnClickNextBtn);
        foreach (var later in new[] { overlay.purchaseBtn, overlay.upgradeBtn, overlay.maxBtn, overlay.nextBtn }) later.SetActive(false);
        return step;
    }

    private static GameObject Step(string name, GameObject safeArea)
    {
        var step = OverlayKit.Layer(name, safeArea);
        step.SetActive(false);
        return step;
    }

    private static void Hint(GameObject step, string text)
    {
        var card = OverlayKit.Card("Hint", step, UiBuilder.TopCenter, new Vector2(720, 110), new Vector2(0, 28));
        OverlayKit.Picture("Stripe", card, Sprites.Rounded, UiColors.Accent, new Vector2(0, 0.5f), new Vector2(10, 80), new Vector2(14, 0));
        UiBuilder.Label("Text", card, text, 27).GetComponent<RectTransform>()!.SizeDelta = new Vector2(-70, -16);
    }

    // Action slots stack up from the bottom-right corner: slot 0 is the play or next spot, slot 1 above it the shop's buy or upgrade spot.
    private static GameObject Action(GameObject step, string name, string caption, int slot, Color color, Action onClick)
    {
        var button = OverlayKit.Button(name, step, caption, BottomRight, ActionSize, SlotOffset(slot), color, onClick, 32).GameObject;
        Highlight(button);
        Pulse(button);
        Pointer(button);
        return button;
    }

    private static Vector2 SlotOffset(int slot) => new(-36, -36 - slot * (ActionSize.Y + 26));

    private static GameObject MaxBadge(GameObject step, int slot)
    {
        var badge = OverlayKit.Picture("TutorialMaxBtn", step, Sprites.Rounded, UiColors.Secondary, BottomRight, ActionSize, SlotOffset(slot)).GameObject;
        UiBuilder.Label("Caption", badge, "MAX LEVEL", 30, UiColors.MutedText);
        badge.SetActive(false);
        return badge;
    }

    // A priced button shows its caption on the upper line and the price, in coins, below it.
    private static Text Price(GameObject button)
    {
        button.Transform.Find("Caption")!.GameObject.GetComponent<RectTransform>()!.AnchorMax = new Vector2(1, 0.62f);
        var price = UiBuilder.Label("Price", button, "", 24, UiColors.Backdrop);
        price.GetComponent<RectTransform>()!.AnchorMin = new Vector2(0, 0.56f);
        return price;
    }

    private static void Pointer(GameObject target)
    {
        var arrow = OverlayKit.Picture("Pointer", target, Sprites.ArrowDown, UiColors.Accent, UiBuilder.TopCenter, new Vector2(44), new Vector2(0, -46));
        arrow.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1);
        Pulse(arrow.GameObject);
    }

    private static void Highlight(GameObject button)
    {
        var streak = OverlayKit.Picture("Shine", button, Sprites.Streak, Color.White, UiBuilder.Center, new Vector2(40, ActionSize.Y - 8),
            new Vector2(-ActionSize.X / 2 + 24, 0));
        button.AddComponent(new ShadowMove { btnShadow = streak.Transform, moveSpeedShadow = 0.55f, waitForNextMove = 1.6f });
    }

    private static void Pulse(GameObject o) => o.AddComponent(new ScalingButton { timeSpeed = 0.55f });
}
