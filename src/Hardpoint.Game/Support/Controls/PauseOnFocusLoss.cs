using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

/// <summary>
/// Opens the pause panel when the window loses focus or is minimised during a mission, so the mission does not
/// go on without the player; coming back leaves it paused until the player resumes.
/// </summary>
public class PauseOnFocusLoss : Component
{
    protected override void OnEnabled() => AppLifecycle.Paused += Pause;

    protected override void OnDisabled() => AppLifecycle.Paused -= Pause;

    private void Pause()
    {
        var hud = GetComponent<GamePlayUI>();
        if (hud?.hud is { ActiveSelf: true }) hud.OnClickPause();
    }
}
