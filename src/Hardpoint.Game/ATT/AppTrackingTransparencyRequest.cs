using Hardpoint.Engine.Scene;

/// <summary>Stands for the tracking-permission request of phone platforms; the desktop has none to make.</summary>
public sealed class AppTrackingTransparencyRequest : Component
{
}
