/*
 * Exercises the settings panel through its buttons and sliders and compares three results: the
 * stored preferences, the faces that are shown and the sound that is heard. SettingsMenu.Load
 * starts a scene holding only this panel, and Open must follow before anything is clicked. Values
 * a test needs beforehand are stored before Load, so the panel finds them when it is enabled. The
 * consent tests also check the active scene, since closing the panel may lead to the consent
 * scene.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.SettingsAndConsent;

public class SettingsPanelTests
{
    [Fact]
    public void A_fresh_store_shows_both_sliders_at_full_volume_and_the_toggles_on_faces()
    {
        using var host = new GameTestHost();
        var menu = SettingsMenu.Load(host);
        menu.Open();

        Assert.Equal(1f, menu.Panel.musicSlider!.Value);
        Assert.Equal(1f, menu.Panel.soundSlider!.Value);
        Assert.True(menu.Shown("NotificationOnBtn"));
        Assert.False(menu.Shown("NotificationOffBtn"));
        Assert.True(menu.Shown("VibrationOnBtn"));
        Assert.False(menu.Shown("VibrationOffBtn"));
        // Consent counts as given when never stored, so its off face offers to withdraw it.
        Assert.False(menu.Shown("ConsentOnBtn"));
        Assert.True(menu.Shown("ConsentOffBtn"));
        Assert.Same(menu.Panel, Setting.instance);
    }

    [Fact]
    public void Enabling_the_panel_plays_the_click_once_for_each_of_its_three_toggles()
    {
        using var host = new GameTestHost();
        var menu = SettingsMenu.Load(host);
        // Lets the scene settle and then clears the record, so that only sounds caused by opening
        // the panel are counted.
        host.Step(5);
        menu.Audio.Clear();

        menu.Open();

        Assert.Equal(3, menu.Clicks);
        Assert.All(menu.Audio.Plays.Where(p => p.Clip == menu.ClickClip), p => Assert.Same(menu.Sound.audio1Shot, p.Source));
    }

    /// <summary>
    /// A null row stores nothing beforehand. The rows with 5 and -3 show that only exactly 1 counts
    /// as on: any other value is turned into 1.
    /// </summary>
    [Theory]
    [InlineData("Notification", null, 1)]
    [InlineData("Notification", 5, 1)]
    [InlineData("Notification", 1, 0)]
    [InlineData("Vibration", null, 1)]
    [InlineData("Vibration", -3, 1)]
    [InlineData("Vibration", 1, 0)]
    public void A_toggle_stores_0_after_1_and_1_after_anything_else(string key, int? stored, int expected)
    {
        using var host = new GameTestHost();
        if (stored is { } value) Preferences.SetInt(key, value);
        var menu = SettingsMenu.Load(host);
        menu.Open();

        // Presses whichever face is shown. The On face is the one offered while the option is off,
        // as the checks below confirm for a result of 0.
        menu.Click(menu.Shown(key + "OnBtn") ? key + "OnBtn" : key + "OffBtn");

        // The fallback of -100 matches no expected value, so a toggle that stored nothing fails
        // here.
        Assert.Equal(expected, Preferences.GetInt(key, -100));
        Assert.Equal(expected == 0, menu.Shown(key + "OnBtn"));
        Assert.Equal(expected != 0, menu.Shown(key + "OffBtn"));
    }

    [Fact]
    public void Withdrawing_consent_and_answering_no_keeps_it_and_closing_stays_in_the_menu()
    {
        using var host = new GameTestHost();
        Preferences.SetInt("Consent", 1);
        var menu = SettingsMenu.Load(host);
        menu.Open();

        menu.Click("ConsentOffBtn");
        Assert.True(menu.Shown("Warning"));
        // The first press only opens the warning; consent stays at 1 until the answer is yes.
        Assert.Equal(1, Preferences.GetInt("Consent"));

        menu.Click("WarningNoBtn");
        Assert.False(menu.Shown("Warning"));
        Assert.Equal(1, Preferences.GetInt("Consent"));

        menu.Click("SettingCloseBtn");
        // A full second outlasts the closing tween, so a scene change tied to its end would have
        // happened by now.
        host.AdvanceRealSeconds(1);
        Assert.Equal(SettingsMenu.Scene, SceneLoader.ActiveSceneName);
        Assert.False(menu.Shown("SettingPanel"));
    }

    [Fact]
    public void Withdrawing_consent_and_answering_yes_then_closing_opens_the_consent_scene()
    {
        using var host = new GameTestHost();
        Preferences.SetInt("Consent", 1);
        var menu = SettingsMenu.Load(host);
        menu.Open();

        menu.Click("ConsentOffBtn");
        menu.Click("WarningYesBtn");
        // The fallback is 1, so only a stored 0 passes; a removed key would read as 1.
        Assert.Equal(0, Preferences.GetInt("Consent", 1));
        Assert.False(menu.Shown("Warning"));
        Assert.True(menu.Shown("ConsentOnBtn"));
        Assert.False(menu.Shown("ConsentOffBtn"));
        // Answering yes does not leave the menu; the scene changes only once the panel is closed.
        Assert.Equal(SettingsMenu.Scene, SceneLoader.ActiveSceneName);

        menu.Click("SettingCloseBtn");
        // One step is enough, so the change of scene does not wait for the half-second shrink.
        host.Step();
        Assert.Equal("CCPA", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void While_consent_is_withheld_one_press_gives_it_again_without_a_warning()
    {
        using var host = new GameTestHost();
        Preferences.SetInt("Consent", 0);
        var menu = SettingsMenu.Load(host);
        menu.Open();
        Assert.True(menu.Shown("ConsentOnBtn"));

        menu.Click("ConsentOnBtn");

        Assert.Equal(1, Preferences.GetInt("Consent"));
        Assert.False(menu.Shown("Warning"));
        Assert.True(menu.Shown("ConsentOffBtn"));
        // Consent was withheld when the panel opened but is given by now, and the current value
        // decides, so the menu stays.
        menu.Click("SettingCloseBtn");
        host.AdvanceRealSeconds(1);
        Assert.Equal(SettingsMenu.Scene, SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void The_sliders_store_their_value_and_change_what_is_heard_at_once()
    {
        using var host = new GameTestHost();
        var menu = SettingsMenu.Load(host);
        menu.Open();
        var sound = host.ScreenPointOf("SoundSlider");
        var music = host.Find("MusicSlider")!.GetComponent<RectTransform>()!.ScreenRect;

        // Half a pixel inside the left edge sets the slider to almost 0, which the range below
        // allows for.
        host.Click(new Vector2(music.X + 0.5f, music.Center.Y));
        // The value follows the point where the drag ends, 75 pixels left of the slider's point,
        // which lies about a quarter of the way along.
        host.Drag(sound with { X = sound.X + 40 }, sound with { X = sound.X - 75 });

        // The fallback of -1 lies outside the range, so a value that was never stored fails.
        var musicValue = Preferences.GetFloat("MusicValue", -1);
        Assert.InRange(musicValue, 0f, 0.01f);
        // Looping sources are scaled by maxLoopSoundVolume, while the one-shot sources below take
        // the slider's value as it is.
        Assert.Equal(musicValue * menu.Sound.maxLoopSoundVolume, menu.Sound.loop!.Volume);
        var effects = Preferences.GetFloat("SoundValue", -1);
        Assert.InRange(effects, 0.2f, 0.3f);
        Assert.Equal(effects, menu.Sound.audio1Shot!.Volume);
        Assert.Equal(effects, menu.Sound.Other1Shot!.Volume);
        Assert.Equal(effects * menu.Sound.maxLoopSoundVolume, menu.Sound.loopLocal!.Volume);
    }

    [Fact]
    public void Closing_plays_the_click_and_shrinks_the_panel_away_in_half_a_second()
    {
        using var host = new GameTestHost();
        var menu = SettingsMenu.Load(host);
        menu.Open();
        menu.Audio.Clear();

        menu.Click("SettingCloseBtn");
        Assert.Equal(1, menu.Clicks);
        // At 0.3 s of the 0.5 s tween the panel must still be active and partly shrunk; the second
        // wait brings the total to 0.6 s, past its end.
        host.AdvanceRealSeconds(0.3f);
        Assert.True(menu.Shown("SettingPanel"));
        Assert.InRange(host.Find("SettingPanel")!.Transform.LocalScale.X, 0.01f, 0.99f);

        host.AdvanceRealSeconds(0.3f);
        Assert.False(menu.Shown("SettingPanel"));
        Assert.Equal(0f, host.Find("SettingPanel")!.Transform.LocalScale.X, 3);
    }
}
