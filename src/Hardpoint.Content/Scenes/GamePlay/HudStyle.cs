using System.Numerics;
using Hardpoint.Content.Art.Sprites;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.GamePlay;

/// <summary>How the mission interface looks: its colours from the game's palette, and its sprite-drawn panels, read-outs and buttons.</summary>
internal static class HudStyle
{
    public static readonly Color PanelColor = new(0.05f, 0.07f, 0.09f, 0.72f);
    public static readonly Color PanelSolid = new(0.07f, 0.09f, 0.12f, 0.94f);
    public static readonly Color Accent = UiColors.Accent;
    public static readonly Color PrimaryButton = UiColors.Accent with { A = 0.96f };
    public static readonly Color SecondaryButton = new(1, 1, 1, 0.12f);
    public static readonly Color Danger = new(0.94f, 0.22f, 0.16f);
    public static readonly Color HealthColor = new(0.36f, 0.86f, 0.42f);
    public static readonly Color Faint = new(1, 1, 1, 0.16f);
    public static readonly Color TextColor = UiColors.Text;

    /// <summary>The size of the pause, loss and win panels' buttons.</summary>
    public static readonly Vector2 WideButtonSize = new(440, 100);

    /// <summary>A rounded translucent panel filling its parent until placed.</summary>
    public static Image HudPanel(string name, GameObject parent, Color? color = null) =>
        UiBuilder.Picture(name, parent, HudSprites.Panel, color ?? PanelColor);

    /// <summary>A read-out on one line, filling its parent until placed.</summary>
    public static Text Readout(string name, GameObject parent, string value, float fontSize, TextAlignment alignment = TextAlignment.Center,
        Color? color = null)
    {
        var text = UiBuilder.Label(name, parent, value, fontSize, color ?? TextColor, alignment);
        text.Wrap = false;
        return text;
    }

    /// <summary>A round button with an icon, filling its parent until placed (it is drawn round at any square size).</summary>
    public static Button RoundButton(string name, GameObject parent, Sprite icon, Color rim)
    {
        var button = UiBuilder.Picture(name, parent, HudSprites.Disc, PanelColor, catchesPointers: true).AddButton();
        UiBuilder.Picture("Rim", button.GameObject, HudSprites.Rim, rim);
        UiBuilder.Picture("Icon", button.GameObject, icon, TextColor).Span(new Vector2(0.25f), new Vector2(0.75f));
        return button;
    }

    /// <summary>A wide panel button with an icon and a caption, for the pause, loss and win panels; place it at <see cref="WideButtonSize"/>.</summary>
    public static Button WideButton(string name, GameObject parent, string caption, Sprite icon, Color color, Action onClick)
    {
        var button = UiBuilder.Picture(name, parent, HudSprites.Panel, color, catchesPointers: true).AddButton(onClick);
        UiBuilder.Picture("Icon", button.GameObject, icon, TextColor).At(UiBuilder.MiddleLeft, new Vector2(56), new Vector2(70, 0), UiBuilder.Center);
        Readout("Caption", button.GameObject, caption, 40, TextAlignment.Left).At(UiBuilder.MiddleLeft, new Vector2(300, 60), new Vector2(120, 0));
        return button;
    }
}
