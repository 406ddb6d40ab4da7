using Hardpoint.Engine.Scene;

/// <summary>Binds the on-screen joystick "Movement" to the player's joystick look; the HUD shows it only in cover.</summary>
public class JoystickLook : Component
{
    protected override void OnFrame() => ReferenceManager.Instance?.player?.GetComponent<Player>()?.JoyStickMovement();
}
