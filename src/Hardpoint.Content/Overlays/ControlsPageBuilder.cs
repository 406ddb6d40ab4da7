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
        var (page, window) = Page<ControlsPage>("ControlsPage", SortOrder, new Vector2(1040, 470), "CONTROLS");
        OverlayStyle.RoundedButton("ControlsCloseBtn", window, "X", OverlayStyle.Danger, page.Close, 30)
            .At(UiBuilder.TopRight, new Vector2(64), new Vector2(-18, 18));
        page.keyboardList = Column(window, "Keyboard", "MOUSE AND KEYBOARD", -255);
        page.gamepadList = Column(window, "Gamepad", "GAMEPAD", 255);
        return page;
    }

    /// <summary>A hidden page on a canvas of its own: a dimmed backdrop and a titled window; answers its controller and the window.</summary>
    internal static (T Page, GameObject Window) Page<T>(string name, int sortOrder, Vector2 size, string title) where T : Component, new()
    {
        var canvas = UiBuilder.Screen(name + "Canvas", sortOrder);
        // In the safe area, so a page opened from the menu stays clear of the banner.
        var root = UiBuilder.Layer(name, SafeAreaLayout.Add(canvas));
        root.SetActive(false);
        var page = root.AddComponent<T>();
        OverlayStyle.Backdrop("Blocker", root);
        var window = OverlayStyle.Card("Window", root).At(UiBuilder.Center, size).GameObject;
        UiBuilder.Label("Title", window, title, 38, UiColors.Accent).At(UiBuilder.TopCenter, new Vector2(500, 56), new Vector2(0, 20));
        return (page, window);
    }

    private static Text Column(GameObject window, string name, string heading, float x)
    {
        UiBuilder.Label(name + "Heading", window, heading, 26, UiColors.MutedText).At(UiBuilder.TopCenter, new Vector2(480, 40), new Vector2(x, 96));
        return UiBuilder.Label(name + "List", window, "", 24, alignment: TextAlignment.TopLeft)
            .At(UiBuilder.TopCenter, new Vector2(480, 300), new Vector2(x, 144));
    }
}
