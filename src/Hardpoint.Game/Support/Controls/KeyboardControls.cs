using Hardpoint.Engine.Input;
using Hardpoint.Engine.Scene;

/// <summary>
/// Keys and gamepad buttons for the mission, on the HUD's object: the bound keys (or X, Y and the right bumper)
/// reload, use a health bag and toggle automatic fire; Esc or Start pauses and resumes, and B resumes too.
/// Esc or Start first closes a page opened over the pause panel, such as the controls page. Each works only when its on-screen control could be used.
/// </summary>
public class KeyboardControls : Component
{
    /// <summary>Health a bag restores; the scene sets the same amount as on the health-bag button.</summary>
    public float healthBagAmount = 50;

    protected override void OnFrame()
    {
        var hud = GetComponent<GamePlayUI>()!;
        var start = InputDevices.WasGamepadButtonPressed(GamepadButton.Start);
        if ((BackControl.WasPressed || start) && BackStack.TryBack()) return;
        if (InputDevices.WasKeyPressed(Key.Escape) || start) PauseOrResume(hud);
        else if (InputDevices.WasGamepadButtonPressed(GamepadButton.FaceRight) && IsPaused(hud)) hud.OnClickResumeBtn();
        if (!hud.hud!.ActiveSelf || ReferenceManager.Instance?.player is null) return;
        if (KeyBindings.WasPressed(ControlAction.HealthBag)) hud.HealthUse(healthBagAmount);
        if (!InCover(hud)) return;
        if (KeyBindings.WasPressed(ControlAction.Reload)) hud.Reloading();
        if (KeyBindings.WasPressed(ControlAction.AutoShoot)) hud.ChangingShoot();
    }

    private static void PauseOrResume(GamePlayUI hud)
    {
        if (hud.hud!.ActiveSelf) hud.OnClickPause();
        else if (IsPaused(hud)) hud.OnClickResumeBtn();
    }

    private static bool IsPaused(GamePlayUI hud) => hud.pausePanel!.ActiveSelf && hud.bg!.ActiveSelf;

    // The cover controls (aim, reload, automatic fire) sit in the touch pad's group, shown only at rest in cover.
    private static bool InCover(GamePlayUI hud) => hud.TouchPad!.ActiveInHierarchy;
}
