using System.Numerics;
using Hardpoint.Content.Art;
using Hardpoint.Content.Overlays;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using static Hardpoint.Content.GamePlay.HudKit;

namespace Hardpoint.Content.GamePlay;

/// <summary>
/// The mission's interface on a 1920 × 1080 canvas: read-outs along the top, the crosshair and danger ring in the
/// middle, the look area with the cover controls and the aim control at the bottom right, the joystick at the
/// bottom left, the pain overlay beneath it all and the panels above it.
/// </summary>
internal static class GamePlayHud
{
    /// <summary>Health one bag restores, on the button and the key alike.</summary>
    public const float HealthBagAmount = 50;

    public static GamePlayUI Build()
    {
        var canvas = new GameObject("GamePlayCanvas");
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.MatchWidthOrHeight = 0.5f;

        var root = Stretched("GamePlayUI", SafeAreaLayout.Add(canvas).Transform);
        var ui = root.AddComponent<GamePlayUI>();
        var aim = root.AddComponent<ONTouchPadClick>();
        root.AddComponent<KeyboardControls>().healthBagAmount = HealthBagAmount;
        root.AddComponent<AimControls>();
        root.AddComponent<PauseOnFocusLoss>();

        ui.painObject = PainOverlay(root.Transform);
        ui.hud = Stretched("Hud", root.Transform);
        var hud = ui.hud.Transform;
        ui.TouchPad = CoverControls(ui, aim, hud);
        Crosshair(ui, hud);
        DangerRing(ui, hud);
        HealthPanel(ui, hud);
        KillCounter(ui, hud);
        var ammo = AmmoPanel(ui, hud);
        HealthBagButton(ui, hud);
        RoundButton("PauseButton", hud, HudSprites.PauseBars, TopRight, new Vector2(-88, 84), 96, Faint).OnClick += ui.OnClickPause;
        ui.JoyStick = JoyStick(hud);
        FeedbackHud.Build(ui, hud, ammo, ui.autoShootChangeBtn!.GetComponent<Button>()!);
        GamePlayPanels.Build(ui, root.Transform);
        CoinCounter(root.Transform);
        return ui;
    }

    /// <summary>The red flash with the broken glass over it; hidden until the player is hurt.</summary>
    private static GameObject PainOverlay(Transform parent)
    {
        var overlay = Stretched("PainOverlay", parent);
        overlay.AddImage(HudSprites.Vignette, new Color(0.78f, 0.02f, 0.02f, 0.85f));
        var fade = overlay.AddComponent<PainFade>();
        fade.glassBroken = Stretched("BrokenGlass", overlay.Transform).AddImage(HudSprites.Glass, Color.Clear);
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// The look area and the controls that only make sense at rest in cover, in one group that the player shows
    /// and hides as the touch pad. The look area lies behind the buttons, so a press on a button never turns the view.
    /// </summary>
    private static GameObject CoverControls(GamePlayUI ui, ONTouchPadClick aim, Transform hud)
    {
        var group = Stretched("TouchPad", hud);
        var look = Stretched("LookArea", group.Transform);
        look.AddImage(null, Color.Clear, catchesPointers: true);
        look.AddComponent<FixedTouchField>();

        var aimButton = RoundButton("AimButton", group.Transform, HudSprites.Reticle, BottomRight, new Vector2(-200, -200), 230, Accent);
        aimButton.OnPressed += aim.OnClickAming;
        aimButton.OnReleased += aim.OnAimingUp;
        aim.aimButton = aimButton.GameObject;
        aimButton.GameObject.SetActive(false);

        RoundButton("ReloadButton", group.Transform, HudSprites.Reload, BottomRight, new Vector2(-430, -120), 120, Faint).OnClick += ui.Reloading;

        var auto = RoundButton("AutoShootButton", group.Transform, HudSprites.Burst, BottomRight, new Vector2(-230, -420), 104, Faint);
        auto.OnClick += ui.ChangingShoot;
        ui.autoShootChangeBtn = auto.GameObject;
        ui.isAutoActive = HudSprites.Burst;
        ui.isAutoNotActive = HudSprites.BurstHeld;
        return group;
    }

    private static void Crosshair(GamePlayUI ui, Transform hud)
    {
        ui.plusSprite = HudSprites.Plus;
        ui.dotSprite = HudSprites.Dot;
        ui.aimImage = Picture("Crosshair", hud, HudSprites.Dot, Color.White, Centre, Vector2.Zero, new Vector2(28));
        ui.aimImage.Transform.LocalScale = new Vector3(0.25f);
    }

    /// <summary>A ring round the crosshair that fills while the player is exposed; once full, enemy shots hurt.</summary>
    private static void DangerRing(GamePlayUI ui, Transform hud)
    {
        var ring = Element("DangerImage", hud, Centre, Vector2.Zero, new Vector2(210));
        ring.AddImage(HudSprites.DangerRing, new Color(0, 0, 0, 0.35f));
        var filler = ring.AddComponent<WaitForDamageFiller>();
        var fill = Stretched("DangerFill", ring.Transform).AddImage(HudSprites.DangerRing, Danger);
        fill.FillMethod = FillMethod.Radial;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillAmount = 0;
        filler.dangerfiller = fill;
        Picture("Warning", ring.Transform, HudSprites.Warning, Danger, Top, new Vector2(0, -62), new Vector2(48), Centre);
        ring.SetActive(false);
        ui.dangerImage = ring;
    }

    private static void HealthPanel(GamePlayUI ui, Transform hud)
    {
        var panel = Panel("HealthPanel", hud, TopLeft, new Vector2(36, 32), new Vector2(470, 100)).Transform;
        Picture("Heart", panel, HudSprites.Heart, HealthColor, new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(64), new Vector2(0, 0.5f));
        ui.healthText = Label("HealthText", panel, "100", 36, TopLeft, new Vector2(104, 8), new Vector2(200, 44), TextAlignment.Left);
        var bar = new Vector2(340, 20);
        Picture("HealthBarBack", panel, HudSprites.Bar, Faint, TopLeft, new Vector2(104, 62), bar);
        ui.filler = Picture("HealthBar", panel, HudSprites.Bar, HealthColor, TopLeft, new Vector2(104, 62), bar);
        ui.filler.FillMethod = FillMethod.Horizontal;
        ui.filler.FillOrigin = FillOrigin.Left;
    }

    private static void KillCounter(GamePlayUI ui, Transform hud)
    {
        var panel = Panel("KillCounter", hud, Top, new Vector2(0, 32), new Vector2(250, 84)).Transform;
        Picture("Skull", panel, HudSprites.Skull, Accent, new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(54), new Vector2(0, 0.5f));
        ui.totaltoKill = Label("KillText", panel, "0/0", 42, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(150, 60), TextAlignment.Right);
    }

    private static Transform AmmoPanel(GamePlayUI ui, Transform hud)
    {
        var panel = Panel("AmmoPanel", hud, BottomRight, new Vector2(-36, -500), new Vector2(240, 88)).Transform;
        Picture("Bullet", panel, HudSprites.Bullet, Accent, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(60), new Vector2(0, 0.5f));
        ui.totalBullets = Label("AmmoText", panel, "0", 46, new Vector2(1, 0.5f), new Vector2(-26, 0), new Vector2(140, 60), TextAlignment.Right);
        var flash = Picture("ShootingImage", panel, HudSprites.Flash, Accent, new Vector2(0, 0.5f), new Vector2(-34, 0), new Vector2(70), Centre);
        flash.GameObject.SetActive(false);
        ui.shootingImage = flash.GameObject;
        return panel;
    }

    private static void HealthBagButton(GamePlayUI ui, Transform hud)
    {
        var button = RoundButton("HealthBagButton", hud, HudSprites.MedKit, BottomRight, new Vector2(-410, -330), 120, HealthColor);
        button.OnClick += () => ui.HealthUse(HealthBagAmount);
        var badge = Picture("BagCount", button.Transform, HudSprites.Disc, HealthColor, TopRight, new Vector2(4, -4), new Vector2(46), Centre);
        ui.healthBagCountText = Label("BagCountText", badge.Transform, "0", 28, Centre, Vector2.Zero, new Vector2(46), color: new Color(0.05f, 0.12f, 0.06f));
    }

    /// <summary>The on-screen stick named "Movement": a ring and a knob.</summary>
    private static GameObject JoyStick(Transform hud)
    {
        var stick = Element("Movement", hud, BottomLeft, new Vector2(220, -220), new Vector2(250), Centre);
        stick.AddImage(HudSprites.Rim, Faint, catchesPointers: true);
        var knob = Picture("Knob", stick.Transform, HudSprites.Disc, new Color(1, 1, 1, 0.28f), Centre, Vector2.Zero, new Vector2(104));
        var joystick = stick.AddComponent<Joystick>();
        stick.AddComponent<JoystickLook>();
        joystick.Handle = knob.GetComponent<RectTransform>();
        return stick;
    }

    /// <summary>The coin balance, beside the pause button; built after the panels so it stays bright over the dimmer and a reward is seen arriving.</summary>
    private static void CoinCounter(Transform parent)
    {
        var panel = Panel("Coins", parent, TopRight, new Vector2(-156, 40), new Vector2(230, 88)).Transform;
        Picture("Coin", panel, HudSprites.Coin, Color.White, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(58), new Vector2(0, 0.5f));
        var coins = panel.GameObject.AddComponent<CoinsScript>();
        coins.coinsText = Label("CoinsText", panel, "0", 40, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(140, 60), TextAlignment.Right);
    }
}
