/*
 * Builds a small stand-alone HUD and spawns the player into it, for tests that need a player
 * without a whole level. Build has to run first, because SpawnPlayer reaches the ReferenceManager
 * that Build creates and takes the pain overlay from the HUD it returns.
 */
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.Content;

/// <summary>The least of the gameplay scene that a spawned player touches: the reference manager and the HUD's read-outs.</summary>
internal static class HudStage
{
    /// <summary>
    /// Hangs each read-out as a child under one HUD object and assigns it to the matching field by
    /// hand. The fields are filled after GamePlayUI has been added, so the component starts without
    /// them.
    /// </summary>
    public static GamePlayUI Build()
    {
        new GameObject("ReferenceManager").AddComponent<ReferenceManager>();
        var root = new GameObject("HUD");
        GameObject Child(string name) => new(name, root.Transform);
        var hud = root.AddComponent<GamePlayUI>();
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
        return hud;
    }

    /// <summary>Spawns the player template the way a level controller does.</summary>
    public static Player SpawnPlayer(GamePlayUI hud)
    {
        var spawned = Resources.Load("Player")!.Instantiate();
        // The player reference and the pain overlay are set before SetActive, so components that
        // wake on activation already find them.
        ReferenceManager.Instance!.player = spawned;
        var player = spawned.GetComponent<Player>()!;
        player.painFadeObj = hud.painObject;
        spawned.SetActive(true);
        return player;
    }
}
