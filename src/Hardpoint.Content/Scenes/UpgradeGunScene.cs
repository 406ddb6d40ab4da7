/*
 * Builds the gun shop in one pass: hidden turntable models with a camera that films them into a
 * texture, then the menu panels, then the coin refusal panel on a canvas of its own. The helpers
 * return the texts, images and objects that change later, and Build ends by handing them to a
 * GunsData component on the canvas root, which the buttons call when clicked. List order ties the
 * parts together, because a gun's position picks its model, its card and its gun index. Much of
 * what depends on the player's progress starts hidden or empty here.
 */
using System.Globalization;
using System.Numerics;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Content.Art.Sprites;
using Hardpoint.Content.Catalogue;
using Hardpoint.Content.Overlays;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using static Hardpoint.Content.Menus.MenuStyle;
using static Hardpoint.Content.Ui.UiBuilder;

namespace Hardpoint.Content;

/// <summary>The "UpgradeGun" scene: the gun list, the shown gun turning in a lit view, its statistics and levels, the actions, health bags and play.</summary>
public static class UpgradeGunScene
{
    public const string Name = SceneNames.UpgradeGun;

    /// <summary>The purchase and health-bag buttons' face when the coins do not cover the price: greyed, so it reads as out of reach before it is pressed.</summary>
    private static readonly Color UnaffordableTone = new(0.4f, 0.36f, 0.33f);

    /// <summary>
    /// The largest length (Z) and height (Y) a gun model may have on the turntable; DisplayModel
    /// scales to whichever limit is reached first.
    /// </summary>
    private const float DisplayLength = 0.85f;
    private const float DisplayHeight = 0.5f;
    private static readonly Vector3 CameraPosition = new(0, 0.14f, 1.3f);

    /// <summary>Builds the shop with the game's guns.</summary>
    public static void Build() => Build(GunCatalogue.Guns);

    /// <summary>Builds the shop with the given guns, in list order (a gun's position is its gun index).</summary>
    public static void Build(IReadOnlyList<CatalogueGun> guns)
    {
        // The layout is a node inside the canvas. The root above it is fetched as well, because
        // GunsData and the back key handler are attached there at the end.
        var layout = MenuScreen("Gun shop canvas");
        var root = layout.Transform.Root.GameObject;
        // Twice the 460 by 290 of the "Gun view" element that shows it, so the proportions match
        // and the picture is not stretched. Change both sizes together.
        var view = new RenderTexture(920, 580);
        // ToList builds the models now, once, and keeps them in list order. A lazy sequence would
        // build new objects on each enumeration.
        var models = guns.Select((g, i) => DisplayModel(g.Kind, i)).ToList();
        DisplayStage(view);

        // The click handlers look up GunsData.instance when pressed, not while the screen is
        // built, since the component is added further down. With no instance, the press does
        // nothing.
        RaisedButton("Back button", layout, PanelTone, () => GunsData.instance?.OnClickBackBtn()).Centre(62, 52, 84, 60).Face(icon: MenuArt.BackArrow);
        Label("Title", layout, "ARMORY", 36, Ink, TextAlignment.Left).Centre(250, 52, 260, 56);
        var coins = Picture("Coins", layout, MenuArt.Pill, PanelTone).Centre(1150, 52, 190, 52).GameObject;
        Picture("Coin icon", coins, MenuArt.Coin, Color.White).Centre(28, 26, 40, 40);
        coins.AddComponent<CoinsScript>().coinsText = Label("Coin count", coins, "", 26, Accent, TextAlignment.Left).Centre(112, 26, 120, 44);

        var list = MenuPanel("Gun list", layout, PanelTone).Centre(215, 400, 370, 600).GameObject;
        Label("Gun list title", list, "GUNS", 22, Muted).Centre(185, 26, 200, 30);
        var content = Element("content", list).Centre(185, 315, 370, 560).GameObject;
        for (var i = 0; i < guns.Count; i++) GunButton(content, guns[i], i);

        var display = MenuPanel("Display", layout, new Color(0.05f, 0.06f, 0.07f, 0.95f)).Centre(660, 275, 480, 360).GameObject;
        var gunName = Label("Gun name", display, "", 32, Accent).Centre(240, 32, 440, 44);
        Element("Gun view", display).Centre(240, 200, 460, 290).GameObject.AddComponent<RawImage>().Texture = view;
        var upgradeText = Label("Choose caption", display, "CHOOSE A GUN", 28, Muted).Centre(240, 200, 440, 60).GameObject;

        var stats = MenuPanel("Statistics", layout, PanelTone).Centre(1083, 275, 335, 360).GameObject;
        var power = StatRow(stats, "POWER", 55, withBar: false);
        var damage = StatRow(stats, "DAMAGE", 130, withBar: true);
        var fire = StatRow(stats, "FIRE RATE", 215, withBar: true);
        var ammo = StatRow(stats, "AMMO", 300, withBar: true);

        var levels = MenuPanel("Levels", layout, PanelTone).Centre(660, 515, 480, 90).GameObject;
        Label("Levels title", levels, "LEVEL", 20, Muted).Centre(240, 20, 200, 26);
        // Max throws on an empty list, so an empty shop gets one slot. The inner Max keeps the
        // count at one or more, which the division for the step relies on.
        var barCount = guns.Count == 0 ? 1 : Math.Max(1, guns.Max(g => g.MaxLevel));
        var gray = new List<GameObject>();
        var green = new List<GameObject>();
        // Slots stand 70 apart until they would overrun 440 units: 5 levels keep 70, while 11
        // levels give 440 / 11 = 40. The bars are 10 narrower than the step, so they keep a
        // positive width up to 43 levels.
        var step = Math.Min(70f, 440f / barCount);
        for (var k = 0; k < barCount; k++)
        {
            // Spreads the row evenly about the panel's middle at 240. Four slots at step 70 land
            // on 135, 205, 275 and 345.
            var x = 240 + (k - (barCount - 1) / 2f) * step;
            gray.Add(Picture($"Level slot {k}", levels, MenuArt.Pill, new Color(0.22f, 0.24f, 0.26f)).Centre(x, 58, step - 10, 22).GameObject);
            // The lit bar has the same place and size as its grey slot and is added after it, so
            // lighting a level means activating the bar. Both lists share the index k, which must
            // stay in step.
            var lit = Picture($"Level bar {k}", levels, MenuArt.Pill, GoTone).Centre(x, 58, step - 10, 22).GameObject;
            lit.SetActive(false);
            green.Add(lit);
        }

        // Purchase, equip and upgrade occupy the same spot in this holder, so they are
        // alternatives and not a row.
        var actions = Element("Actions", layout).Centre(1083, 515, 335, 90).GameObject;
        var (purchase, purchasePrice) = PriceButton("Purchase button", actions, "BUY", ShopTone, () => GunsData.instance?.OnClickPurchaseButton());
        var equip = RaisedButton("Equip button", actions, new Color(0.25f, 0.5f, 0.85f), () => GunsData.instance?.OnClickEquipedBtn())
            .Centre(167, 45, 320, 80).Face("EQUIP", fontSize: 30).GameObject;
        // A holder for two further alternatives, the priced upgrade button and the "MAX LEVEL"
        // button, which also lie on top of each other. The priced one stays active inside the
        // hidden holder, so showing the holder alone brings it up.
        var upgrade = Element("Upgrade", actions).Centre(167, 45, 335, 90).GameObject;
        var (upgradeMin, upgradePrice) = PriceButton("Upgrade button", upgrade, "UPGRADE", ShopTone, () => GunsData.instance?.OnClickUpgradeBtn());
        var max = RaisedButton("Max button", upgrade, new Color(0.35f, 0.37f, 0.4f), () => GunsData.instance?.OnClickUpgradeBtn())
            .Centre(167, 45, 320, 80).Face("MAX LEVEL", fontSize: 28).GameObject;
        // Hidden together because they overlap. Until the shop picks one, the actions area is
        // empty.
        foreach (var o in new[] { purchase, equip, upgrade, max }) o.SetActive(false);

        var bags = MenuPanel("Health bags", layout, PanelTone).Centre(660, 640, 480, 100).GameObject;
        Picture("Health bag icon", bags, MenuArt.HealthBag, Color.White).Centre(50, 50, 60, 60);
        Label("Health bag title", bags, "HEALTH BAGS", 20, Muted, TextAlignment.Left).Centre(160, 34, 150, 26);
        var bagCount = Label("Health bag count", bags, "", 34, Ink, TextAlignment.Left).Centre(160, 68, 150, 40);
        var buyBag = RaisedButton("Health bag button", bags, ShopTone, () => GunsData.instance?.OnClickBagBtn()).Centre(370, 50, 190, 70).GameObject;
        Label("Health bag plus", buyBag, "+1", 28, Ink).Centre(36, 33, 50, 50);
        Picture("Health bag coin", buyBag, MenuArt.Coin, Color.White).Centre(82, 33, 32, 32);
        Label("Health bag price", buyBag, GunsData.HealthBagPrice.ToString(CultureInfo.InvariantCulture), 26, Ink, TextAlignment.Left)
            .Centre(146, 33, 80, 50);

        var play = RaisedButton("Shop play button", layout, GoTone, () => GunsData.instance?.OnClickPlayBtn())
            .Centre(1083, 640, 335, 100).Face("PLAY", MenuArt.PlayTriangle, 36);
        // Play starts disabled and its hint starts hidden; both the button and the hint are passed
        // to GunsData below.
        play.Interactable = false;
        ButtonDecorations.Decorate(play.GameObject, new Vector2(335, 100));
        var playHint = Picture("Play hint", play.GameObject, MenuArt.Pill, new Color(0, 0, 0, 0.55f)).Centre(167, 84, 300, 24).GameObject;
        Label("Play hint text", playHint, "EQUIP THIS GUN TO PLAY", 16, Ink).Centre(150, 12, 296, 24);
        playHint.SetActive(false);

        var (coinPanel, coinReason) = CoinPanel();

        // Added once the elements exist, so what follows is plain wiring. A control that has to
        // change at run time needs its reference passed here.
        var shop = root.AddComponent<GunsData>();
        root.AddComponent<MenuBackKey>();
        // The position in this list must equal the gunIndex given to the matching card in
        // GunButton. The power row is wired without a bar below, as it was built without one and
        // its Bar is null.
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
        shop.content = content.Transform;
        shop.coinPanal = coinPanel;
        shop.coinPanalReason = coinReason;
        shop.purchaseBtn = purchase;
        shop.equipedBtn = equip;
        shop.upgradeBtn = upgrade;
        shop.upgradeMinBtn = upgradeMin;
        shop.MaxBtn = max;
        shop.nextBtn = play.GameObject;
        shop.playHint = playHint;
        // These are the buttons' own background images, handed over with two tones so the face can
        // show whether the price is covered. Both were built in ShopTone, which is also the
        // affordable tone, so they start out looking affordable.
        shop.purchaseFace = purchase.GetComponent<Image>();
        shop.bagFace = buyBag.GetComponent<Image>();
        (shop.affordableTone, shop.unaffordableTone) = (ShopTone, UnaffordableTone);
    }

    /// <summary>
    /// Makes one card of the gun list and copies the catalogue's numbers into its GunDetail. The
    /// card starts in the locked look: padlock and unlock caption are visible, while the tick and
    /// the owned caption are hidden.
    /// </summary>
    private static void GunButton(GameObject content, CatalogueGun gun, int index)
    {
        const float w = 165, h = 170;
        // Two columns, filled row by row: index 0 is centred at (95, 95), index 1 at (275, 95) and
        // index 3 at (275, 280). The third row ends at 465 + 85 = 550, so six cards fit the 560
        // high content area.
        var face = MenuPanel($"Gun button {index}", content, new Color(0.16f, 0.18f, 0.2f), catchesPointers: true)
            .Centre(95 + index % 2 * 180, 95 + index / 2 * 185, w, h);
        var node = face.GameObject;
        var frame = Picture("Frame", node, MenuArt.Frame, Color.White).Centre(w / 2, h / 2, w, h);
        Picture("Gun picture", node, GunModels.Silhouette(gun.Kind), Color.White).Centre(w / 2, 68, 150, 66);
        Label("Gun name", node, gun.Name, 18, Ink).Centre(w / 2, 128, w - 10, 26);
        var tick = Picture("Equipped tick", node, MenuArt.Tick, Color.White).Centre(w - 22, 22, 32, 32).GameObject;
        tick.SetActive(false);
        var owned = Picture("Owned caption", node, MenuArt.Pill, new Color(0.25f, 0.5f, 0.85f)).Centre(w / 2, 152, 90, 24).GameObject;
        Label("Owned text", owned, "OWNED", 15, Color.White).Centre(45, 12, 90, 24);
        owned.SetActive(false);
        // The shade spans the whole card and is added after the picture and the name. The unlock
        // caption comes after it and is its sibling, not its child, so the two are switched
        // separately.
        var padlock = MenuPanel("Padlock", node, new Color(0, 0, 0, 0.6f)).Centre(w / 2, h / 2, w, h).GameObject;
        Picture("Padlock icon", padlock, MenuArt.Padlock, Color.White).Centre(w / 2, 62, 54, 54);
        // Shares its place with the owned caption, so the two are meant to be shown one at a time.
        // The level is padded to three digits: 7 reads "WIN MISSION 007".
        var unlock = Picture("Unlock caption", node, MenuArt.Pill, new Color(0.7f, 0.2f, 0.15f)).Centre(w / 2, 152, w - 12, 28).GameObject;
        Label("Unlock text", unlock, "WIN MISSION " + gun.UnlockAtLevel.ToString("000", CultureInfo.InvariantCulture), 15, Color.White)
            .Centre((w - 12) / 2, 14, w - 16, 28);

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
        // The catalogue's maximum goes into two fields, here and in miniUpgradeMax; keep them
        // equal. The level slots in Build are counted from the same value, so a gun cannot have
        // more levels than there are bars.
        detail.MaxLevel = gun.MaxLevel;
        detail.miniUpgrade = gun.StartLevel;
        detail.miniUpgradeMax = gun.MaxLevel;
        button.OnClick += detail.OnClickThisGun;
    }

    /// <summary>
    /// The parts of a statistics row that change after building. Bar is null for a row made without
    /// one.
    /// </summary>
    private readonly record struct Stat(Text Value, Text Difference, Image? Bar);

    /// <summary>
    /// Lays out one row around the height y, with the bar 30 below it, and returns the parts the
    /// shop fills in. The value starts empty and the difference hidden, so no made-up number shows
    /// before a gun is chosen.
    /// </summary>
    private static Stat StatRow(GameObject stats, string title, float y, bool withBar)
    {
        Label($"{title} title", stats, title, 20, Muted, TextAlignment.Left).Centre(85, y, 140, 30);
        var value = Label($"{title} value", stats, "", 28, Ink, TextAlignment.Right).Centre(205, y, 90, 34);
        var difference = Label($"{title} difference", stats, "", 20, Color.Green, TextAlignment.Left).Centre(290, y, 80, 30);
        difference.GameObject.SetActive(false);
        if (!withBar) return new Stat(value, difference, null);
        Picture($"{title} bar back", stats, MenuArt.Pill, new Color(0.2f, 0.22f, 0.24f)).Centre(167, y + 30, 295, 14);
        var bar = Picture($"{title} bar", stats, MenuArt.Pill, Accent).Centre(167, y + 30, 295, 14);
        // The bar covers its dark back exactly and is revealed from the side by its fill amount,
        // so at 0 the back alone is seen.
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        return new Stat(value, difference, bar);
    }

    /// <summary>
    /// Makes a button with a caption, a coin and an empty price text, which is returned for the
    /// shop to write. The fixed centre (167, 45) assumes a parent of about 335 by 90, which both
    /// callers give it.
    /// </summary>
    private static (GameObject Button, Text Price) PriceButton(string name, GameObject parent, string caption, Color tone, Action onClick)
    {
        var button = RaisedButton(name, parent, tone, onClick).Centre(167, 45, 320, 80).GameObject;
        Label("Caption", button, caption, 28, Ink).Centre(100, 38, 170, 50);
        Picture("Coin", button, MenuArt.Coin, Color.White).Centre(206, 38, 32, 32);
        var price = Label("Price", button, "", 26, Ink, TextAlignment.Left).Centre(276, 38, 90, 50);
        return (button, price);
    }

    // On its own canvas above the first-run tutorial's, so a refusal the tutorial leads to can always be closed.
    private static (GameObject Panel, Text Reason) CoinPanel()
    {
        var canvas = Screen("Coin panel canvas", TutorialOverlayBuilder.SortOrder + 1);
        var layout = FittedLayout(SafeAreaLayout.Add(canvas));
        // The panel object holds both the veil and the box, so switching this one object opens or
        // closes the whole refusal. It starts hidden, and its OK button closes it through
        // GunsData.
        var panel = Element("Coin panel", layout).At(Center, ReferenceResolution).GameObject;
        Veil("Coin panel veil", panel);
        var box = MenuPanel("Coin panel box", panel, new Color(0.14f, 0.16f, 0.18f), catchesPointers: true).Centre(640, 360, 560, 300).GameObject;
        Picture("Coin panel coin", box, MenuArt.Coin, Color.White).Centre(280, 62, 70, 70);
        Label("Coin panel title", box, "NOT ENOUGH COINS", 34, Accent).Centre(280, 132, 520, 44);
        var reason = Label("Coin panel text", box, "", 22, Ink).Centre(280, 190, 500, 64);
        RaisedButton("Coin panel close", box, ShopTone, () => GunsData.instance?.CloseCoinpanal()).Centre(280, 255, 200, 56).Face("OK", fontSize: 30);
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
        // The smaller ratio wins, so neither limit is exceeded. A gun 1 long and 0.3 high gets
        // min(0.85, 1.67) = 0.85; one 0.4 long and 0.5 high gets min(2.13, 1) = 1. The floor of
        // 0.01 prevents a division by zero for a flat model.
        var scale = MathF.Min(DisplayLength / MathF.Max(bounds.Size.Z, 0.01f), DisplayHeight / MathF.Max(bounds.Size.Y, 0.01f));
        model.Transform.LocalScale = new Vector3(scale);
        // Side-on to the camera at rest: the barrel points to the right of the view.
        model.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // Moves the scaled and turned centre of the model onto the root's origin, so it spins
        // about its middle and does not swing round. It reads LocalRotation, so the angles must be
        // set first.
        model.Transform.LocalPosition = Vector3.Transform(-bounds.Center * scale, model.Transform.LocalRotation);
        // The models share the world origin, so they start hidden and would overlap if shown
        // together.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Sets up the camera and the light for the turntable. Both aim at the world origin, where the
    /// models stand, and the camera draws into the texture that the "Gun view" image displays.
    /// </summary>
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
        // Above the gun and on the camera's side of it, so the face turned to the viewer is lit.
        sun.Transform.Position = new Vector3(0.8f, 1.4f, 1.2f);
        sun.Transform.LookAt(Vector3.Zero);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.5f;
        light.AmbientColor = new Color(0.55f, 0.57f, 0.62f);
    }
}
