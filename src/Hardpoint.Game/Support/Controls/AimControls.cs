using System.Numerics;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>
/// Aiming and looking on the desktop, on the HUD's object: the right mouse button or the left trigger aims
/// while held; while the player aims, the mouse is captured and its movement turns the view with no button
/// held, and the right stick turns it at any time in cover. The capture ends when aiming ends or any panel
/// covers the HUD. Dragging on the look area works as before.
/// </summary>
public class AimControls : Component
{
    /// <summary>How far the left trigger is pulled before it counts as held.</summary>
    public const float TriggerHeld = 0.5f;

    private bool aimingByButton;
    private bool wasCaptured;

    protected override void OnFrame()
    {
        var hud = GetComponent<GamePlayUI>()!;
        var player = ReferenceManager.Instance?.player?.GetComponent<Player>();
        var playing = player is { playerDied: false } && hud.hud!.ActiveSelf;
        // While the player fights, the pad's buttons and the arrows mean the mission's actions, not the interface's focus.
        UiFocus.Of(GameObject.World).Suspended = playing;
        if (player is null || !playing)
        {
            Release(player);
            return;
        }
        AimButton(player);
        var captured = player.isShootTrue && player.fixedTouchField is not { Pressed: true };
        if (captured && wasCaptured)
        {
            var moved = InputDevices.MouseDelta;
            if (moved != Vector2.Zero) player.LookByPixels(new Vector2(moved.X, -moved.Y));
        }
        MouseCapture.Wanted = wasCaptured = captured;
        if (player.fixedTouchField is { IsActiveAndEnabled: true })
        {
            var stick = new Vector2(InputDevices.GamepadAxisValue(GamepadAxis.RightX), -InputDevices.GamepadAxisValue(GamepadAxis.RightY));
            if (stick != Vector2.Zero) player.PadLook(stick);
        }
    }

    protected override void OnDisabled()
    {
        UiFocus.Of(GameObject.World).Suspended = false;
        Release(null);
    }

    private static bool AimHeld => InputDevices.IsMouseButtonHeld(MouseButton.Right) || InputDevices.GamepadAxisValue(GamepadAxis.LeftTrigger) > TriggerHeld;

    private void AimButton(Player player)
    {
        var aim = GetComponent<ONTouchPadClick>()!;
        if (AimHeld && !aimingByButton)
        {
            if (!aim.aimButton!.ActiveInHierarchy) return;
            aimingByButton = true;
            aim.OnClickAming();
        }
        else if (!AimHeld && aimingByButton)
        {
            aimingByButton = false;
            if (player.isShootTrue) aim.OnAimingUp();
        }
    }

    private void Release(Player? player)
    {
        MouseCapture.Wanted = wasCaptured = false;
        if (!aimingByButton) return;
        aimingByButton = false;
        if (player is { isShootTrue: true }) GetComponent<ONTouchPadClick>()!.OnAimingUp();
    }
}
