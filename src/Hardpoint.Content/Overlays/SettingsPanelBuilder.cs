using System.Numerics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Overlays;

/// <summary>
/// Builds the menu's settings panel under a parent that fills the screen (such as a canvas's "SafeArea"):
/// hidden and at scale 0, ready for the menu's settings button to show it and grow it to 1.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>Builds the panel with its warning and returns its controller; the panel's object is "SettingPanel".</summary>
    public static Setting Build(GameObject parent)
    {
        var root = OverlayKit.Layer("SettingPanel", parent);
        root.SetActive(false);
        root.Transform.LocalScale = Vector3.Zero;
        var setting = root.AddComponent<Setting>();
        OverlayKit.Backdrop("Blocker", root);

        var window = OverlayKit.Card("Window", root, UiBuilder.Center, new Vector2(640, 640));
        OverlayKit.Caption("Title", window, "SETTINGS", 40, UiBuilder.TopCenter, new Vector2(400, 60), new Vector2(0, 26), UiColors.Accent);
        OverlayKit.Button("SettingCloseBtn", window, "X", new Vector2(1, 0), new Vector2(64), new Vector2(-18, 18), OverlayKit.Danger,
            setting.OnClickCloseBtn, 30);

        setting.musicSlider = SliderRow(window, "Music", "MusicSlider", 0);
        setting.musicSlider.OnValueChanged += setting.MusicValuChange;
        setting.soundSlider = SliderRow(window, "Sound effects", "SoundSlider", 1);
        setting.soundSlider.OnValueChanged += setting.SoundValueChange;
        (setting.notificationOnBtn, setting.notificationOffBtn) = ToggleRow(window, "Notifications", "Notification", 2, setting.NotificationClick);
        (setting.vibrationOnBtn, setting.vibrationOffBtn) = ToggleRow(window, "Vibration", "Vibration", 3, setting.VibrationClick);
        (setting.consentOnBtn, setting.consentOffBtn) = ToggleRow(window, "Privacy consent", "Consent", 4, setting.ConsentClick);

        ControlOptionsBuilder.AddOpeners(window);
        setting.warning = BuildWarning(root);
        return setting;
    }

    private static float RowY(int row) => 118 + row * 82;

    private static Slider SliderRow(GameObject window, string title, string name, int row)
    {
        RowLabel(window, title, row);
        return OverlayKit.Slider(name, window, new Vector2(1, 0), new Vector2(300, 48), new Vector2(-44, RowY(row)));
    }

    // Each face is the button that switches to its name: the on face shows while the value is 0 and reads OFF.
    private static (GameObject On, GameObject Off) ToggleRow(GameObject window, string title, string key, int row, Action onClick)
    {
        RowLabel(window, title, row);
        var on = Switch(window, key + "OnBtn", row, "OFF", UiColors.Secondary, knobRight: false, onClick);
        var off = Switch(window, key + "OffBtn", row, "ON", OverlayKit.Go, knobRight: true, onClick);
        return (on, off);
    }

    private static GameObject Switch(GameObject window, string name, int row, string state, Color color, bool knobRight, Action onClick)
    {
        var face = OverlayKit.Button(name, window, "", new Vector2(1, 0), new Vector2(140, 52), new Vector2(-44, RowY(row)), color, onClick).GameObject;
        var side = new Vector2(knobRight ? 0 : 1, 0.5f);
        OverlayKit.Caption("State", face, state, 24, side, new Vector2(80, 40), new Vector2(knobRight ? 12 : -12, 0));
        OverlayKit.Picture("Knob", face, Sprites.Disc, UiColors.Text, new Vector2(knobRight ? 1 : 0, 0.5f), new Vector2(42),
            new Vector2(knobRight ? -5 : 5, 0));
        return face;
    }

    private static void RowLabel(GameObject window, string title, int row) =>
        OverlayKit.Caption(title + "Label", window, title, 27, Vector2.Zero, new Vector2(300, 52), new Vector2(44, RowY(row)),
            alignment: TextAlignment.Left);

    private static GameObject BuildWarning(GameObject root)
    {
        var shade = OverlayKit.Layer("Warning", root);
        shade.SetActive(false);
        var warning = shade.AddComponent<Warning>();
        OverlayKit.Backdrop("Shade", shade);
        var box = OverlayKit.Card("Box", shade, UiBuilder.Center, new Vector2(560, 320));
        OverlayKit.Caption("Title", box, "WITHDRAW CONSENT?", 34, UiBuilder.TopCenter, new Vector2(520, 56), new Vector2(0, 24), UiColors.Accent);
        OverlayKit.Caption("Body", box,
            "Without your consent the adverts you see are no longer chosen for you. You will be asked again when you close the settings.",
            23, UiBuilder.TopCenter, new Vector2(480, 120), new Vector2(0, 90), UiColors.MutedText);
        OverlayKit.Button("WarningYesBtn", box, "YES", new Vector2(0, 1), new Vector2(200, 64), new Vector2(48, -28), OverlayKit.Danger, warning.OnClickYes);
        OverlayKit.Button("WarningNoBtn", box, "NO", new Vector2(1, 1), new Vector2(200, 64), new Vector2(-48, -28), OverlayKit.Go, warning.OnClickNo);
        return shade;
    }
}
