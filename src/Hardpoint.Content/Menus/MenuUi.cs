using System.Numerics;
using Hardpoint.Content.Art;
using Hardpoint.Content.Overlays;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Menus;

/// <summary>
/// A small vocabulary for building the menu screens. Positions are the centre of the element in its parent's
/// rectangle, measured from the parent's top-left corner, in the 1280 × 720 units the screens are laid out in.
/// </summary>
public static class MenuUi
{
    public static readonly Vector2 LayoutSize = new(1280, 720);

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
    /// centred in the canvas's "SafeArea" and shrunk to fit it.
    /// </summary>
    public static Transform Screen(string name, int sortOrder = 0)
    {
        var root = UiBuilder.Screen(name, sortOrder);
        var backdrop = new GameObject("Backdrop", root.Transform);
        backdrop.AddComponent<RectTransform>().Stretch();
        backdrop.AddImage(MenuArt.Backdrop, Color.White);
        return FittedLayout(SafeAreaLayout.Add(root).Transform);
    }

    /// <summary>The fixed-size area a screen is laid out in, centred in the parent and shrunk to fit it.</summary>
    public static Transform FittedLayout(Transform parent)
    {
        var layout = Centered("Layout", parent, 0, 0, LayoutSize.X, LayoutSize.Y);
        layout.AddComponent<LayoutFit>();
        return layout.Transform;
    }

    /// <summary>The "SafeArea" child of the screen a layout from <see cref="Screen"/> lies in.</summary>
    public static GameObject SafeAreaOf(Transform layout) => layout.Parent!.GameObject;

    /// <summary>An element placed by its centre from the parent's top-left corner.</summary>
    public static GameObject Node(string name, Transform parent, float x, float y, float width, float height)
    {
        var node = new GameObject(name, parent);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>An element placed by its centre from the parent's centre; its local position is that offset.</summary>
    public static GameObject Centered(string name, Transform parent, float x, float y, float width, float height)
    {
        var node = new GameObject(name, parent);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    public static Image Picture(string name, Transform parent, Sprite? sprite, Color color, float x, float y, float width, float height) =>
        Node(name, parent, x, y, width, height).AddImage(sprite, color);

    public static Text Label(string name, Transform parent, string text, float size, Color color,
        float x, float y, float width, float height, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Node(name, parent, x, y, width, height).AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A raised button with a caption (and an optional icon left of it) that calls the handler when clicked.</summary>
    public static Button Button(string name, Transform parent, string caption, Color tone, float x, float y, float width, float height,
        Action onClick, Sprite? icon = null, float fontSize = 26)
    {
        var node = Node(name, parent, x, y, width, height);
        var face = node.AddImage(MenuArt.Button, tone, catchesPointers: true);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        button.DisabledColor = OffTint;
        button.OnClick += onClick;
        if (icon is not null && caption.Length > 0)
        {
            // Icon and caption sit side by side, centred together on the face.
            var iconSize = height * 0.5f;
            var captionWidth = MathF.Min(caption.Length * fontSize * 0.62f, width - iconSize - 36);
            var left = (width - iconSize - 14 - captionWidth) / 2;
            button.TintAlso(Picture("Icon", node.Transform, icon, Ink, left + iconSize / 2, height / 2 - 2, iconSize, iconSize));
            button.TintAlso(Label("Caption", node.Transform, caption, fontSize, Ink, left + iconSize + 14 + captionWidth / 2, height / 2 - 2, captionWidth + 8, height));
        }
        else if (icon is not null) button.TintAlso(Picture("Icon", node.Transform, icon, Ink, width / 2, height / 2 - 2, MathF.Min(width, height) * 0.7f, MathF.Min(width, height) * 0.7f));
        else if (caption.Length > 0) button.TintAlso(Label("Caption", node.Transform, caption, fontSize, Ink, width / 2, height / 2 - 2, width - 16, height));
        return button;
    }

    /// <summary>A panel background filling its element.</summary>
    public static Image Panel(GameObject node, Color tone, bool catchesPointers = false) => node.AddImage(MenuArt.Panel, tone, catchesPointers);

    /// <summary>A full-screen veil that catches pointers, for modal panels.</summary>
    public static GameObject Veil(string name, Transform parent)
    {
        var veil = new GameObject(name, parent);
        var rect = veil.AddComponent<RectTransform>();
        rect.Stretch(-400);
        veil.AddImage(null, MenuArt.Veil, catchesPointers: true);
        return veil;
    }

    /// <summary>Plays the click sound, as every menu button does first.</summary>
    public static void Click() => MenuSound.Click();
}
