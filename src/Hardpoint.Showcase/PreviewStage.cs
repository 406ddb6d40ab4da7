using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Showcase;

/// <summary>
/// The least of the gameplay scene that a spawned player needs (the reference manager and the HUD's read-outs),
/// for looking at the player template outside a mission.
/// </summary>
public sealed class PreviewStage
{
    /// <summary>A reference manager and a bare HUD with every object the player writes to.</summary>
    public PreviewStage()
    {
        References = new GameObject("ReferenceManager").AddComponent<ReferenceManager>();
        var root = new GameObject("HUD");
        GameObject Child(string name) => new(name, root.Transform);
        var hud = Hud = root.AddComponent<GamePlayUI>();
        hud.dangerImage = Child("Danger");
        hud.shootingImage = Child("Shooting");
        hud.TouchPad = Child("TouchPad");
        hud.TouchPad.AddComponent<FixedTouchField>();
        hud.JoyStick = Child("JoyStick");
        hud.aimImage = Child("Crosshair").AddComponent<Image>();
        hud.totalBullets = Child("Bullets").AddComponent<Text>();
        hud.healthText = Child("Health").AddComponent<Text>();
        hud.healthBagCountText = Child("Bags").AddComponent<Text>();
        hud.filler = Child("HealthBar").AddComponent<Image>();
        hud.painObject = Child("Pain");
        hud.painObject.AddComponent<Image>();
        hud.painObject.AddComponent<PainFade>();
        root.AddComponent<ONTouchPadClick>().aimButton = Child("AimButton");
    }

    public ReferenceManager References { get; }

    public GamePlayUI Hud { get; }

    /// <summary>Creates and shows the player template the way a level controller does.</summary>
    public Player SpawnPlayer()
    {
        var spawned = Resources.Load("Player")!.Instantiate();
        References.player = spawned;
        var player = spawned.GetComponent<Player>()!;
        player.painFadeObj = Hud.painObject;
        spawned.SetActive(true);
        return player;
    }
}
