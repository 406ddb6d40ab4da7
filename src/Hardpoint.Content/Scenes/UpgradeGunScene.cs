using System.Globalization;
using System.Numerics;
using Hardpoint.Content.Art;
using Hardpoint.Content.Catalogue;
using Hardpoint.Content.Overlays;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using static Hardpoint.Content.Menus.MenuUi;

namespace Hardpoint.Content;

/// <summary>The "UpgradeGun" scene: the gun list, the shown gun turning in a lit view, its statistics and levels, the actions, health bags and play.</summary>
public static class UpgradeGunScene
{
    public const string Name = SceneNames.UpgradeGun;

    /// <summary>The purchase button's face when the coins do not cover the price: greyed, so it reads as out of reach before it is pressed.</summary>
    private static readonly Color UnaffordableTone = new(0.4f, 0.36f, 0.33f);

    private const float DisplayLength = 0.85f;
    private const float DisplayHeight = 0.5f;
    private static readonly Vector3 CameraPosition = new(0, 0.14f, 1.3f);

    /// <summary>Builds the shop with the game's guns.</summary>
    public static void Build() => Build(GunCatalogue.Guns);

    /// <summary>Builds the shop with the given guns, in list order (a gun's position is its gun index).</summary>
    public static void Build(IReadOnlyList<CatalogueGun> guns)
    {
        var layout = Screen("Gun shop canvas");
        var view = new RenderTexture(920, 580);
        var models = guns.Select((g, i) => DisplayModel(g.Kind, i)).ToList();
        DisplayStage(view);

        Button("Back button", layout, "", PanelTone, 62, 52, 84, 60, () => GunsData.instance?.OnClickBackBtn(), MenuArt.BackArrow);
        Label("Title", layout, "ARMORY", 36, Ink, 250, 52, 260, 56, TextAlignment.Left);
        var coins = Node("Coins", layout, 1150, 52, 190, 52);
        coins.AddImage(MenuArt.Pill, PanelTone);
        Picture("Coin icon", coins.Transform, MenuArt.Coin, Color.White, 28, 26, 40, 40);
        coins.AddComponent<CoinsScript>().coinsText = Label("Coin count", coins.Transform, "", 26, Accent, 112, 26, 120, 44, TextAlignment.Left);

        var list = Node("Gun list", layout, 215, 400, 370, 600);
        Panel(list, PanelTone);
        Label("Gun list title", list.Transform, "GUNS", 22, Muted, 185, 26, 200, 30);
        var content = Node("content", list.Transform, 185, 315, 370, 560).Transform;
        for (var i = 0; i < guns.Count; i++) GunButton(content, guns[i], i);

        var display = Node("Display", layout, 660, 275, 480, 360);
        Panel(display, new Color(0.05f, 0.06f, 0.07f, 0.95f));
        var gunName = Label("Gun name", display.Transform, "", 32, Accent, 240, 32, 440, 44);
        Node("Gun view", display.Transform, 240, 200, 460, 290).AddComponent<RawImage>().Texture = view;
        var upgradeText = Label("Choose caption", display.Transform, "CHOOSE A GUN", 28, Muted, 240, 200, 440, 60).GameObject;

        var stats = Node("Statistics", layout, 1083, 275, 335, 360);
        Panel(stats, PanelTone);
        var power = StatRow(stats.Transform, "POWER", 55, withBar: false);
        var damage = StatRow(stats.Transform, "DAMAGE", 130, withBar: true);
        var fire = StatRow(stats.Transform, "FIRE RATE", 215, withBar: true);
        var ammo = StatRow(stats.Transform, "AMMO", 300, withBar: true);

        var levels = Node("Levels", layout, 660, 515, 480, 90);
        Panel(levels, PanelTone);
        Label("Levels title", levels.Transform, "LEVEL", 20, Muted, 240, 20, 200, 26);
        var barCount = guns.Count == 0 ? 1 : Math.Max(1, guns.Max(g => g.MaxLevel));
        var gray = new List<GameObject>();
        var green = new List<GameObject>();
        var step = Math.Min(70f, 440f / barCount);
        for (var k = 0; k < barCount; k++)
        {
            var x = 240 + (k - (barCount - 1) / 2f) * step;
            gray.Add(Picture($"Level slot {k}", levels.Transform, MenuArt.Pill, new Color(0.22f, 0.24f, 0.26f), x, 58, step - 10, 22).GameObject);
            var lit = Picture($"Level bar {k}", levels.Transform, MenuArt.Pill, GoTone, x, 58, step - 10, 22).GameObject;
            lit.SetActive(false);
            green.Add(lit);
        }

        var actions = Node("Actions", layout, 1083, 515, 335, 90);
        var (purchase, purchasePrice) = PriceButton("Purchase button", actions.Transform, "BUY", ShopTone, () => GunsData.instance?.OnClickPurchaseButton());
        var equip = Button("Equip button", actions.Transform, "EQUIP", new Color(0.25f, 0.5f, 0.85f), 167, 45, 320, 80, () => GunsData.instance?.OnClickEquipedBtn(), fontSize: 30).GameObject;
        var upgrade = Node("Upgrade", actions.Transform, 167, 45, 335, 90);
        var (upgradeMin, upgradePrice) = PriceButton("Upgrade button", upgrade.Transform, "UPGRADE", ShopTone, () => GunsData.instance?.OnClickUpgradeBtn());
        var max = Button("Max button", upgrade.Transform, "MAX LEVEL", new Color(0.35f, 0.37f, 0.4f), 167, 45, 320, 80, () => GunsData.instance?.OnClickUpgradeBtn(), fontSize: 28).GameObject;
        foreach (var o in new[] { purchase, equip, upgrade, max }) o.SetActive(false);

        var bags = Node("Health bags", layout, 660, 640, 480, 100);
        Panel(bags, PanelTone);
        Picture("Health bag icon", bags.Transform, MenuArt.HealthBag, Color.White, 50, 50, 60, 60);
        Label("Health bag title", bags.Transform, "HEALTH BAGS", 20, Muted, 160, 34, 150, 26, TextAlignment.Left);
        var bagCount = Label("Health bag count", bags.Transform, "", 34, Ink, 160, 68, 150, 40, TextAlignment.Left);
        var buyBag = Button("Health bag button", bags.Transform, "", ShopTone, 370, 50, 190, 70, () => GunsData.instance?.OnClickBagBtn());
        Label("Health bag plus", buyBag.Transform, "+1", 28, Ink, 36, 33, 50, 50);
        Picture("Health bag coin", buyBag.Transform, MenuArt.Coin, Color.White, 82, 33, 32, 32);
        Label("Health bag price", buyBag.Transform, GunsData.HealthBagPrice.ToString(CultureInfo.InvariantCulture), 26, Ink, 146, 33, 80, 50, TextAlignment.Left);

        var play = Button("Shop play button", layout, "PLAY", GoTone, 1083, 640, 335, 100, () => GunsData.instance?.OnClickPlayBtn(), MenuArt.PlayTriangle, 36);
        play.Interactable = false;
        ButtonDecorations.Decorate(play.GameObject, new Vector2(335, 100));
        var playHint = Node("Play hint", play.Transform, 167, 84, 300, 24);
        playHint.AddImage(MenuArt.Pill, new Color(0, 0, 0, 0.55f));
        Label("Play hint text", playHint.Transform, "EQUIP THIS GUN TO PLAY", 16, Ink, 150, 12, 296, 24);
        playHint.SetActive(false);

        var (coinPanel, coinReason) = CoinPanel();

        var shop = layout.Root.GameObject.AddComponent<GunsData>();
        layout.Root.GameObject.AddComponent<MenuBackKey>();
        shop.totalGuns = models;
        shop.gunName = gunName;
        (shop.powerValue, shop.powerAddValue) = (power.Value, power.Difference);
        (shop.damageValue, shop.damageAddValue, shop.damagefill) = (damage.Value, damage.Difference, damage.Bar);
        (shop.fireRateValue, shop.fireRateAddValue, shop.fireRatefill) = (fire.Value, fire.Difference, fire.Bar);
        (shop.ammoValue, shop.ammoAddValue, shop.ammofill) = (ammo.Value, ammo.Difference, ammo.Bar);
        shop.bagCount = bagCount;
        shop.upgradeText = upgradeText;
        shop.grayTexture = gray;
        shop.greenTexture = green;
        shop.priceToPurchase = purchasePrice;
        shop.priceToUpgrade = upgradePrice;
        shop.content = content;
        shop.coinPanal = coinPanel;
        shop.coinPanalReason = coinReason;
        shop.purchaseBtn = purchase;
        shop.equipedBtn = equip;
        shop.upgradeBtn = upgrade;
        shop.upgradeMinBtn = upgradeMin;
        shop.MaxBtn = max;
        shop.nextBtn = play.GameObject;
        shop.playHint = playHint;
        shop.purchaseFace = purchase.GetComponent<Image>();
        (shop.affordableTone, shop.unaffordableTone) = (ShopTone, UnaffordableTone);
    }

    private static void GunButton(Transform content, CatalogueGun gun, int index)
    {
        const float w = 165, h = 170;
        var node = Node($"Gun button {index}", content, 95 + index % 2 * 180, 95 + index / 2 * 185, w, h);
        var face = node.AddImage(MenuArt.Panel, new Color(0.16f, 0.18f, 0.2f), catchesPointers: true);
        var frame = Picture("Frame", node.Transform, MenuArt.Frame, Color.White, w / 2, h / 2, w, h);
        Picture("Gun picture", node.Transform, GunModels.Silhouette(gun.Kind), Color.White, w / 2, 68, 150, 66);
        Label("Gun name", node.Transform, gun.Name, 18, Ink, w / 2, 128, w - 10, 26);
        var tick = Picture("Equipped tick", node.Transform, MenuArt.Tick, Color.White, w - 22, 22, 32, 32).GameObject;
        tick.SetActive(false);
        var owned = Node("Owned caption", node.Transform, w / 2, 152, 90, 24);
        owned.AddImage(MenuArt.Pill, new Color(0.25f, 0.5f, 0.85f));
        Label("Owned text", owned.Transform, "OWNED", 15, Color.White, 45, 12, 90, 24);
        owned.SetActive(false);
        var padlock = Node("Padlock", node.Transform, w / 2, h / 2, w, h);
        Panel(padlock, new Color(0, 0, 0, 0.6f));
        Picture("Padlock icon", padlock.Transform, MenuArt.Padlock, Color.White, w / 2, 62, 54, 54);
        var unlock = Node("Unlock caption", node.Transform, w / 2, 152, w - 12, 28);
        unlock.AddImage(MenuArt.Pill, new Color(0.7f, 0.2f, 0.15f));
        Label("Unlock text", unlock.Transform, "WIN MISSION " + gun.UnlockAtLevel.ToString("000", CultureInfo.InvariantCulture), 15, Color.White, (w - 12) / 2, 14, w - 16, 28);

        var button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        button.DisabledColor = Color.White;
        var detail = node.AddComponent<GunDetail>();
        detail.gunName = gun.Name;
        (detail.powerValue, detail.powerAddValue) = (gun.Power, gun.PowerStep);
        (detail.damageValue, detail.damageAddValue) = (gun.Damage, gun.DamageStep);
        (detail.fireRateValue, detail.fireRateAddValue) = (gun.FireRate, gun.FireRateStep);
        (detail.ammoValue, detail.ammoAddValue, detail.ammoLimit) = (gun.Ammo, gun.AmmoStep, gun.AmmoLimit);
        detail.equipedCheck = tick;
        detail.ownedMark = owned;
        detail.gunIndex = index;
        detail.frameImage = frame;
        detail.lockImage = padlock;
        detail.gunUnlockAtLevel = unlock;
        detail.thisButton = button;
        detail.unlockAtLevel = gun.UnlockAtLevel;
        detail.priceToPurchase = gun.Price;
        detail.gunIsAlreadyPurchased = gun.OwnedFromStart;
        detail.priceToUpgrade = gun.UpgradePrice;
        detail.MaxLevel = gun.MaxLevel;
        detail.miniUpgrade = gun.StartLevel;
        detail.miniUpgradeMax = gun.MaxLevel;
        button.OnClick += detail.OnClickThisGun;
    }

    private readonly record struct Stat(Text Value, Text Difference, Image? Bar);

    private static Stat StatRow(Transform stats, string title, float y, bool withBar)
    {
        Label($"{title} title", stats, title, 20, Muted, 85, y, 140, 30, TextAlignment.Left);
        var value = Label($"{title} value", stats, "", 28, Ink, 205, y, 90, 34, TextAlignment.Right);
        var difference = Label($"{title} difference", stats, "", 20, Color.Green, 290, y, 80, 30, TextAlignment.Left);
        difference.GameObject.SetActive(false);
        if (!withBar) return new Stat(value, difference, null);
        Picture($"{title} bar back", stats, MenuArt.Pill, new Color(0.2f, 0.22f, 0.24f), 167, y + 30, 295, 14);
        var bar = Picture($"{title} bar", stats, MenuArt.Pill, Accent, 167, y + 30, 295, 14);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        return new Stat(value, difference, bar);
    }

    private static (GameObject Button, Text Price) PriceButton(string name, Transform parent, string caption, Color tone, Action onClick)
    {
        var button = Button(name, parent, "", tone, 167, 45, 320, 80, onClick);
        Label("Caption", button.Transform, caption, 28, Ink, 100, 38, 170, 50);
        Picture("Coin", button.Transform, MenuArt.Coin, Color.White, 206, 38, 32, 32);
        var price = Label("Price", button.Transform, "", 26, Ink, 276, 38, 90, 50, TextAlignment.Left);
        return (button.GameObject, price);
    }

    // On its own canvas above the first-run tutorial's, so a refusal the tutorial leads to can always be closed.
    private static (GameObject Panel, Text Reason) CoinPanel()
    {
        var canvas = UiBuilder.Screen("Coin panel canvas", TutorialOverlayBuilder.SortOrder + 1);
        var layout = FittedLayout(SafeAreaLayout.Add(canvas).Transform);
        var panel = Centered("Coin panel", layout, 0, 0, 1280, 720);
        Veil("Coin panel veil", panel.Transform);
        var box = Node("Coin panel box", panel.Transform, 640, 360, 560, 300);
        Panel(box, new Color(0.14f, 0.16f, 0.18f), catchesPointers: true);
        Picture("Coin panel coin", box.Transform, MenuArt.Coin, Color.White, 280, 62, 70, 70);
        Label("Coin panel title", box.Transform, "NOT ENOUGH COINS", 34, Accent, 280, 132, 520, 44);
        var reason = Label("Coin panel text", box.Transform, "", 22, Ink, 280, 190, 500, 64);
        Button("Coin panel close", box.Transform, "OK", ShopTone, 280, 255, 200, 56, () => GunsData.instance?.CloseCoinpanal(), fontSize: 30);
        panel.SetActive(false);
        return (panel, reason);
    }

    /// <summary>The turntable model of a gun: centred on its spinning root and scaled to a common length.</summary>
    private static GameObject DisplayModel(GunKind kind, int index)
    {
        var root = new GameObject($"Display gun {index}");
        root.AddComponent<GunRotation>();
        var bounds = GunModels.Bounds(kind);
        var model = GunModels.Build(kind, root.Transform);
        var scale = MathF.Min(DisplayLength / MathF.Max(bounds.Size.Z, 0.01f), DisplayHeight / MathF.Max(bounds.Size.Y, 0.01f));
        model.Transform.LocalScale = new Vector3(scale);
        // Side-on to the camera at rest: the barrel points to the right of the view.
        model.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        model.Transform.LocalPosition = Vector3.Transform(-bounds.Center * scale, model.Transform.LocalRotation);
        root.SetActive(false);
        return root;
    }

    private static void DisplayStage(RenderTexture view)
    {
        var camera = new GameObject("Gun camera");
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(Vector3.Zero);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 36;
        lens.TargetTexture = view;
        lens.ClearMode = CameraClear.Gradient;
        lens.ClearColor = new Color(0.1f, 0.12f, 0.13f);
        lens.SkyColor = new Color(0.2f, 0.25f, 0.27f);

        var sun = new GameObject("Gun light");
        sun.Transform.Position = new Vector3(0.8f, 1.4f, 1.2f);
        sun.Transform.LookAt(Vector3.Zero);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.5f;
        light.AmbientColor = new Color(0.55f, 0.57f, 0.62f);
    }
}
