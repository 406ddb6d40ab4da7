using System.Numerics;
using Hardpoint.Content.Art.Sound;
using Hardpoint.Content.Art.Sprites;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using static Hardpoint.Content.GamePlay.HudStyle;
using static Hardpoint.Content.Ui.UiBuilder;

namespace Hardpoint.Content.GamePlay;

/// <summary>
/// What the mission interface says back to the player: hit markers and the kill caption at the crosshair, the
/// arc that shows where a hit came from, the low-health warning, the reload bar, the auto-fire state and the
/// control hints of a new profile.
/// </summary>
internal static class FeedbackHud
{
    public static readonly Color HeadColor = new(1f, 0.3f, 0.22f);

    public static void Build(GamePlayUI ui, GameObject hud, GameObject ammoPanel, Button autoShoot)
    {
        var root = ui.GameObject;
        Markers(root.AddComponent<HitMarkers>(), hud);
        Arc(root.AddComponent<DamageDirection>(), hud);
        Warning(root.AddComponent<LowHealthWarning>(), ui);
        GunState(root.AddComponent<WeaponStatus>(), ammoPanel, autoShoot);
        Hints(root.AddComponent<ControlHints>(), hud);
    }

    /// <summary>A strip under the kill counter, clear of the crosshair and of every control.</summary>
    private static void Hints(ControlHints hints, GameObject hud)
    {
        hints.panel = HudPanel("ControlHint", hud, PanelSolid).At(TopCenter, new Vector2(1240, 70), new Vector2(0, 140)).GameObject;
        hints.text = Readout("HintText", hints.panel, "", 32).At(Center, new Vector2(1200, 56));
    }

    private static void Markers(HitMarkers markers, GameObject hud)
    {
        markers.marker = Picture("HitMarker", hud, HudSprites.HitMarker, Color.White).At(Center, new Vector2(64));
        markers.headMarker = Picture("HeadHitMarker", hud, HudSprites.HitMarker, HeadColor).At(Center, new Vector2(96));
        markers.killText = Readout("KillConfirm", hud, "", 44, color: HeadColor).At(Center, new Vector2(520, 60), new Vector2(0, 120));
    }

    private static void Arc(DamageDirection direction, GameObject hud)
    {
        direction.arcs = HudSprites.DamageArcs;
        direction.arc = Picture("DamageDirection", hud, HudSprites.DamageArcs[0], Danger with { A = 0.9f }).At(Center, new Vector2(560));
    }

    private static void Warning(LowHealthWarning warning, GamePlayUI ui)
    {
        warning.bar = ui.filler;
        warning.lowColor = Danger;
        warning.heartbeat = ui.GameObject.AddComponent<AudioSource>();
        warning.heartbeat.Clip = SoundClips.Get(SoundLibrary.Heartbeat);
    }

    private static void GunState(WeaponStatus status, GameObject ammoPanel, Button autoShoot)
    {
        status.reloadBar = Picture("ReloadBar", ammoPanel, HudSprites.Bar, Accent)
            .At(BottomCenter, new Vector2(200, 10), new Vector2(0, -10), pivot: TopCenter);
        status.reloadBar.FillMethod = FillMethod.Horizontal;
        status.reloadBar.FillOrigin = FillOrigin.Left;
        status.autoFireIcon = autoShoot.Transform.Find("Icon")?.GameObject.GetComponent<Image>();
        // On a dark plate beside the button, on its left, clear of the ammunition above and the health bag's badge below.
        var plate = HudPanel("AutoFirePlate", autoShoot.GameObject)
            .At(MiddleLeft, new Vector2(330, 62), new Vector2(-14, -31), MiddleRight).GameObject;
        status.autoFireCaption = Readout("AutoFireState", plate, WeaponStatus.FiringCaption, 26)
            .At(TopCenter, new Vector2(310, 30), new Vector2(0, 4));
        status.autoFireHelp = Readout("AutoFireHelp", plate, WeaponStatus.FiringHelp, 20, color: TextColor with { A = 0.75f })
            .At(TopCenter, new Vector2(310, 24), new Vector2(0, 34));
    }
}
