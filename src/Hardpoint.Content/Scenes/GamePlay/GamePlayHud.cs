using System.Numerics;
using Hardpoint.Content.Art.Sprites;
using Hardpoint.Content.Overlays;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using static Hardpoint.Content.GamePlay.HudStyle;
using static Hardpoint.Content.Ui.UiBuilder;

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

        var root = Layer("GamePlayUI", SafeAreaLayout.Add(canvas));
        var ui = root.AddComponent<GamePlayUI>();
        var aim = root.AddComponent<ONTouchPadClick>();
        root.AddComponent<KeyboardControls>().healthBagAmount = HealthBagAmount;
        root.AddComponent<AimControls>();
        root.AddComponent<PauseOnFocusLoss>();

        ui.painObject = PainOverlay(root);
        ui.hud = Layer("Hud", root);
        var hud = ui.hud;
        ui.TouchPad = CoverControls(ui, aim, hud);
        Crosshair(ui, hud);
        DangerRing(ui, hud);
        HealthPanel(ui, hud);
        KillCounter(ui, hud);
        var ammo = AmmoPanel(ui, hud);
        HealthBagButton(ui, hud);
        RoundButton("PauseButton", hud, HudSprites.PauseBars, Faint)
            .At(TopRight, new Vector2(96), new Vector2(-88, 84), Center).OnClick += ui.OnClickPause;
        ui.JoyStick = JoyStick(hud);
        FeedbackHud.Build(ui, hud, ammo, ui.autoShootChangeBtn!.GetComponent<Button>()!);
        GamePlayPanels.Build(ui, root);
        CoinCounter(root);
        return ui;
    }

    /// <summary>The red flash with the broken glass over it; hidden until the player is hurt.</summary>
    private static GameObject PainOverlay(GameObject parent)
    {
        var overlay = Picture("PainOverlay", parent, HudSprites.Vignette, new Color(0.78f, 0.02f, 0.02f, 0.85f)).GameObject;
        var fade = overlay.AddComponent<PainFade>();
        fade.glassBroken = Picture("BrokenGlass", overlay, HudSprites.Glass, Color.Clear);
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// The look area and the controls that only make sense at rest in cover, in one group that the player shows
    /// and hides as the touch pad. The look area lies behind the buttons, so a press on a button never turns the view.
    /// </summary>
    private static GameObject CoverControls(GamePlayUI ui, ONTouchPadClick aim, GameObject hud)
    {
        var group = Layer("TouchPad", hud);
        Picture("LookArea", group, null, Color.Clear, catchesPointers: true).GameObject.AddComponent<FixedTouchField>();

        var aimButton = RoundButton("AimButton", group, HudSprites.Reticle, Accent)
            .At(BottomRight, new Vector2(230), new Vector2(-200, -200), Center);
        aimButton.OnPressed += aim.OnClickAming;
        aimButton.OnReleased += aim.OnAimingUp;
        aim.aimButton = aimButton.GameObject;
        aimButton.GameObject.SetActive(false);

        RoundButton("ReloadButton", group, HudSprites.Reload, Faint)
            .At(BottomRight, new Vector2(120), new Vector2(-430, -120), Center).OnClick += ui.Reloading;

        var auto = RoundButton("AutoShootButton", group, HudSprites.Burst, Faint).At(BottomRight, new Vector2(104), new Vector2(-230, -420), Center);
        auto.OnClick += ui.ChangingShoot;
        ui.autoShootChangeBtn = auto.GameObject;
        ui.isAutoActive = HudSprites.Burst;
        ui.isAutoNotActive = HudSprites.BurstHeld;
        return group;
    }

    private static void Crosshair(GamePlayUI ui, GameObject hud)
    {
        ui.plusSprite = HudSprites.Plus;
        ui.dotSprite = HudSprites.Dot;
        ui.aimImage = Picture("Crosshair", hud, HudSprites.Dot, Color.White).At(Center, new Vector2(28));
        ui.aimImage.Transform.LocalScale = new Vector3(0.25f);
    }

    /// <summary>A ring round the crosshair that fills while the player is exposed; once full, enemy shots hurt.</summary>
    private static void DangerRing(GamePlayUI ui, GameObject hud)
    {
        var ring = Picture("DangerImage", hud, HudSprites.DangerRing, new Color(0, 0, 0, 0.35f)).At(Center, new Vector2(210)).GameObject;
        var filler = ring.AddComponent<WaitForDamageFiller>();
        var fill = Picture("DangerFill", ring, HudSprites.DangerRing, Danger);
        fill.FillMethod = FillMethod.Radial;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillAmount = 0;
        filler.dangerfiller = fill;
        Picture("Warning", ring, HudSprites.Warning, Danger).At(TopCenter, new Vector2(48), new Vector2(0, -62), Center);
        ring.SetActive(false);
        ui.dangerImage = ring;
    }

    private static void HealthPanel(GamePlayUI ui, GameObject hud)
    {
        var panel = HudPanel("HealthPanel", hud).At(TopLeft, new Vector2(470, 100), new Vector2(36, 32)).GameObject;
        Picture("Heart", panel, HudSprites.Heart, HealthColor).At(MiddleLeft, new Vector2(64), new Vector2(22, 0));
        ui.healthText = Readout("HealthText", panel, "100", 36, TextAlignment.Left).At(TopLeft, new Vector2(200, 44), new Vector2(104, 8));
        var bar = new Vector2(340, 20);
        Picture("HealthBarBack", panel, HudSprites.Bar, Faint).At(TopLeft, bar, new Vector2(104, 62));
        ui.filler = Picture("HealthBar", panel, HudSprites.Bar, HealthColor).At(TopLeft, bar, new Vector2(104, 62));
        ui.filler.FillMethod = FillMethod.Horizontal;
        ui.filler.FillOrigin = FillOrigin.Left;
    }

    private static void KillCounter(GamePlayUI ui, GameObject hud)
    {
        var panel = HudPanel("KillCounter", hud).At(TopCenter, new Vector2(250, 84), new Vector2(0, 32)).GameObject;
        Picture("Skull", panel, HudSprites.Skull, Accent).At(MiddleLeft, new Vector2(54), new Vector2(22, 0));
        ui.totaltoKill = Readout("KillText", panel, "0/0", 42, TextAlignment.Right).At(MiddleRight, new Vector2(150, 60), new Vector2(-24, 0));
    }

    private static GameObject AmmoPanel(GamePlayUI ui, GameObject hud)
    {
        var panel = HudPanel("AmmoPanel", hud).At(BottomRight, new Vector2(240, 88), new Vector2(-36, -500)).GameObject;
        Picture("Bullet", panel, HudSprites.Bullet, Accent).At(MiddleLeft, new Vector2(60), new Vector2(18, 0));
        ui.totalBullets = Readout("AmmoText", panel, "0", 46, TextAlignment.Right).At(MiddleRight, new Vector2(140, 60), new Vector2(-26, 0));
        var flash = Picture("ShootingImage", panel, HudSprites.Flash, Accent).At(MiddleLeft, new Vector2(70), new Vector2(-34, 0), Center);
        flash.GameObject.SetActive(false);
        ui.shootingImage = flash.GameObject;
        return panel;
    }

    private static void HealthBagButton(GamePlayUI ui, GameObject hud)
    {
        var button = RoundButton("HealthBagButton", hud, HudSprites.MedKit, HealthColor)
            .At(BottomRight, new Vector2(120), new Vector2(-410, -330), Center);
        button.OnClick += () => ui.HealthUse(HealthBagAmount);
        var badge = Picture("BagCount", button.GameObject, HudSprites.Disc, HealthColor).At(TopRight, new Vector2(46), new Vector2(4, -4), Center);
        ui.healthBagCountText = Readout("BagCountText", badge.GameObject, "0", 28, color: new Color(0.05f, 0.12f, 0.06f)).At(Center, new Vector2(46));
    }

    /// <summary>The on-screen stick named "Movement": a ring and a knob.</summary>
    private static GameObject JoyStick(GameObject hud)
    {
        var stick = Picture("Movement", hud, HudSprites.Rim, Faint, catchesPointers: true)
            .At(BottomLeft, new Vector2(250), new Vector2(220, -220), Center).GameObject;
        var knob = Picture("Knob", stick, HudSprites.Disc, new Color(1, 1, 1, 0.28f)).At(Center, new Vector2(104));
        var joystick = stick.AddComponent<Joystick>();
        stick.AddComponent<JoystickLook>();
        joystick.Handle = knob.GetComponent<RectTransform>();
        return stick;
    }

    /// <summary>The coin balance, beside the pause button; built after the panels so it stays bright over the dimmer and a reward is seen arriving.</summary>
    private static void CoinCounter(GameObject parent)
    {
        var panel = HudPanel("Coins", parent).At(TopRight, new Vector2(230, 88), new Vector2(-156, 40)).GameObject;
        Picture("Coin", panel, HudSprites.Coin, Color.White).At(MiddleLeft, new Vector2(58), new Vector2(16, 0));
        var coins = panel.AddComponent<CoinsScript>();
        coins.coinsText = Readout("CoinsText", panel, "0", 40, TextAlignment.Right).At(MiddleRight, new Vector2(140, 60), new Vector2(-24, 0));
    }
}
