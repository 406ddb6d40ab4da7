using Hardpoint.Content.Art.Sprites;
using Hardpoint.Content.Overlays;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Menus;

/// <summary>
/// How the menu screens look: their colours and title size, the painted panels and raised buttons, and the
/// screen whose fixed 1280 × 720 layout the menus place their elements in with <see cref="UiBuilder.Centre{T}(T, float, float, float, float)"/>.
/// </summary>
public static class MenuStyle
{
    public static readonly Color Ink = new(0.93f, 0.94f, 0.92f);
    public static readonly Color Muted = new(0.62f, 0.66f, 0.66f);
    public static readonly Color Accent = new(1f, 0.74f, 0.16f);
    public static readonly Color PanelTone = new(0.1f, 0.12f, 0.14f, 0.88f);
    public static readonly Color GoTone = new(0.22f, 0.66f, 0.28f);
    public static readonly Color ShopTone = new(0.95f, 0.62f, 0.12f);

    /// <summary>How a switched-off button and everything on its face is drawn: faded well back, so it plainly reads as off.</summary>
    public static readonly Color OffTint = new(0.55f, 0.55f, 0.55f, 0.35f);

    public const float TitleSize = 30;

    /// <summary>
    /// A screen canvas with the dark backdrop over the whole screen, and the fixed-size area the screen is laid out in,
    /// centred in the canvas's "SafeArea" and shrunk to fit it; answers that area.
    /// </summary>
    public static GameObject MenuScreen(string name, int sortOrder = 0)
    {
        var root = UiBuilder.Screen(name, sortOrder);
        UiBuilder.Picture("Backdrop", root, MenuArt.Backdrop, Color.White);
        return FittedLayout(SafeAreaLayout.Add(root));
    }

    /// <summary>The fixed-size area a screen is laid out in, centred in the parent and shrunk to fit it.</summary>
    public static GameObject FittedLayout(GameObject parent)
    {
        var layout = UiBuilder.Element("Layout", parent).At(UiBuilder.Center, UiBuilder.ReferenceResolution).GameObject;
        layout.AddComponent<LayoutFit>();
        return layout;
    }

    /// <summary>The "SafeArea" child of the screen a layout from <see cref="MenuScreen"/> lies in.</summary>
    public static GameObject SafeAreaOf(GameObject layout) => layout.Transform.Parent!.GameObject;

    /// <summary>A painted panel filling its parent until placed; it lets pointers through unless told otherwise.</summary>
    public static Image MenuPanel(string name, GameObject parent, Color tone, bool catchesPointers = false) =>
        UiBuilder.Picture(name, parent, MenuArt.Panel, tone, catchesPointers);

    /// <summary>
    /// A raised button face of a tone, filling its parent until placed, calling the handler when clicked; once it is
    /// placed, <see cref="Face"/> puts its caption or icon on it.
    /// </summary>
    public static Button RaisedButton(string name, GameObject parent, Color tone, Action onClick)
    {
        var button = UiBuilder.Picture(name, parent, MenuArt.Button, tone, catchesPointers: true).AddButton();
        button.DisabledColor = OffTint;
        button.OnClick += onClick;
        return button;
    }

    /// <summary>Lays a caption, an icon, or an icon left of a caption, on a placed raised button; they dim with it when it is switched off.</summary>
    public static Button Face(this Button button, string caption = "", Sprite? icon = null, float fontSize = 26)
    {
        var size = button.GetComponent<RectTransform>()!.SizeDelta;
        var (width, height) = (size.X, size.Y);
        var face = button.GameObject;
        if (icon is not null && caption.Length > 0)
        {
            // Icon and caption sit side by side, centred together on the face.
            var iconSize = height * 0.5f;
            var captionWidth = MathF.Min(caption.Length * fontSize * 0.62f, width - iconSize - 36);
            var left = (width - iconSize - 14 - captionWidth) / 2;
            button.TintAlso(UiBuilder.Picture("Icon", face, icon, Ink).Centre(left + iconSize / 2, height / 2 - 2, iconSize, iconSize));
            button.TintAlso(UiBuilder.Label("Caption", face, caption, fontSize, Ink)
                .Centre(left + iconSize + 14 + captionWidth / 2, height / 2 - 2, captionWidth + 8, height));
        }
        else if (icon is not null)
        {
            var side = MathF.Min(width, height) * 0.7f;
            button.TintAlso(UiBuilder.Picture("Icon", face, icon, Ink).Centre(width / 2, height / 2 - 2, side, side));
        }
        else if (caption.Length > 0) button.TintAlso(UiBuilder.Label("Caption", face, caption, fontSize, Ink)
            .Centre(width / 2, height / 2 - 2, width - 16, height));
        return button;
    }

    /// <summary>A veil reaching well past its parent's edges that catches pointers, for modal panels.</summary>
    public static Image Veil(string name, GameObject parent) => UiBuilder.Panel(name, parent, MenuArt.Veil).Fill(-400);
}
