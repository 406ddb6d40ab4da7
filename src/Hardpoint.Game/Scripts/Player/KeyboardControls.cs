using Hardpoint.Engine.Input;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>
/// Mouse and keys for the desktop, on the HUD's object: the right button aims while held and turns the view
/// as it moves; R reloads, H uses a health bag, T toggles automatic fire, Esc pauses and resumes. Each works
/// only when its on-screen control could be used.
/// </summary>
public class KeyboardControls : Component
{
    /// <summary>Health a bag restores; the scene sets the same amount as on the health-bag button.</summary>
    public float healthBagAmount = 50;

    private bool aimingByMouse;

    protected override void OnFrame()
    {
        var hud = GetComponent<GamePlayUI>()!;
        if (Input.WasKeyPressed(Key.Escape)) PauseOrResume(hud);
        var player = ReferenceManager.Instance?.player?.GetComponent<Player>();
        if (player is null) return;
        MouseAim(player);
        if (!hud.hud!.ActiveSelf) return;
        if (Input.WasKeyPressed(Key.H)) hud.HealthUse(healthBagAmount);
        if (!InCover(hud)) return;
        if (Input.WasKeyPressed(Key.R)) hud.Reloading();
        if (Input.WasKeyPressed(Key.T)) hud.ChangingShoot();
    }

    private static void PauseOrResume(GamePlayUI hud)
    {
        if (hud.hud!.ActiveSelf) hud.OnClickPause();
        else if (hud.pausePanel!.ActiveSelf && hud.bg!.ActiveSelf) hud.OnClickResumeBtn();
    }

    // The cover controls (aim, reload, automatic fire) sit in the touch pad's group, shown only at rest in cover.
    private static bool InCover(GamePlayUI hud) => hud.TouchPad!.ActiveInHierarchy;

    private void MouseAim(Player player)
    {
        if (Input.WasMouseButtonPressed(MouseButton.Right) && !aimingByMouse)
        {
            var aim = GetComponent<ONTouchPadClick>()!;
            if (!aim.aimButton!.ActiveInHierarchy) return;
            aimingByMouse = true;
            aim.OnClickAming();
            player.fixedTouchField?.OnPointerDown(new PointerEvent(PointerEvent.Mouse, Input.MousePosition, default));
        }
        else if (aimingByMouse && Input.IsMouseButtonHeld(MouseButton.Right))
        {
            if (player.fixedTouchField is { IsActiveAndEnabled: true } look)
                look.OnDrag(new PointerEvent(PointerEvent.Mouse, Input.MousePosition, default));
        }
        else if (aimingByMouse)
        {
            aimingByMouse = false;
            player.fixedTouchField?.OnPointerUp(new PointerEvent(PointerEvent.Mouse, Input.MousePosition, default));
            GetComponent<ONTouchPadClick>()!.OnAimingUp();
        }
    }
}
