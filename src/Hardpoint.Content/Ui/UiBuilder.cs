using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Ui;

/// <summary>
/// A small vocabulary for building screens in code: a device-fitted canvas, panels, labels, buttons and bars,
/// placed with <see cref="At{T}"/> (anchor, size and offset in canvas units of a 1280 × 720 layout) or <see cref="Fill{T}"/>.
/// </summary>
public static class UiBuilder
{
    /// <summary>The screen size every layout is authored for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    public static readonly Vector2 TopCenter = new(0.5f, 0f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCenter = new(0.5f, 1f);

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

    /// <summary>Adds a picture (or a plain colour) that lets pointers through unless told otherwise.</summary>
    public static Image AddImage(this GameObject element, Sprite? sprite, Color color, bool catchesPointers = false)
    {
        var image = element.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = catchesPointers;
        return image;
    }

    /// <summary>A plain rectangle of colour that fills its parent until placed; it catches pointers.</summary>
    public static Image Panel(string name, GameObject parent, Color color) =>
        Element(name, parent).Fill().GameObject.AddImage(null, color, catchesPointers: true);

    /// <summary>A text label that fills its parent until placed; it lets pointers through.</summary>
    public static Text Label(string name, GameObject parent, string text, float fontSize = 28, Color? color = null,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = Element(name, parent).Fill().GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color ?? UiColors.Text;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button with a centred caption; the handler runs on each click.</summary>
    public static Button Button(string name, GameObject parent, string caption, Action onClick, Color? color = null,
        float fontSize = 30, Color? captionColor = null)
    {
        var face = Panel(name, parent, color ?? UiColors.Accent);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick += onClick;
        Label("Caption", face.GameObject, caption, fontSize, captionColor ?? UiColors.Text);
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

    /// <summary>Places the element: its pivot's anchor in the parent (fractions, top-left origin), its size and an offset, in canvas units.</summary>
    public static T At<T>(this T component, Vector2 anchor, Vector2 size, Vector2 offset = default) where T : Component
    {
        var rect = RectOf(component);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return component;
    }

    /// <summary>Makes the element fill its parent, less an inset on every side.</summary>
    public static T Fill<T>(this T component, float inset = 0) where T : Component
    {
        RectOf(component).Stretch(inset);
        return component;
    }

    private static RectTransform RectOf(Component component) =>
        component.GetComponent<RectTransform>() ?? component.GameObject.AddComponent<RectTransform>();
}
