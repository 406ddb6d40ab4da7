using System.Numerics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Overlays;

/// <summary>
/// Builds the menu's settings panel under a parent that fills the screen (such as a canvas's "SafeArea"):
/// hidden and at scale 0, ready for the menu's settings button to show it and grow it to 1. Two columns: the
/// general options on the left with the "ControlsSlot" under them, the display options on the right with the
/// "LookSection" under them; the control options put the buttons that open their pages in those two.
/// </summary>
public static class SettingsPanelBuilder
{
    private static readonly Vector2 WindowSize = new(1040, 560);
    private const float ColumnWidth = 490;
    private const float FirstRowY = 120;
    private const float RowStep = 66;

    /// <summary>Builds the panel with its warning and returns its controller; the panel's object is "SettingPanel".</summary>
    public static Setting Build(GameObject parent)
    {
        var root = UiBuilder.Layer("SettingPanel", parent);
        root.SetActive(false);
        root.Transform.LocalScale = Vector3.Zero;
        var setting = root.AddComponent<Setting>();
        OverlayStyle.Backdrop("Blocker", root);

        var window = OverlayStyle.Card("Window", root).At(UiBuilder.Center, WindowSize).GameObject;
        UiBuilder.Label("Title", window, "SETTINGS", 40, UiColors.Accent).At(UiBuilder.TopCenter, new Vector2(400, 60), new Vector2(0, 14));
        OverlayStyle.RoundedButton("SettingCloseBtn", window, "X", OverlayStyle.Danger, setting.OnClickCloseBtn, 30)
            .At(UiBuilder.TopRight, new Vector2(64), new Vector2(-18, 18));

        var general = Column("GeneralSection", window, 0, "GENERAL");
        setting.musicSlider = SliderRow(general, "Music", "MusicSlider", 0);
        setting.musicSlider.OnValueChanged += setting.MusicValuChange;
        setting.soundSlider = SliderRow(general, "Sound effects", "SoundSlider", 1);
        setting.soundSlider.OnValueChanged += setting.SoundValueChange;
        (setting.notificationOnBtn, setting.notificationOffBtn) = ToggleRow(general, "Notifications", "Notification", 2, setting.NotificationClick);
        (setting.vibrationOnBtn, setting.vibrationOffBtn) = ToggleRow(general, "Vibration", "Vibration", 3, setting.VibrationClick);
        (setting.consentOnBtn, setting.consentOffBtn) = ToggleRow(general, "Privacy consent", "Consent", 4, setting.ConsentClick);
        var controlsSlot = Slot("ControlsSlot", general, 5);

        var display = Column("DisplaySection", window, 1, "DISPLAY");
        DisplayRows(root.AddComponent<DisplaySettings>(), display);
        var lookSlot = Slot("LookSection", display, 4);

        ControlOptionsBuilder.AddOpeners(lookSlot, controlsSlot);
        setting.warning = BuildWarning(root);
        return setting;
    }

    /// <summary>The top of a row of a column, in the column's units.</summary>
    private static float RowY(int row) => FirstRowY + row * RowStep;

    private static GameObject Column(string name, GameObject window, int index, string heading)
    {
        var column = UiBuilder.Element(name, window).At(new Vector2(index, 0), new Vector2(ColumnWidth, WindowSize.Y), new Vector2(index == 0 ? 24 : -24, 0)).GameObject;
        UiBuilder.Label("Heading", column, heading, 24, UiColors.MutedText, TextAlignment.Left)
            .At(UiBuilder.TopLeft, new Vector2(ColumnWidth - 20, 36), new Vector2(20, 72));
        return column;
    }

    // A row's room in a column, for a row another builder adds.
    private static GameObject Slot(string name, GameObject column, int row) =>
        UiBuilder.Element(name, column).At(UiBuilder.TopLeft, new Vector2(ColumnWidth, RowStep), new Vector2(0, RowY(row) - 8)).GameObject;

    private static void DisplayRows(DisplaySettings display, GameObject column)
    {
        display.modeText = CycleRow(column, "Window", "WindowMode", 0, () => display.StepMode(-1), () => display.StepMode(1));
        display.sizeText = CycleRow(column, "Resolution", "Resolution", 1, () => display.StepSize(-1), () => display.StepSize(1));
        display.vsyncText = CycleRow(column, "Vertical sync", "VSync", 2, display.ToggleVSync, display.ToggleVSync);
        display.capText = CycleRow(column, "Frame-rate cap", "FrameRateCap", 3, () => display.StepCap(-1), () => display.StepCap(1));
    }

    // A value between a back and a forward arrow: the arrows step through the choices.
    private static Text CycleRow(GameObject column, string title, string key, int row, Action back, Action forward)
    {
        RowLabel(column, title, row);
        var right = UiBuilder.TopRight;
        OverlayStyle.RoundedButton(key + "Next", column, ">", UiColors.Secondary, forward, 28)
            .At(right, new Vector2(48), new Vector2(-20, RowY(row)));
        var value = UiBuilder.Label(key + "Value", column, "", 22).At(right, new Vector2(156, 48), new Vector2(-70, RowY(row)));
        OverlayStyle.RoundedButton(key + "Back", column, "<", UiColors.Secondary, back, 28).At(right, new Vector2(48), new Vector2(-228, RowY(row)));
        return value;
    }

    private static Slider SliderRow(GameObject column, string title, string name, int row)
    {
        RowLabel(column, title, row);
        return OverlayStyle.Slider(name, column).At(UiBuilder.TopRight, new Vector2(260, 48), new Vector2(-20, RowY(row)));
    }

    // Each face is the button that switches to its name: the on face shows while the value is 0 and reads OFF.
    private static (GameObject On, GameObject Off) ToggleRow(GameObject column, string title, string key, int row, Action onClick)
    {
        RowLabel(column, title, row);
        var on = Switch(column, key + "OnBtn", row, "OFF", UiColors.Secondary, knobRight: false, onClick);
        var off = Switch(column, key + "OffBtn", row, "ON", OverlayStyle.Go, knobRight: true, onClick);
        return (on, off);
    }

    private static GameObject Switch(GameObject column, string name, int row, string state, Color color, bool knobRight, Action onClick)
    {
        var face = OverlayStyle.RoundedButton(name, column, "", color, onClick)
            .At(UiBuilder.TopRight, new Vector2(140, 52), new Vector2(-20, RowY(row))).GameObject;
        var (stateSide, knobSide) = knobRight ? (UiBuilder.MiddleLeft, UiBuilder.MiddleRight) : (UiBuilder.MiddleRight, UiBuilder.MiddleLeft);
        UiBuilder.Label("State", face, state, 24).At(stateSide, new Vector2(80, 40), new Vector2(knobRight ? 12 : -12, 0));
        UiBuilder.Picture("Knob", face, Sprites.Disc, UiColors.Text).At(knobSide, new Vector2(42), new Vector2(knobRight ? -5 : 5, 0));
        return face;
    }

    private static void RowLabel(GameObject column, string title, int row) =>
        UiBuilder.Label(title + "Label", column, title, 26, alignment: TextAlignment.Left)
            .At(UiBuilder.TopLeft, new Vector2(200, 52), new Vector2(20, RowY(row)));

    private static GameObject BuildWarning(GameObject root)
    {
        var shade = QuestionCard.Shade("Warning", root);
        var warning = shade.AddComponent<Warning>();
        QuestionCard.Fill(shade, new Vector2(560, 320), "WITHDRAW CONSENT?",
            "Without your consent the adverts you see are no longer chosen for you. You will be asked again when you close the settings.",
            new QuestionCard.Answer("WarningYesBtn", "YES", warning.OnClickYes), new QuestionCard.Answer("WarningNoBtn", "NO", warning.OnClickNo));
        return shade;
    }
}
