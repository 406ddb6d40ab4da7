using System.Numerics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Overlays;

/// <summary>How the overlays look: their colours, the dimming backdrop, rounded cards and buttons, and the slider.</summary>
internal static class OverlayStyle
{
    public static readonly Color Dim = new(0, 0, 0, 0.62f);
    public static readonly Color Go = Color.FromHex("#36b457");
    public static readonly Color Danger = Color.FromHex("#d43d33");
    public static readonly Color Rim = Color.FromHex("#3a4654");

    /// <summary>A full-parent shade that dims what lies behind and keeps pointers from it.</summary>
    public static GameObject Backdrop(string name, GameObject parent) => UiBuilder.Panel(name, parent, Dim).GameObject;

    /// <summary>A rounded panel with a thin lighter rim, filling its parent until placed; answers the rim, which catches pointers.</summary>
    public static Image Card(string name, GameObject parent, Color? color = null)
    {
        var rim = Rounded(UiBuilder.Panel(name, parent, Rim));
        var face = Rounded(UiBuilder.Panel("Face", rim.GameObject, color ?? UiColors.Panel).Fill(2));
        face.RaycastTarget = false;
        return rim;
    }

    /// <summary>A rounded button with a caption filling it, calling the action when clicked.</summary>
    public static Button RoundedButton(string name, GameObject parent, string caption, Color color, Action onClick, float fontSize = 28)
    {
        var button = UiBuilder.Button(name, parent, caption, onClick, color, fontSize);
        Rounded(button.GetComponent<Image>()!);
        return button;
    }

    /// <summary>A slider from 0 to 1 with a track, a fill and a round handle, filling its parent until placed.</summary>
    public static Slider Slider(string name, GameObject parent)
    {
        // The slider's own image is an invisible hit area taller than the track, so it is easy to grab.
        var area = UiBuilder.Panel(name, parent, Color.Clear);
        var track = Rounded(UiBuilder.Picture("Track", area.GameObject, null, UiColors.Secondary))
            .Span(UiBuilder.MiddleLeft, UiBuilder.MiddleRight, new Vector2(0, 12));
        var fill = Rounded(UiBuilder.Picture("Fill", track.GameObject, null, UiColors.Accent));
        var handle = UiBuilder.Picture("Handle", track.GameObject, Sprites.Disc, UiColors.Text)
            .At(UiBuilder.MiddleRight, new Vector2(34), pivot: UiBuilder.Center);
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
