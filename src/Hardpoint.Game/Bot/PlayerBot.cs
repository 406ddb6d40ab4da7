using System.Globalization;
using System.Numerics;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.UI;

/// <summary>
/// Plays a mission the way a person on a touch screen does: one finger holds the aim control, another drags on
/// the look area until the crosshair lies on a target; it lets go before the danger bar fills, reloads and heals.
/// It reads only the screen.
/// </summary>
public class PlayerBot : Component
{
    private const int AimTouch = 0, LookTouch = 1, TapTouch = 2;
    private const float LetGoAtDanger = 0.8f;
    private const float LowHealth = 45f;
    private const float ShotlessGiveUp = 1.5f;

    private readonly BotTargets targets = new();
    private bool aiming;
    private bool dragging;
    private Vector2 dragAt;
    private float restUntil;
    private float noTargetSince = -1;
    private float nextButtonPress;
    private float sweepDirection = 1;
    private float sweepTurned;
    private string? lastAmmo;
    private float lastShotSeen;

    protected override void OnFrame()
    {
        var hud = GamePlayUI.instance;
        var now = GameTime.Time;
        if (hud is null || GameTime.TimeScale == 0 || hud.hud is not { ActiveInHierarchy: true } || hud.TouchPad is not { ActiveInHierarchy: true })
        {
            LetGo();
            return;
        }
        var camera = Camera.Active;
        if (camera is null) return;

        if (!aiming && now >= nextButtonPress && LooksAfterItself(hud, now)) return;

        var screen = new Vector2(Hardpoint.Engine.Device.Screen.Width, Hardpoint.Engine.Device.Screen.Height);
        var sighting = targets.Best(camera, screen, now);
        if (aiming) KeepAiming(hud, camera, sighting, now);
        else if (now >= restUntil)
        {
            if (sighting is not null) StartAiming(hud);
            else Sweep();
        }
    }

    protected override void OnDisabled() => LetGo();

    // Reloading and health bags, pressed the way a player would.
    private bool LooksAfterItself(GamePlayUI hud, float now)
    {
        if (hud.totalBullets?.Value == "0")
        {
            nextButtonPress = now + 1f;
            return Tap("ReloadButton");
        }
        if (float.TryParse(hud.healthText?.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var health)
            && health < LowHealth && hud.healthBagCountText?.Value is { } bags && bags != "0")
        {
            nextButtonPress = now + 1f;
            return Tap("HealthBagButton");
        }
        return false;
    }

    private void StartAiming(GamePlayUI hud)
    {
        var aimButton = hud.GetComponent<ONTouchPadClick>()?.aimButton;
        if (aimButton is null || !aimButton.ActiveInHierarchy) return;
        if (CentreOf(aimButton) is not { } point) return;
        InputDevices.Queue.TouchDown(AimTouch, point);
        aiming = true;
        noTargetSince = -1;
        lastShotSeen = GameTime.Time;
    }

    private void KeepAiming(GamePlayUI hud, Camera camera, BotTargets.Sighting? sighting, float now)
    {
        // The aim control showing again means the soldier is back in cover (a reload does that): lift the
        // finger so the next press pops him out again.
        if (hud.GetComponent<ONTouchPadClick>()?.aimButton is { ActiveInHierarchy: true })
        {
            StopAiming();
            restUntil = now + 0.25f;
            return;
        }
        var danger = hud.dangerImage?.GetComponent<WaitForDamageFiller>()?.dangerfiller?.FillAmount ?? 0;
        if (danger >= LetGoAtDanger)
        {
            StopAiming();
            restUntil = now + 0.35f;
            return;
        }
        if (sighting is not { } seen)
        {
            if (noTargetSince < 0) noTargetSince = now;
            else if (now - noTargetSince > 1f) StopAiming();
            return;
        }
        noTargetSince = -1;
        // The gun's ray starts a little off the camera, so a target the eye sees may sit behind a corner.
        if (hud.totalBullets?.Value != lastAmmo)
        {
            lastAmmo = hud.totalBullets?.Value;
            lastShotSeen = now;
        }
        else if (now - lastShotSeen > ShotlessGiveUp)
        {
            targets.Shun(seen.Collider, now + 5f);
            lastShotSeen = now;
            StopAiming();
            restUntil = now + 0.25f;
            return;
        }
        TurnToward(camera, seen.Point);
    }

    // Drags the look area so the crosshair closes half the way to the point each frame.
    private void TurnToward(Camera camera, Vector3 point)
    {
        var local = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        var yawError = MathF.Atan2(local.X, -local.Z) * (180f / MathF.PI);
        var pitchError = MathF.Atan2(local.Y, new Vector2(local.X, local.Z).Length()) * (180f / MathF.PI);
        var perPixel = Player.instance?.DegreesPerPixel ?? new Vector2(8, 0.5f) * Player.LookReferenceStep;
        var dx = Math.Clamp(yawError * 0.5f / perPixel.X, -300f, 300f);
        var dy = Math.Clamp(pitchError * 0.5f / perPixel.Y, -300f, 300f);
        Drag(new Vector2(dx, -dy));
    }

    // With nothing in view, pan slowly from side to side.
    private void Sweep()
    {
        const float pixelsPerFrame = 6f;
        if (MathF.Abs(sweepTurned) > 900f) sweepDirection = -sweepDirection;
        sweepTurned += sweepDirection * pixelsPerFrame;
        Drag(new Vector2(sweepDirection * pixelsPerFrame, 0));
    }

    private void Drag(Vector2 delta)
    {
        var area = GamePlayUI.instance?.TouchPad;
        if (area is null || CentreOf(area) is not { } centre) return;
        var screen = new Vector2(Hardpoint.Engine.Device.Screen.Width, Hardpoint.Engine.Device.Screen.Height);
        var next = dragAt + delta;
        if (!dragging || next.X < 0 || next.Y < 0 || next.X > screen.X || next.Y > screen.Y)
        {
            // Lift and put the finger down again near the middle, as a person re-grips a long drag.
            if (dragging) InputDevices.Queue.TouchUp(LookTouch, dragAt);
            dragAt = new Vector2(centre.X * 0.6f, centre.Y);
            InputDevices.Queue.TouchDown(LookTouch, dragAt);
            dragging = true;
            return;
        }
        dragAt = next;
        InputDevices.Queue.TouchMoved(LookTouch, dragAt);
    }

    private void StopAiming()
    {
        LiftDrag();
        if (!aiming) return;
        InputDevices.Queue.TouchUp(AimTouch, Vector2.Zero);
        aiming = false;
    }

    private void LetGo()
    {
        StopAiming();
        LiftDrag();
    }

    private void LiftDrag()
    {
        if (!dragging) return;
        InputDevices.Queue.TouchUp(LookTouch, dragAt);
        dragging = false;
    }

    private bool Tap(string buttonName)
    {
        var button = GameObject.Find(buttonName);
        if (button is null || CentreOf(button) is not { } point) return false;
        LetGo();
        InputDevices.Queue.TouchDown(TapTouch, point);
        InputDevices.Queue.TouchUp(TapTouch, point);
        return true;
    }

    private static Vector2? CentreOf(GameObject element)
    {
        var canvas = element.GetComponentInParent<Canvas>();
        return canvas?.ElementOf(element)?.Placement.ScreenCenter;
    }
}
