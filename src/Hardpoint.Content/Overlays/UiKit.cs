using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Overlays;

/// <summary>The few interface pieces the overlays are built from: rectangles, panels, labels, buttons and sliders.</summary>
internal static class UiKit
{
    public static readonly Color Panel = new(0.09f, 0.11f, 0.15f, 0.97f);
    public static readonly Color PanelEdge = new(0.22f, 0.27f, 0.34f);
    public static readonly Color Dim = new(0, 0, 0, 0.62f);
    public static readonly Color Accent = new(0.98f, 0.62f, 0.16f);
    public static readonly Color Go = new(0.22f, 0.72f, 0.34f);
    public static readonly Color Off = new(0.33f, 0.36f, 0.41f);
    public static readonly Color Danger = new(0.85f, 0.24f, 0.2f);
    public static readonly Color Ink = new(0.95f, 0.96f, 0.98f);
    public static readonly Color Muted = new(0.66f, 0.7f, 0.76f);

    /// <summary>A screen canvas laid out at 1280 × 720, halfway between following the screen's width and its height.</summary>
    public static Canvas ScreenCanvas(string name, int sortOrder, Transform? parent = null)
    {
        var o = new GameObject(name, parent);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var scaler = o.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = 0.5f;
        return canvas;
    }

    /// <summary>Adds the canvas's "SafeArea" child, drawn over what the canvas holds so far, and the helper that keeps it fitted.</summary>
    public static Transform SafeArea(Canvas canvas)
    {
        var safeArea = Stretched("SafeArea", canvas.Transform);
        canvas.GameObject.AddComponent<CanvasHelper>();
        return safeArea.Transform;
    }

    /// <summary>An element filling its parent.</summary>
    public static RectTransform Stretched(string name, Transform parent)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    /// <summary>An element of a fixed size hanging at an anchor point of its parent, its pivot that far from it (y down).</summary>
    public static RectTransform Placed(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A full-parent backdrop that dims what lies behind and keeps pointers from it.</summary>
    public static Image Backdrop(string name, Transform parent)
    {
        var image = Stretched(name, parent).GameObject.AddComponent<Image>();
        image.Color = Dim;
        return image;
    }

    /// <summary>A rounded panel with a thin lighter rim.</summary>
    public static RectTransform Card(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default, Color? color = null)
    {
        var rim = Placed(name, parent, anchor, size, offset);
        Paint(rim.GameObject, PanelEdge, Sprites.Rounded);
        var face = Stretched("Face", rim.Transform);
        face.SizeDelta = new Vector2(-4);
        Paint(face.GameObject, color ?? Panel, Sprites.Rounded).RaycastTarget = false;
        return rim;
    }

    public static Image Paint(GameObject o, Color color, Sprite? sprite = null)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A label filling its parent.</summary>
    public static Text Label(Transform parent, string text, float size, Color? color = null, TextAlignment alignment = TextAlignment.Center, string name = "Label")
    {
        var label = Stretched(name, parent).GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color ?? Ink;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A label of its own size at an anchor point.</summary>
    public static Text Caption(string name, Transform parent, string text, float size, Vector2 anchor, Vector2 box, Vector2 offset = default,
        Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var rect = Placed(name, parent, anchor, box, offset);
        var label = rect.GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color ?? Ink;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A rounded button with a label, calling the action when clicked.</summary>
    public static Button Button(string name, Transform parent, string text, Vector2 anchor, Vector2 size, Vector2 offset, Color color, Action onClick,
        float fontSize = 28)
    {
        var rect = Placed(name, parent, anchor, size, offset);
        Paint(rect.GameObject, color, Sprites.Rounded);
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick += onClick;
        Label(rect.Transform, text, fontSize);
        return button;
    }

    /// <summary>A slider from 0 to 1 with a track, a fill and a round handle.</summary>
    public static Slider Slider(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var rect = Placed(name, parent, anchor, size, offset);
        // The slider's own image is an invisible hit area taller than the track, so it is easy to grab.
        Paint(rect.GameObject, Color.Clear);
        var track = Placed("Track", rect.Transform, new Vector2(0, 0.5f), new Vector2(0, 12), pivot: new Vector2(0, 0.5f));
        track.AnchorMax = new Vector2(1, 0.5f);
        Paint(track.GameObject, Off, Sprites.Rounded).RaycastTarget = false;
        var fill = Stretched("Fill", track.Transform);
        Paint(fill.GameObject, Accent, Sprites.Rounded).RaycastTarget = false;
        var handle = Placed("Handle", track.Transform, new Vector2(1, 0.5f), new Vector2(34), pivot: new Vector2(0.5f));
        Paint(handle.GameObject, Ink, Sprites.Disc).RaycastTarget = false;
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }
}
