using System.Numerics;
using Hardpoint.Content.Art;
using Hardpoint.Content.Art.Sound;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using static Hardpoint.Content.GamePlay.HudKit;

namespace Hardpoint.Content.GamePlay;

/// <summary>
/// What the mission interface says back to the player: hit markers and the kill caption at the crosshair, the
/// arc that shows where a hit came from, the low-health warning, the reload bar, the auto-fire state and the
/// control hints of a new profile.
/// </summary>
internal static class FeedbackHud
{
    public static readonly Color HeadColor = new(1f, 0.3f, 0.22f);

    public static void Build(GamePlayUI ui, Transform hud, Transform ammoPanel, Button autoShoot)
    {
        var root = ui.GameObject;
        Markers(root.AddComponent<HitMarkers>(), hud);
        Arc(root.AddComponent<DamageDirection>(), hud);
        Warning(root.AddComponent<LowHealthWarning>(), ui);
        GunState(root.AddComponent<WeaponStatus>(), ammoPanel, autoShoot);
        Hints(root.AddComponent<ControlHints>(), hud);
    }

    /// <summary>A strip under the kill counter, clear of the crosshair and of every control.</summary>
    private static void Hints(ControlHints hints, Transform hud)
    {
        hints.panel = Panel("ControlHint", hud, Top, new Vector2(0, 140), new Vector2(1240, 70), PanelSolid);
        hints.text = Label("HintText", hints.panel.Transform, "", 32, Centre, Vector2.Zero, new Vector2(1200, 56));
    }

    private static void Markers(HitMarkers markers, Transform hud)
    {
        markers.marker = Picture("HitMarker", hud, HudSprites.HitMarker, Color.White, Centre, Vector2.Zero, new Vector2(64), Centre);
        markers.headMarker = Picture("HeadHitMarker", hud, HudSprites.HitMarker, HeadColor, Centre, Vector2.Zero, new Vector2(96), Centre);
        markers.killText = Label("KillConfirm", hud, "", 44, Centre, new Vector2(0, 120), new Vector2(520, 60), color: HeadColor);
    }

    private static void Arc(DamageDirection direction, Transform hud)
    {
        direction.arcs = HudSprites.DamageArcs;
        direction.arc = Picture("DamageDirection", hud, HudSprites.DamageArcs[0], Danger with { A = 0.9f }, Centre, Vector2.Zero, new Vector2(560), Centre);
    }

    private static void Warning(LowHealthWarning warning, GamePlayUI ui)
    {
        warning.bar = ui.filler;
        warning.lowColor = Danger;
        warning.heartbeat = ui.GameObject.AddComponent<AudioSource>();
        warning.heartbeat.Clip = SoundClips.Get(SoundLibrary.Heartbeat);
    }

    private static void GunState(WeaponStatus status, Transform ammoPanel, Button autoShoot)
    {
        status.reloadBar = Picture("ReloadBar", ammoPanel, HudSprites.Bar, Accent, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(200, 10), Top);
        status.reloadBar.FillMethod = FillMethod.Horizontal;
        status.reloadBar.FillOrigin = FillOrigin.Left;
        var button = autoShoot.Transform;
        status.autoFireIcon = button.Find("Icon")?.GameObject.GetComponent<Image>();
        // On a dark plate beside the button, on its left, clear of the ammunition above and the health bag's badge below.
        var plate = Element("AutoFirePlate", button, new Vector2(0, 0.5f), new Vector2(-14, -31), new Vector2(330, 62), new Vector2(1, 0.5f));
        plate.AddImage(HudSprites.Panel, PanelColor);
        status.autoFireCaption = Label("AutoFireState", plate.Transform, WeaponStatus.FiringCaption, 26, Top, new Vector2(0, 4), new Vector2(310, 30), pivot: Top);
        status.autoFireHelp = Label("AutoFireHelp", plate.Transform, WeaponStatus.FiringHelp, 20, Top, new Vector2(0, 34), new Vector2(310, 24),
            color: TextColor with { A = 0.75f }, pivot: Top);
    }
}
