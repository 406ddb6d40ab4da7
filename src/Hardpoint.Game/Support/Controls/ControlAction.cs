/// <summary>The mission's actions that have a key of their own and a gamepad button.</summary>
public enum ControlAction
{
    Reload,
    HealthBag,
    AutoShoot,
}
