using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

/// <summary>Keeps the screen's safe area at an emulated phone's, clipped to the window as it is resized; kept across scenes.</summary>
public class SafeAreaEmulator : Component
{
    public SafeAreaSetting area;

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes = true;
        Apply();
    }

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        var wanted = area.Within(Screen.Width, Screen.Height);
        if (Screen.SafeArea != wanted) Screen.SafeArea = wanted;
    }
}
