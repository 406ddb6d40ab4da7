using System.Numerics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Overlays;

/// <summary>
/// Builds the look and keys options on a canvas of its own, hidden, and puts the buttons that open it and the
/// controls page on a window of the settings panel.
/// </summary>
public static class ControlOptionsBuilder
{
    public const int SortOrder = 60;
    private static readonly Vector2 WindowSize = new(940, 560);

    /// <summary>Puts "LOOK AND KEYS" and "CONTROLS" in the settings panel's slots for them, with the pages they open.</summary>
    public static void AddOpeners(GameObject lookSlot, GameObject controlsSlot)
    {
        var options = Build();
        var page = ControlsPageBuilder.Build();
        Opener("LookAndKeysBtn", lookSlot, "LOOK AND KEYS", options.Show);
        Opener("ControlsBtn", controlsSlot, "CONTROLS", page.Show);
    }

    private static void Opener(string name, GameObject slot, string caption, Action open) =>
        OverlayKit.Button(name, slot, caption, new Vector2(0.5f), new Vector2(450, 52), Vector2.Zero, UiColors.Secondary, open, 24);

    public static ControlOptions Build()
    {
        var (options, window) = ControlsPageBuilder.Page<ControlOptions>("ControlOptions", SortOrder, WindowSize, "LOOK AND KEYS");
        OverlayKit.Button("ControlOptionsCloseBtn", window, "X", new Vector2(1, 0), new Vector2(60), new Vector2(-16, 16), OverlayKit.Danger, options.Close, 30);

        (options.horizontalSlider, options.horizontalValue) = SliderRow(window, "Horizontal look", "HorizontalSlider", 84,
            LookOptions.MinHorizontal, LookOptions.MaxHorizontal, options.OnHorizontalChanged);
        (options.verticalSlider, options.verticalValue) = SliderRow(window, "Vertical look", "VerticalSlider", 136,
            LookOptions.MinVertical, LookOptions.MaxVertical, options.OnVerticalChanged);
        OverlayKit.Caption("VerticalNote", window, "Default 0.50: the game's own tuning, 16× slower than horizontal.", 19,
            Vector2.Zero, new Vector2(700, 28), new Vector2(40, 180), UiColors.MutedText, TextAlignment.Left);
        options.invertState = InvertRow(window, 216, options.OnClickInvert);
        (options.zoomSlider, options.zoomValue) = SliderRow(window, "Aim zoom time", "ZoomSlider", 268,
            LookOptions.MinZoomSeconds, LookOptions.MaxZoomSeconds, options.OnZoomChanged);

        OverlayKit.Caption("KeysHeading", window, "KEYS (click one to change it)", 22, Vector2.Zero, new Vector2(460, 32), new Vector2(40, 326),
            UiColors.MutedText, TextAlignment.Left);
        OverlayKit.Caption("PadHeading", window, "GAMEPAD", 22, Vector2.Zero, new Vector2(200, 32), new Vector2(560, 326), UiColors.MutedText, TextAlignment.Left);
        for (var i = 0; i < KeyBindings.Actions.Count; i++)
            options.keyCaptions.Add(KeyRow(window, KeyBindings.Actions[i], 362 + i * 48, options));
        options.message = OverlayKit.Caption("Message", window, "", 21, Vector2.Zero, new Vector2(620, 40), new Vector2(40, 506),
            UiColors.Accent, TextAlignment.Left);
        OverlayKit.Button("ResetKeysBtn", window, "RESET KEYS", new Vector2(1, 1), new Vector2(200, 50), new Vector2(-36, -18), UiColors.Secondary,
            options.OnClickResetKeys, 22);
        return options;
    }

    private static (Slider, Text) SliderRow(GameObject window, string title, string name, float y, float min, float max, Action<float> changed)
    {
        Label(window, title, y);
        var slider = OverlayKit.Slider(name, window, Vector2.Zero, new Vector2(380, 44), new Vector2(340, y));
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.OnValueChanged += changed;
        var value = OverlayKit.Caption(name + "Value", window, "", 24, Vector2.Zero, new Vector2(140, 44), new Vector2(740, y), alignment: TextAlignment.Left);
        return (slider, value);
    }

    private static Text InvertRow(GameObject window, float y, Action onClick)
    {
        Label(window, "Invert vertical look", y);
        var button = OverlayKit.Button("InvertBtn", window, "OFF", Vector2.Zero, new Vector2(140, 48), new Vector2(340, y), UiColors.Secondary, onClick, 24);
        return button.GetComponentInChildren<Text>(includeInactive: true)!;
    }

    private static Text KeyRow(GameObject window, ControlAction action, float y, ControlOptions options)
    {
        Label(window, KeyBindings.Describe(action), y);
        var button = OverlayKit.Button(action + "KeyBtn", window, "", Vector2.Zero, new Vector2(140, 44), new Vector2(340, y), UiColors.Secondary,
            () => options.OnClickKey(action), 24);
        OverlayKit.Caption(action + "PadButton", window, ControlsList.PadName(KeyBindings.PadButton(action)), 24, Vector2.Zero, new Vector2(200, 44),
            new Vector2(560, y), UiColors.MutedText, TextAlignment.Left);
        return button.GetComponentInChildren<Text>(includeInactive: true)!;
    }

    private static void Label(GameObject window, string title, float y) =>
        OverlayKit.Caption(title + "Label", window, title, 24, Vector2.Zero, new Vector2(300, 44), new Vector2(40, y), alignment: TextAlignment.Left);
}
