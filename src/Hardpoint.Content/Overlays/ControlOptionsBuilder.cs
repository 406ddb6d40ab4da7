/*
 * Lays the look and keys page out by fixed offsets and hands its moving parts to a ControlOptions
 * controller. AddOpeners is the way in from the settings panel: it builds this page and the
 * controls page, then puts a button for each in the given slot. Build takes an empty window from
 * ControlsPageBuilder.Page, adds the rows from top to bottom, and stores their sliders and texts
 * in the controller's fields. The texts start blank or with a placeholder, and the row controls
 * report back through the controller's methods.
 */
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
    /// <summary>
    /// Below the controls page at 70 and the console at 1000, so both draw over this page.
    /// </summary>
    public const int SortOrder = 60;
    private static readonly Vector2 WindowSize = new(940, 560);

    /// <summary>Puts "LOOK AND KEYS" and "CONTROLS" in the settings panel's slots for them, with the pages they open.</summary>
    public static void AddOpeners(GameObject lookSlot, GameObject controlsSlot)
    {
        // Both pages exist before the buttons because each button is bound to the Show method of
        // its own page's controller.
        var options = Build();
        var page = ControlsPageBuilder.Build();
        Opener("LookAndKeysBtn", lookSlot, "LOOK AND KEYS", options.Show);
        Opener("ControlsBtn", controlsSlot, "CONTROLS", page.Show);
    }

    private static void Opener(string name, GameObject slot, string caption, Action open) =>
        OverlayStyle.RoundedButton(name, slot, caption, UiColors.Secondary, open, 24).At(UiBuilder.Center, new Vector2(450, 52));

    public static ControlOptions Build()
    {
        // The page comes back inactive, so the fields below are filled in before a button can show
        // it.
        var (options, window) = ControlsPageBuilder.Page<ControlOptions>("ControlOptions", SortOrder, WindowSize, "LOOK AND KEYS");
        OverlayStyle.RoundedButton("ControlOptionsCloseBtn", window, "X", OverlayStyle.Danger, options.Close, 30)
            .At(UiBuilder.TopRight, new Vector2(60), new Vector2(-16, 16));

        (options.horizontalSlider, options.horizontalValue) = SliderRow(window, "Horizontal look", "HorizontalSlider", 84,
            LookOptions.MinHorizontal, LookOptions.MaxHorizontal, options.OnHorizontalChanged);
        (options.verticalSlider, options.verticalValue) = SliderRow(window, "Vertical look", "VerticalSlider", 136,
            LookOptions.MinVertical, LookOptions.MaxVertical, options.OnVerticalChanged);
        // The invariant format keeps a decimal point whatever the system's language. The top, 180,
        // is where the 44-high vertical row at 136 ends.
        UiBuilder.Label("VerticalNote", window, FormattableString.Invariant($"Default {LookOptions.DefaultVertical:0.00}: the game's own tuning, {LookOptions.DefaultHorizontal / LookOptions.DefaultVertical:0}× slower than horizontal."), 19, UiColors.MutedText, TextAlignment.Left)
            .At(UiBuilder.TopLeft, new Vector2(700, 28), new Vector2(40, 180));
        options.invertState = InvertRow(window, 216, options.OnClickInvert);
        (options.zoomSlider, options.zoomValue) = SliderRow(window, "Aim zoom time", "ZoomSlider", 268,
            LookOptions.MinZoomSeconds, LookOptions.MaxZoomSeconds, options.OnZoomChanged);

        UiBuilder.Label("KeysHeading", window, "KEYS (click one to change it)", 22, UiColors.MutedText, TextAlignment.Left)
            .At(UiBuilder.TopLeft, new Vector2(460, 32), new Vector2(40, 326));
        UiBuilder.Label("PadHeading", window, "GAMEPAD", 22, UiColors.MutedText, TextAlignment.Left)
            .At(UiBuilder.TopLeft, new Vector2(200, 32), new Vector2(560, 326));
        // Captions are added in the order of KeyBindings.Actions, so an index means the same
        // action in both lists. Rows start at 362, 48 apart: the third is at 458 and ends at 502,
        // just above the message at 506, so a fourth would overlap it.
        for (var i = 0; i < KeyBindings.Actions.Count; i++)
            options.keyCaptions.Add(KeyRow(window, KeyBindings.Actions[i], 362 + i * 48, options));
        options.message = UiBuilder.Label("Message", window, "", 21, UiColors.Accent, TextAlignment.Left)
            .At(UiBuilder.TopLeft, new Vector2(620, 40), new Vector2(40, 506));
        OverlayStyle.RoundedButton("ResetKeysBtn", window, "RESET KEYS", UiColors.Secondary, options.OnClickResetKeys, 22)
            .At(UiBuilder.BottomRight, new Vector2(200, 50), new Vector2(-36, -18));
        return options;
    }

    private static (Slider, Text) SliderRow(GameObject window, string title, string name, float y, float min, float max, Action<float> changed)
    {
        Label(window, title, y);
        var slider = OverlayStyle.Slider(name, window).At(UiBuilder.TopLeft, new Vector2(380, 44), new Vector2(340, y));
        slider.MinValue = min;
        slider.MaxValue = max;
        // Attached after the range is set, so a value change caused by setting the limits can't
        // reach the controller.
        slider.OnValueChanged += changed;
        var value = UiBuilder.Label(name + "Value", window, "", 24, alignment: TextAlignment.Left)
            .At(UiBuilder.TopLeft, new Vector2(140, 44), new Vector2(740, y));
        return (slider, value);
    }

    private static Text InvertRow(GameObject window, float y, Action onClick)
    {
        Label(window, "Invert vertical look", y);
        var button = OverlayStyle.RoundedButton("InvertBtn", window, "OFF", UiColors.Secondary, onClick, 24)
            .At(UiBuilder.TopLeft, new Vector2(140, 48), new Vector2(340, y));
        // The page is inactive while it is built, so the search for the button's caption has to
        // include inactive objects.
        return button.GetComponentInChildren<Text>(includeInactive: true)!;
    }

    /// <summary>
    /// The click handler captures this call's own action, so each button keeps its key even though
    /// the caller's loop moves on.
    /// </summary>
    private static Text KeyRow(GameObject window, ControlAction action, float y, ControlOptions options)
    {
        Label(window, KeyBindings.Describe(action), y);
        var button = OverlayStyle.RoundedButton(action + "KeyBtn", window, "", UiColors.Secondary, () => options.OnClickKey(action), 24)
            .At(UiBuilder.TopLeft, new Vector2(140, 44), new Vector2(340, y));
        UiBuilder.Label(action + "PadButton", window, ControlsList.PadName(KeyBindings.PadButton(action)), 24, UiColors.MutedText, TextAlignment.Left)
            .At(UiBuilder.TopLeft, new Vector2(200, 44), new Vector2(560, y));
        return button.GetComponentInChildren<Text>(includeInactive: true)!;
    }

    /// <summary>
    /// Ends at 340, where the row's control begins.
    /// </summary>
    private static void Label(GameObject window, string title, float y) =>
        UiBuilder.Label(title + "Label", window, title, 24, alignment: TextAlignment.Left)
            .At(UiBuilder.TopLeft, new Vector2(300, 44), new Vector2(40, y));
}
