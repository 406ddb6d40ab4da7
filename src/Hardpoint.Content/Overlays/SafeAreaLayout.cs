using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Overlays;

/// <summary>Gives a screen canvas the "SafeArea" child its controls belong under, kept fitted by a <see cref="CanvasHelper"/>.</summary>
public static class SafeAreaLayout
{
    /// <summary>Adds the child, drawn over what the screen holds so far, and the helper; returns the child.</summary>
    public static GameObject Add(GameObject screen)
    {
        var safeArea = UiBuilder.Element("SafeArea", screen).Fill().GameObject;
        screen.AddComponent<CanvasHelper>();
        return safeArea;
    }
}
