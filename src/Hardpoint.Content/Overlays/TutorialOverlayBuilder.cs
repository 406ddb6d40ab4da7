using System.Numerics;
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
        var canvas = UiKit.ScreenCanvas("TutorialCanvas", SortOrder, root.Transform);
        canvas.GameObject.SetActive(false);
        // The backdrop dims the whole screen; the overlays keep to the safe area above it.
        var bg = UiKit.Backdrop("bg", canvas.Transform).GameObject;
        bg.SetActive(false);
        var safeArea = UiKit.SafeArea(canvas);
        var tutorial = new FirstTutorial
        {
            tutorialCanvas = canvas.GameObject,
            bg = bg,
            mainMenuTutorial = MenuStep(safeArea),
            UpgradeGun = FirstShopStep(safeArea),
            UpgradeGun2 = SecondShopStep(safeArea),
        };
        root.AddComponent(tutorial);
        return tutorial;
    }

    private static GameObject MenuStep(Transform safeArea)
    {
        var step = Step("MainMenuTutorial", safeArea);
        var overlay = step.AddComponent<MainMenuT>();
        Hint(step.Transform, "Welcome, soldier! Tap PLAY to take on your first mission.");
        Action(step.Transform, "TutorialPlayBtn", "PLAY", 0, UiKit.Go, overlay.OnClickPlayBtn, pointed: true);
        return step;
    }

    private static GameObject FirstShopStep(Transform safeArea)
    {
        var step = Step("UpgradeGunTutorial", safeArea);
        var overlay = step.AddComponent<UpgradeGunT>();
        Hint(step.Transform, "Make your rifle deadlier: UPGRADE it to its highest level, then press NEXT.");
        var upgrade = Action(step.Transform, "TutorialUpgradeBtn", "UPGRADE", 1, UiKit.Accent, overlay.OnclickUpgradeBtn, pointed: true);
        overlay.upgradeBtn = upgrade.GameObject;
        overlay.priceToUnpgrade = Price(upgrade.Transform);
        overlay.maxBtn = MaxBadge(step.Transform, 1);
        overlay.nextBtn = Action(step.Transform, "TutorialNextBtn", "NEXT", 0, UiKit.Go, overlay.OnClickNextBtn, pointed: true).GameObject;
        overlay.nextBtn.SetActive(false);
        return step;
    }

    private static GameObject SecondShopStep(Transform safeArea)
    {
        var step = Step("UpgradeGun2Tutorial", safeArea);
        var overlay = step.AddComponent<UpgradeGunT1>();
        Hint(step.Transform, "New guns hit harder. Pick the new gun, BUY it, UPGRADE it, then press NEXT.");

        // Covers the shop's gun list and offers only the fourth gun.
        var list = UiKit.Card("TutorialScrollView", step.Transform, new Vector2(0, 0.5f), new Vector2(300, 560), new Vector2(24, 20),
            UiKit.Panel.WithAlpha(0.6f));
        overlay.scrollView = list.GameObject;
        var gun = UiKit.Button("TutorialGunBtn", list.Transform, "NEW GUN", new Vector2(0.5f, 0.5f), new Vector2(250, 110), new Vector2(0, 0),
            UiKit.Accent, overlay.OnClickGunBtn);
        Pointer(gun.Transform);
        Pulse(gun.GameObject);

        var purchase = Action(step.Transform, "TutorialPurchaseBtn", "BUY", 1, UiKit.Go, overlay.OnClickPurchaseBtn, pointed: true);
        overlay.purchaseBtn = purchase.GameObject;
        overlay.priceToPurchase = Price(purchase.Transform);
        var upgrade = Action(step.Transform, "TutorialUpgrade2Btn", "UPGRADE", 1, UiKit.Accent, overlay.OnclickUpgradeBtn, pointed: true);
        overlay.upgradeBtn = upgrade.GameObject;
        overlay.priceToUpgrade = Price(upgrade.Transform);
        overlay.maxBtn = MaxBadge(step.Transform, 2);
        overlay.nextBtn = Action(step.Transform, "TutorialNext2Btn", "NEXT", 0, UiKit.Go, overlay.OnClickNextBtn, pointed: true).GameObject;
        foreach (var later in new[] { overlay.purchaseBtn, overlay.upgradeBtn, overlay.maxBtn, overlay.nextBtn }) later.SetActive(false);
        return step;
    }

    private static GameObject Step(string name, Transform safeArea)
    {
        var step = UiKit.Stretched(name, safeArea).GameObject;
        step.SetActive(false);
        return step;
    }

    private static void Hint(Transform step, string text)
    {
        var card = UiKit.Card("Hint", step, new Vector2(0.5f, 0), new Vector2(720, 110), new Vector2(0, 28));
        UiKit.Paint(UiKit.Placed("Stripe", card.Transform, new Vector2(0, 0.5f), new Vector2(10, 80), new Vector2(14, 0)).GameObject,
            UiKit.Accent, Sprites.Rounded).RaycastTarget = false;
        var label = UiKit.Label(card.Transform, text, 27);
        label.RaycastTarget = false;
        label.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-70, -16);
    }

    // Action slots stack up from the bottom-right corner: slot 0 is the play or next spot, slot 1 above it the shop's buy or upgrade spot.
    private static Button Action(Transform step, string name, string text, int slot, Color color, Action onClick, bool pointed)
    {
        var button = UiKit.Button(name, step, text, BottomRight, ActionSize, SlotOffset(slot), color, onClick, 32);
        Highlight(button.Transform);
        Pulse(button.GameObject);
        if (pointed) Pointer(button.Transform);
        return button;
    }

    private static Vector2 SlotOffset(int slot) => new(-36, -36 - slot * (ActionSize.Y + 26));

    private static GameObject MaxBadge(Transform step, int slot)
    {
        var badge = UiKit.Placed("TutorialMaxBtn", step, BottomRight, ActionSize, SlotOffset(slot));
        UiKit.Paint(badge.GameObject, UiKit.Off, Sprites.Rounded);
        UiKit.Label(badge.Transform, "MAX LEVEL", 30, UiKit.Muted);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    // A priced button shows its label on the upper line and the price, in coins, below it.
    private static Text Price(Transform button)
    {
        var label = button.Find("Label")!.GameObject.GetComponent<RectTransform>()!;
        label.AnchorMax = new Vector2(1, 0.62f);
        var price = UiKit.Label(button, "", 24, UiKit.Panel, name: "Price");
        price.GetComponent<RectTransform>()!.AnchorMin = new Vector2(0, 0.56f);
        return price;
    }

    private static void Pointer(Transform target)
    {
        var arrow = UiKit.Placed("Pointer", target, new Vector2(0.5f, 0), new Vector2(44), new Vector2(0, -46), new Vector2(0.5f, 1));
        UiKit.Paint(arrow.GameObject, UiKit.Accent, Sprites.ArrowDown).RaycastTarget = false;
        Pulse(arrow.GameObject);
    }

    private static void Highlight(Transform button)
    {
        var streak = UiKit.Placed("Shine", button, new Vector2(0.5f), new Vector2(40, ActionSize.Y - 8), new Vector2(-ActionSize.X / 2 + 24, 0),
            new Vector2(0.5f));
        UiKit.Paint(streak.GameObject, Color.White, Sprites.Streak).RaycastTarget = false;
        button.GameObject.AddComponent(new ShadowMove { btnShadow = streak.Transform, moveSpeedShadow = 0.55f, waitForNextMove = 1.6f });
    }

    private static void Pulse(GameObject o) => o.AddComponent(new ScalingButton { timeSpeed = 0.55f });
}
