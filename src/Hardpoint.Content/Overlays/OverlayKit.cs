using System.Numerics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Overlays;

/// <summary>What the overlays add to <see cref="UiBuilder"/>: rounded cards and buttons, a dimming backdrop and a slider.</summary>
internal static class OverlayKit
{
    public static readonly Color Dim = new(0, 0, 0, 0.62f);
    public static readonly Color Go = Color.FromHex("#36b457");
    public static readonly Color Danger = Color.FromHex("#d43d33");
    public static readonly Color Rim = Color.FromHex("#3a4654");

    /// <summary>An empty element filling its parent.</summary>
    public static GameObject Layer(string name, GameObject parent) => UiBuilder.Element(name, parent).Fill().GameObject;

    /// <summary>A full-parent shade that dims what lies behind and keeps pointers from it.</summary>
    public static GameObject Backdrop(string name, GameObject parent) => UiBuilder.Panel(name, parent, Dim).GameObject;

    /// <summary>A rounded panel with a thin lighter rim.</summary>
    public static GameObject Card(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset = default, Color? color = null)
    {
        var rim = Rounded(UiBuilder.Panel(name, parent, Rim).At(anchor, size, offset));
        var face = Rounded(UiBuilder.Panel("Face", rim.GameObject, color ?? UiColors.Panel).Fill(2));
        face.RaycastTarget = false;
        return rim.GameObject;
    }

    /// <summary>A rounded button with a caption, calling the action when clicked.</summary>
    public static Button Button(string name, GameObject parent, string caption, Vector2 anchor, Vector2 size, Vector2 offset, Color color,
        Action onClick, float fontSize = 28)
    {
        var button = UiBuilder.Button(name, parent, caption, onClick, color, fontSize).At(anchor, size, offset);
        Rounded(button.GetComponent<Image>()!);
        return button;
    }

    /// <summary>A label of its own size at an anchor point.</summary>
    public static Text Caption(string name, GameObject parent, string text, float fontSize, Vector2 anchor, Vector2 size, Vector2 offset = default,
        Color? color = null, TextAlignment alignment = TextAlignment.Center) =>
        UiBuilder.Label(name, parent, text, fontSize, color, alignment).At(anchor, size, offset);

    /// <summary>A picture that lets pointers through.</summary>
    public static Image Picture(string name, GameObject parent, Sprite sprite, Color color, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var image = UiBuilder.Panel(name, parent, color).At(anchor, size, offset);
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A slider from 0 to 1 with a track, a fill and a round handle.</summary>
    public static Slider Slider(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        // The slider's own image is an invisible hit area taller than the track, so it is easy to grab.
        var area = UiBuilder.Panel(name, parent, Color.Clear).At(anchor, size, offset);
        var track = Rounded(UiBuilder.Panel("Track", area.GameObject, UiColors.Secondary));
        var trackRect = track.GetComponent<RectTransform>()!;
        trackRect.AnchorMin = new Vector2(0, 0.5f);
        trackRect.AnchorMax = new Vector2(1, 0.5f);
        trackRect.SizeDelta = new Vector2(0, 12);
        track.RaycastTarget = false;
        var fill = Rounded(UiBuilder.Panel("Fill", track.GameObject, UiColors.Accent));
        fill.RaycastTarget = false;
        var handle = Picture("Handle", track.GameObject, Sprites.Disc, UiColors.Text, new Vector2(1, 0.5f), new Vector2(34));
        handle.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        var slider = area.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.GetComponent<RectTransform>();
        slider.HandleRect = handle.GetComponent<RectTransform>();
        return slider;
    }

    private static Image Rounded(Image image)
    {
        image.Sprite = Sprites.Rounded;
        return image;
    }
}
