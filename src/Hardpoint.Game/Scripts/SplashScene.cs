using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

/// <summary>The launch screen: from its start on, the screen never dims or sleeps for the rest of the run.</summary>
public sealed class SplashScene : Component
{
    protected override void OnEnabled() => Screen.KeepAwake = true;
}
