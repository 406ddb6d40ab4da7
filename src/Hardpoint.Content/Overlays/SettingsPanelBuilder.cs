using System.Numerics;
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
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>Builds the panel with its warning and returns its controller; the panel's object is "SettingPanel".</summary>
    public static Setting Build(Transform parent)
    {
        var root = UiKit.Stretched("SettingPanel", parent).GameObject;
        root.SetActive(false);
        root.Transform.LocalScale = Vector3.Zero;
        var setting = root.AddComponent<Setting>();
        UiKit.Backdrop("Blocker", root.Transform);

        var window = UiKit.Card("Window", root.Transform, Middle, new Vector2(640, 560), Vector2.Zero).Transform;
        UiKit.Caption("Title", window, "SETTINGS", 40, new Vector2(0.5f, 0), new Vector2(400, 60), new Vector2(0, 26), UiKit.Accent);
        UiKit.Button("SettingCloseBtn", window, "X", new Vector2(1, 0), new Vector2(64), new Vector2(-18, 18), UiKit.Danger,
            setting.OnClickCloseBtn, 30);

        setting.musicSlider = SliderRow(window, "Music", "MusicSlider", 0);
        setting.musicSlider.OnValueChanged += setting.MusicValuChange;
        setting.soundSlider = SliderRow(window, "Sound effects", "SoundSlider", 1);
        setting.soundSlider.OnValueChanged += setting.SoundValueChange;
        (setting.notificationOnBtn, setting.notificationOffBtn) = ToggleRow(window, "Notifications", "Notification", 2, setting.NotificationClick);
        (setting.vibrationOnBtn, setting.vibrationOffBtn) = ToggleRow(window, "Vibration", "Vibration", 3, setting.VibrationClick);
        (setting.consentOnBtn, setting.consentOffBtn) = ToggleRow(window, "Personalised ads consent", "Consent", 4, setting.ConsentClick);

        setting.warning = BuildWarning(root.Transform);
        return setting;
    }

    private static float RowY(int row) => 118 + row * 82;

    private static Slider SliderRow(Transform window, string title, string name, int row)
    {
        RowLabel(window, title, row);
        return UiKit.Slider(name, window, new Vector2(1, 0), new Vector2(300, 48), new Vector2(-44, RowY(row)));
    }

    // Each face is the button that switches to its name: the on face shows while the value is 0 and reads OFF.
    private static (GameObject On, GameObject Off) ToggleRow(Transform window, string title, string key, int row, Action onClick)
    {
        RowLabel(window, title, row);
        var on = Switch(window, key + "OnBtn", row, "OFF", UiKit.Off, knobRight: false, onClick);
        var off = Switch(window, key + "OffBtn", row, "ON", UiKit.Go, knobRight: true, onClick);
        return (on, off);
    }

    private static GameObject Switch(Transform window, string name, int row, string text, Color color, bool knobRight, Action onClick)
    {
        var button = UiKit.Button(name, window, "", new Vector2(1, 0), new Vector2(140, 52), new Vector2(-44, RowY(row)), color, onClick);
        var face = button.Transform;
        UiKit.Caption("State", face, text, 24, new Vector2(knobRight ? 0 : 1, 0.5f), new Vector2(80, 40),
            new Vector2(knobRight ? 12 : -12, 0));
        var knob = UiKit.Placed("Knob", face, new Vector2(knobRight ? 1 : 0, 0.5f), new Vector2(42), new Vector2(knobRight ? -5 : 5, 0));
        UiKit.Paint(knob.GameObject, UiKit.Ink, Sprites.Disc).RaycastTarget = false;
        return button.GameObject;
    }

    private static void RowLabel(Transform window, string title, int row) =>
        UiKit.Caption(title + "Label", window, title, 27, new Vector2(0, 0), new Vector2(300, 52), new Vector2(44, RowY(row)),
            alignment: TextAlignment.Left);

    private static GameObject BuildWarning(Transform root)
    {
        var shade = UiKit.Stretched("Warning", root).GameObject;
        shade.SetActive(false);
        var warning = shade.AddComponent<Warning>();
        UiKit.Backdrop("Shade", shade.Transform);
        var box = UiKit.Card("Box", shade.Transform, Middle, new Vector2(560, 320), Vector2.Zero).Transform;
        UiKit.Caption("Title", box, "WITHDRAW CONSENT?", 34, new Vector2(0.5f, 0), new Vector2(520, 56), new Vector2(0, 24), UiKit.Accent);
        UiKit.Caption("Body", box, "Without your consent the adverts you see are no longer chosen for you. You will be asked again when you close the settings.",
            23, new Vector2(0.5f, 0), new Vector2(480, 120), new Vector2(0, 90), UiKit.Muted);
        UiKit.Button("WarningYesBtn", box, "YES", new Vector2(0, 1), new Vector2(200, 64), new Vector2(48, -28), UiKit.Danger, warning.OnClickYes);
        UiKit.Button("WarningNoBtn", box, "NO", new Vector2(1, 1), new Vector2(200, 64), new Vector2(-48, -28), UiKit.Go, warning.OnClickNo);
        return shade;
    }
}
