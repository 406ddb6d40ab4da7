using Hardpoint.Engine.Scene;

/// <summary>The aim control and the settle-in-cover handler, on the HUD's object.</summary>
public sealed class ONTouchPadClick : Component
{
    public GameObject? aimButton;

    private static Player Soldier => ReferenceManager.Instance!.player!.GetComponent<Player>()!;

    /// <summary>Puts the stopped player at rest: in cover while fire is held, otherwise straight into aiming.</summary>
    public void OnClickTouchPad()
    {
        var player = Soldier;
        if (!player.isAutoShoot)
        {
            player.AimingMoving();
            return;
        }
        var hud = GamePlayUI.instance!;
        hud.dangerImage!.SetActive(false);
        hud.shootingImage!.SetActive(false);
        player.isShootTrue = false;
        hud.aimImage!.Sprite = hud.dotSprite;
        hud.aimImage.Transform.LocalScale = new System.Numerics.Vector3(0.25f);
        player.IdleMoving();
    }

    /// <summary>The aim control pressed: pop out, start the danger bar, let the gun fire.</summary>
    public void OnClickAming()
    {
        var player = Soldier;
        if (player.playerDied) return;
        var hud = GamePlayUI.instance!;
        player.isShootTrue = true;
        hud.dangerImage!.SetActive(true);
        hud.aimImage!.Sprite = hud.plusSprite;
        hud.aimImage.Transform.LocalScale = new System.Numerics.Vector3(5f);
        player.isAutoShoot = false;
        player.AimingMoving();
        aimButton!.SetActive(false);
    }

    /// <summary>The aim control released: hold fire and go back to cover. A dead soldier holds fire but stays as he fell.</summary>
    public void OnAimingUp()
    {
        var player = Soldier;
        player.isAutoShoot = true;
        if (player.playerDied)
        {
            player.isShootTrue = false;
            return;
        }
        GamePlayUI.instance!.dangerImage!.SetActive(false);
        player.virtualCamera!.GetComponent<CameraShake>()?.StopShaking();
        OnClickTouchPad();
    }
}
