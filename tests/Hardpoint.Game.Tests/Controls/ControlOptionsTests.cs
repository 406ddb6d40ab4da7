/*
 * Covers the look options and key bindings from three sides: the options page that edits them, the
 * preference store that keeps them, and the mission that uses them. Page tests open it through
 * MenuPanels and read back both the store and the labels; store tests seed preferences through the
 * host's callback and check how bad values are read. Mission tests change a setting while the
 * mission is running and expect the next input to follow it. The last test guards the key check,
 * which runs each frame, against allocating memory.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.UI;
using Hardpoint.Game.Tests.Gameplay;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.Controls;

public class ControlOptionsTests
{
    [Fact]
    public void Look_options_are_stored_as_they_change_and_shown_again_from_the_store()
    {
        using var host = MenuPanels.Options();
        host.Component<Slider>("HorizontalSlider").Value = 16;
        host.Component<Slider>("VerticalSlider").Value = 2;
        host.Component<Slider>("ZoomSlider").Value = 0.5f;
        host.Click("InvertBtn");

        // There is no confirming step: moving a slider or clicking the button must already have
        // written the preference.
        Assert.Equal(16, Preferences.GetFloat("LookSensitivityX"));
        Assert.Equal(2, Preferences.GetFloat("LookSensitivityY"));
        Assert.Equal(0.5f, Preferences.GetFloat("AimZoomSeconds"));
        Assert.Equal(1, Preferences.GetInt("LookInvertY"));

        // ToArray reads the values now, while the first host's store holds them. The second host
        // gets them through its profile callback, so its page can only show them by reading the
        // store.
        var stored = new[] { "LookSensitivityX", "LookSensitivityY", "AimZoomSeconds" }.Select(k => Preferences.GetFloat(k)).ToArray();
        using var again = MenuPanels.Options(() =>
        {
            Preferences.SetFloat("LookSensitivityX", stored[0]);
            Preferences.SetFloat("LookSensitivityY", stored[1]);
            Preferences.SetFloat("AimZoomSeconds", stored[2]);
            Preferences.SetInt("LookInvertY", 1);
        });
        Assert.Equal(16, again.Component<Slider>("HorizontalSlider").Value);
        Assert.Equal("2.00", again.TextOf("VerticalSliderValue"));
        Assert.Equal("ON", again.Component<Button>("InvertBtn").GetComponentInChildren<Text>()!.Value);
        Assert.Equal("0.5 s", again.TextOf("ZoomSliderValue"));
    }

    /// <summary>
    /// Expected angles are pixels times sensitivity over 60. The first row gives 200 * 16 / 60 =
    /// 53.3 degrees sideways and 120 * 1 / 60 = 2 up; the second gives 26.7 and, inverted, -1.
    /// </summary>
    [Theory]
    [InlineData(16f, 1f, false, 200 * 16 / 60f, 120 * 1 / 60f)]
    [InlineData(8f, 0.5f, true, 200 * 8 / 60f, -120 * 0.5f / 60f)]
    public void The_options_apply_to_the_next_drag_at_once(float horizontal, float vertical, bool invert, float yaw, float pitch)
    {
        using var mission = new MissionFixture().Start();
        // The options change after the mission has started, so a mission that read them only once
        // at start would fail.
        LookOptions.Current.SetHorizontal(horizontal);
        LookOptions.Current.SetVertical(vertical);
        LookOptions.Current.SetInvertVertical(invert);

        // The drag is -120 pixels vertically yet the first row expects +2 degrees: yRotation grows
        // as the pointer goes up the screen, unless inverted.
        mission.Host.Drag(Mission.LookPoint, Mission.LookPoint + new Vector2(200, -120), frames: 20, pointerId: 0);

        Assert.Equal(yaw, mission.Player.xRotation, 3);
        Assert.Equal(pitch, mission.Player.yRotation, 3);
    }

    /// <summary>
    /// 1000 and -3 are clamped to the ends of the range. NaN has no nearest end, so it reads as the
    /// default.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, LookOptions.DefaultHorizontal)]
    [InlineData(1000f, LookOptions.MaxHorizontal)]
    [InlineData(-3f, LookOptions.MinHorizontal)]
    public void A_stored_sensitivity_out_of_range_reads_as_the_nearest_allowed(float stored, float read)
    {
        using var host = Screens.Host(() => Preferences.SetFloat("LookSensitivityX", stored));

        Assert.Equal(read, LookOptions.Current.Horizontal);
    }

    [Fact]
    public void A_key_is_rebound_by_clicking_it_and_pressing_the_new_one_and_the_mission_uses_it()
    {
        using (var host = MenuPanels.Options())
        {
            host.Click("ReloadKeyBtn");
            host.PressKey(Key.G);
            Assert.Equal(Key.G, KeyBindings.KeyFor(ControlAction.Reload));
            Assert.Equal("G", host.Component<Button>("ReloadKeyBtn").GetComponentInChildren<Text>()!.Value);
        }

        using var mission = new MissionFixture().Start();
        // The binding is written straight to the store after the mission started, so the running
        // mission has to pick it up without a restart.
        Preferences.SetInt("KeyReload", (int)Key.G);
        // One round left makes a reload visible. R must leave it at 1, which shows the old key is
        // dead; then G must fill the magazine to magLimit.
        mission.Player.gunScript!.totalNumberOfAmmo = 1;
        mission.Host.PressKey(Key.R);
        mission.Host.AdvanceSeconds(0.3f);
        Assert.Equal(1, mission.Player.gunScript.totalNumberOfAmmo);
        mission.Host.PressKey(Key.G);
        mission.Host.AdvanceSeconds(0.3f);
        Assert.Equal(mission.Player.gunScript.magLimit, mission.Player.gunScript.totalNumberOfAmmo);
    }

    [Fact]
    public void Reset_keys_brings_back_the_defaults_and_names_them()
    {
        using var host = MenuPanels.Options();
        // The key is changed first so that the reset has something to undo.
        host.Click("ReloadKeyBtn");
        host.PressKey(Key.G);

        host.Click("ResetKeysBtn");

        Assert.Equal(Key.R, KeyBindings.KeyFor(ControlAction.Reload));
        Assert.Equal("Keys are back to R, H and T.", host.TextOf("Message"));
    }

    [Theory]
    [InlineData(Key.H, "H is already used for \"Use a health bag\"")]
    [InlineData(Key.F2, "F2 is kept for the log console")]
    [InlineData(Key.F3, "F3 is kept for the frame-time counter")]
    public void A_key_taken_by_another_action_or_kept_for_something_else_is_refused_with_a_message(Key key, string said)
    {
        using var host = MenuPanels.Options();

        host.Click("ReloadKeyBtn");
        host.PressKey(key);

        Assert.Equal(Key.R, KeyBindings.KeyFor(ControlAction.Reload));
        // Only the start of the message is fixed, so further advice may follow it.
        Assert.StartsWith(said, host.TextOf("Message"));
        Assert.Equal("R", host.Component<Button>("ReloadKeyBtn").GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void Enter_that_presses_a_focused_key_button_starts_the_wait_and_is_not_taken_as_the_new_key()
    {
        using var host = MenuPanels.Options();
        host.PressKey(Key.Down);
        // The walk stops at the button or after 12 presses, so a page where it cannot be reached
        // fails at the next assertion and does not loop for ever.
        for (var i = 0; i < 12 && UiFocus.Of(host.World).Focused?.Name != "ReloadKeyBtn"; i++) host.PressKey(Key.Down);
        Assert.Equal("ReloadKeyBtn", UiFocus.Of(host.World).Focused?.Name);

        // This Enter both presses the button and is a key press that the new wait could catch. The
        // binding must still be R and the label must show that the wait goes on, until G ends it.
        host.PressKey(Key.Enter);

        Assert.Equal(Key.R, KeyBindings.KeyFor(ControlAction.Reload));
        Assert.Equal("...", host.Component<Button>("ReloadKeyBtn").GetComponentInChildren<Text>()!.Value);
        host.PressKey(Key.G);
        Assert.Equal(Key.G, KeyBindings.KeyFor(ControlAction.Reload));
    }

    [Fact]
    public void Esc_while_a_key_is_awaited_stops_waiting_and_leaves_the_options_open()
    {
        using var host = MenuPanels.Options();
        host.Click("AutoShootKeyBtn");

        // Esc also closes pages, but a pending wait comes first, so here it ends the wait and
        // nothing else.
        host.PressKey(Key.Escape);

        Assert.True(host.Shown("ControlOptions"));
        Assert.Equal(Key.T, KeyBindings.KeyFor(ControlAction.AutoShoot));
        // A wait that was still open would bind Y now.
        host.PressKey(Key.Y);
        Assert.Equal(Key.T, KeyBindings.KeyFor(ControlAction.AutoShoot));
    }

    [Fact]
    public void A_stored_key_the_game_cannot_use_reads_as_the_default()
    {
        // Three unusable values are stored, and each falls back to the default of its own action:
        // H, T and R. Escape and F3 are real keys, so checking that the key exists would not be
        // enough.
        using var host = Screens.Host(() =>
        {
            Preferences.SetInt("KeyHealthBag", 9999);
            Preferences.SetInt("KeyAutoShoot", (int)Key.Escape);
            Preferences.SetInt("KeyReload", (int)Key.F3);
        });

        Assert.Equal(Key.H, KeyBindings.KeyFor(ControlAction.HealthBag));
        Assert.Equal(Key.T, KeyBindings.KeyFor(ControlAction.AutoShoot));
        Assert.Equal(Key.R, KeyBindings.KeyFor(ControlAction.Reload));
    }

    [Fact]
    public void The_mission_asks_every_frame_whether_an_action_was_pressed_without_allocating()
    {
        using var host = Screens.Host(() => Preferences.SetInt("KeyReload", (int)Key.G));
        InputDevices.Queue.KeyDown(Key.G);
        host.Step();
        // Besides proving that the stored key is in use, this call does one-time work for Reload
        // before the measurement starts.
        Assert.True(KeyBindings.WasPressed(ControlAction.Reload));

        // The counter belongs to this thread, so tests running on other threads do not disturb it.
        // The loop makes 300 calls, and a single allocation among them fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            KeyBindings.WasPressed(ControlAction.Reload);
            KeyBindings.WasPressed(ControlAction.HealthBag);
            KeyBindings.WasPressed(ControlAction.AutoShoot);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
