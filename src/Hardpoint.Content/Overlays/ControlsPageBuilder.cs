using System.Numerics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Overlays;

/// <summary>Builds the controls page on a canvas of its own over the screen, hidden until a "CONTROLS" button opens it.</summary>
public static class ControlsPageBuilder
{
    public const int SortOrder = 70;

    public static ControlsPage Build()
    {
        var canvas = UiBuilder.Screen("ControlsCanvas", SortOrder);
        var root = OverlayKit.Layer("ControlsPage", canvas);
        root.SetActive(false);
        var page = root.AddComponent<ControlsPage>();
        OverlayKit.Backdrop("Blocker", root);
        var window = OverlayKit.Card("Window", root, UiBuilder.Center, new Vector2(1040, 470));
        OverlayKit.Caption("Title", window, "CONTROLS", 40, UiBuilder.TopCenter, new Vector2(400, 60), new Vector2(0, 22), UiColors.Accent);
        OverlayKit.Button("ControlsCloseBtn", window, "X", new Vector2(1, 0), new Vector2(64), new Vector2(-18, 18), OverlayKit.Danger, page.Close, 30);
        page.keyboardList = Column(window, "Keyboard", "MOUSE AND KEYBOARD", -255);
        page.gamepadList = Column(window, "Gamepad", "GAMEPAD", 255);
        return page;
    }

    private static Text Column(GameObject window, string name, string heading, float x)
    {
        OverlayKit.Caption(name + "Heading", window, heading, 26, UiBuilder.TopCenter, new Vector2(480, 40), new Vector2(x, 96), UiColors.MutedText);
        return OverlayKit.Caption(name + "List", window, "", 24, UiBuilder.TopCenter, new Vector2(480, 300), new Vector2(x, 144),
            alignment: TextAlignment.TopLeft);
    }
}
