/*
 * Holds the mission interface's colours and anchor points, and builds its elements from a name, a
 * parent, an anchor, a position and a size. Element does the placing; Picture, Label and Panel add
 * one image or text to it, and the two button builders combine these into a background, a Button
 * component and its decorations. The only state is the read-only colours and anchors. Positions
 * are measured from the anchor with y growing downward, so insets from the right or bottom edge
 * are negative.
 */
using System.Numerics;
using Hardpoint.Content.Art;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.GamePlay;

/// <summary>The mission interface's colours, from the game's palette, and the small builders its sprite-drawn elements are made from.</summary>
internal static class HudKit
{
    /// <summary>
    /// Black-blue at 72 percent opacity, used by Panel when no colour is given and as the disc of
    /// round buttons.
    /// </summary>
    public static readonly Color PanelColor = new(0.05f, 0.07f, 0.09f, 0.72f);
    public static readonly Color PanelSolid = new(0.07f, 0.09f, 0.12f, 0.94f);
    public static readonly Color Accent = UiColors.Accent;
    /// <summary>
    /// The accent colour with only its alpha changed, so it follows any change to the palette.
    /// </summary>
    public static readonly Color PrimaryButton = UiColors.Accent with { A = 0.96f };
    public static readonly Color SecondaryButton = new(1, 1, 1, 0.12f);
    public static readonly Color Danger = new(0.94f, 0.22f, 0.16f);
    public static readonly Color HealthColor = new(0.36f, 0.86f, 0.42f);
    public static readonly Color Faint = new(1, 1, 1, 0.16f);
    public static readonly Color TextColor = UiColors.Text;

    /// <summary>
    /// Anchors are fractions of the parent's size, with (0, 0) at the top left and (1, 1) at the
    /// bottom right.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>An element hanging at one anchor point; its pivot defaults to the anchor, so the position is an inset from that corner.</summary>
    public static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = new GameObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        // Both anchors are the same point, so the element keeps its size when the parent's size
        // changes and only moves with that point.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        // With the pivot on the anchor, BottomRight and position (-20, -20) leave 20 units free to
        // both edges. Another pivot makes the position refer to that point of the element instead.
        rect.Pivot = pivot ?? anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return o;
    }

    /// <summary>An element that fills its parent.</summary>
    public static GameObject Stretched(string name, Transform parent) => UiBuilder.Element(name, parent.GameObject).Fill().GameObject;

    /// <summary>A picture that lets pointers through.</summary>
    public static Image Picture(string name, Transform parent, Sprite sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        Element(name, parent, anchor, position, size, pivot).AddImage(sprite, color);

    /// <summary>
    /// Text stays on one line however long the value is, so the size must leave room for it. The
    /// colour is nullable because a default argument must be a compile-time constant, which
    /// TextColor is not; null selects TextColor.
    /// </summary>
    public static Text Label(string name, Transform parent, string value, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAlignment alignment = TextAlignment.Center, Color? color = null, Vector2? pivot = null)
    {
        var text = Element(name, parent, anchor, position, size, pivot).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color ?? TextColor;
        text.Wrap = false;
        return text;
    }

    /// <summary>A rounded translucent panel.</summary>
    public static GameObject Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null, Vector2? pivot = null)
    {
        var o = Element(name, parent, anchor, position, size, pivot);
        o.AddImage(HudSprites.Panel, color ?? PanelColor);
        return o;
    }

    /// <summary>A round button with an icon, centred on its position.</summary>
    public static Button RoundButton(string name, Transform parent, Sprite icon, Vector2 anchor, Vector2 position, float diameter, Color rim)
    {
        // The pivot is the centre whatever the anchor: at TopRight with position (-60, 60) and
        // diameter 80, the button's edge lies 20 from both sides.
        var o = Element(name, parent, anchor, position, new Vector2(diameter), Centre);
        // Only the disc catches pointers; the rim and icon drawn on it let them through, so the
        // whole button acts as one target.
        o.AddImage(HudSprites.Disc, PanelColor, catchesPointers: true);
        var button = o.AddComponent<Button>();
        Picture("Rim", o.Transform, HudSprites.Rim, rim, Centre, Vector2.Zero, new Vector2(diameter));
        Picture("Icon", o.Transform, icon, TextColor, Centre, Vector2.Zero, new Vector2(diameter * 0.5f), Centre);
        // No click handler is attached here, unlike in WideButton; the caller adds one to the
        // returned button.
        return button;
    }

    /// <summary>A wide panel button with an icon and a caption, for the pause, loss and win panels.</summary>
    public static Button WideButton(string name, Transform parent, string caption, Sprite icon, Vector2 position, Color color, Action onClick)
    {
        var o = Element(name, parent, Top, position, new Vector2(440, 100), Top);
        o.AddImage(HudSprites.Panel, color, catchesPointers: true);
        var button = o.AddComponent<Button>();
        button.OnClick += onClick;
        // The icon is centred 70 from the left edge and spans 42 to 98. The caption runs from 120
        // to 420, which leaves 20 free in the width of 440.
        Picture("Icon", o.Transform, icon, TextColor, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(56), Centre);
        Label("Caption", o.Transform, caption, 40, new Vector2(0, 0.5f), new Vector2(120, 0), new Vector2(300, 60), TextAlignment.Left, pivot: new Vector2(0, 0.5f));
        return button;
    }
}
