using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Ui;

/// <summary>
/// The one vocabulary screens are built with in code: a device-fitted canvas and the elements on it (empty ones,
/// pictures, panels, labels, buttons and bars), each filling its parent until placed. Placing is fluent, in canvas
/// units: <see cref="At{T}"/> hangs a fixed size at an anchor, <see cref="Centre{T}(T, float, float, float, float)"/>
/// puts a rectangle by its centre from the parent's top-left corner, <see cref="Span{T}"/> stretches between two
/// anchors and <see cref="Fill{T}(T, float)"/> covers the parent. The screens' looks come from the style presets
/// (<c>MenuStyle</c>, <c>OverlayStyle</c>, <c>HudStyle</c>).
/// </summary>
public static class UiBuilder
{
    /// <summary>The screen size every layout is authored for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopCenter = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 MiddleLeft = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 BottomCenter = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>A screen canvas that scales with the width on phones and with the height on tablets.</summary>
    public static GameObject Screen(string name, int sortOrder = 0, Transform? parent = null)
    {
        using var _ = World.Current.Batch();
        var screen = new GameObject(name, parent);
        screen.AddComponent<Canvas>().SortOrder = sortOrder;
        var scaler = screen.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        screen.AddComponent<CheckingDeviceScreen>().scaler = scaler;
        return screen;
    }

    /// <summary>An empty element, centred in its parent until placed.</summary>
    public static RectTransform Element(string name, GameObject parent) =>
        new GameObject(name, parent.Transform).AddComponent<RectTransform>();

    /// <summary>An empty element filling its parent, to group others.</summary>
    public static GameObject Layer(string name, GameObject parent) => Element(name, parent).Fill().GameObject;

    /// <summary>Adds a picture (or a plain colour) that lets pointers through unless told otherwise.</summary>
    public static Image AddImage(this GameObject element, Sprite? sprite, Color color, bool catchesPointers = false)
    {
        var image = element.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = catchesPointers;
        return image;
    }

    /// <summary>A picture filling its parent until placed; it lets pointers through unless told otherwise.</summary>
    public static Image Picture(string name, GameObject parent, Sprite? sprite, Color color, bool catchesPointers = false) =>
        Layer(name, parent).AddImage(sprite, color, catchesPointers);

    /// <summary>A plain rectangle of colour that fills its parent until placed; it catches pointers.</summary>
    public static Image Panel(string name, GameObject parent, Color color) => Picture(name, parent, null, color, catchesPointers: true);

    /// <summary>A text label that fills its parent until placed; it lets pointers through.</summary>
    public static Text Label(string name, GameObject parent, string text, float fontSize = 28, Color? color = null,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = Layer(name, parent).AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color ?? UiColors.Text;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>Makes a face (an element with a picture that catches pointers) a button calling the handler on each click.</summary>
    public static Button AddButton(this Image face, Action? onClick = null)
    {
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        if (onClick is not null) button.OnClick += onClick;
        return button;
    }

    /// <summary>A button of plain colour with a centred caption filling it; the handler runs on each click.</summary>
    public static Button Button(string name, GameObject parent, string caption, Action onClick, Color? color = null,
        float fontSize = 30, Color? captionColor = null)
    {
        var button = Panel(name, parent, color ?? UiColors.Accent).AddButton(onClick);
        Label("Caption", button.GameObject, caption, fontSize, captionColor ?? UiColors.Text);
        return button;
    }

    /// <summary>A horizontal bar on a track, filling its parent; answers the fill image, whose fill amount is the bar's value.</summary>
    public static Image Bar(string name, GameObject parent, Color track, Color fill, float value = 0)
    {
        var back = Panel(name, parent, track);
        var bar = Panel("Fill", back.GameObject, fill);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = value;
        return bar;
    }

    /// <summary>
    /// Hangs the element at an anchor of its parent (fractions, top-left origin) by its pivot, which is the same
    /// point of the element unless given: its size, and the pivot's offset from the anchor.
    /// </summary>
    public static T At<T>(this T component, Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null) where T : Component
    {
        var rect = RectOf(component);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return component;
    }

    /// <summary>Places the element as a rectangle of this size centred at (x, y) from the parent's top-left corner.</summary>
    public static T Centre<T>(this T component, float x, float y, float width, float height) where T : Component =>
        component.At(TopLeft, new Vector2(width, height), new Vector2(x, y), Center);

    /// <inheritdoc cref="Centre{T}(T, float, float, float, float)"/>
    public static T Centre<T>(this T component, Vector2 centre, Vector2 size) where T : Component => component.Centre(centre.X, centre.Y, size.X, size.Y);

    /// <summary>Stretches the element between two anchors of its parent, grown by <paramref name="grow"/> (less where negative).</summary>
    public static T Span<T>(this T component, Vector2 from, Vector2 to, Vector2 grow = default) where T : Component
    {
        var rect = RectOf(component);
        rect.AnchorMin = from;
        rect.AnchorMax = to;
        rect.SizeDelta = grow;
        rect.AnchoredPosition = Vector2.Zero;
        return component;
    }

    /// <summary>Makes the element fill its parent, less an inset on every side.</summary>
    public static T Fill<T>(this T component, float inset = 0) where T : Component => component.Fill(inset, inset);

    /// <summary>Makes the element fill its parent, less an inset at the left and right and another at the top and bottom.</summary>
    public static T Fill<T>(this T component, float horizontal, float vertical) where T : Component =>
        component.Span(TopLeft, BottomRight, new Vector2(-2 * horizontal, -2 * vertical));

    private static RectTransform RectOf(Component component) =>
        component.GetComponent<RectTransform>() ?? component.GameObject.AddComponent<RectTransform>();
}
