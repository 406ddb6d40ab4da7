/*
 * Checks moving a focus through the interface with keys or a pad, and when that focus is absent.
 * Each test reads the focused object from UiFocus for the host's world, walks to a named control
 * with a limited number of presses, and then acts on it. Held directions are timed in real
 * seconds, since they must also repeat in the pause panel, where game time stands still. During a
 * running mission the pad's direction buttons must bring up no focus at all.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using Hardpoint.Game.Tests.Gameplay;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.Controls;

public class FocusNavigationTests
{
    private static GameObject? Focused(HeadlessHost host) => UiFocus.Of(host.World).Focused;

    [Fact]
    public void The_pad_shows_a_focus_moves_it_to_the_settings_and_A_opens_them()
    {
        using var host = Screens.Host();
        host.Open("MainMenu");
        host.PlugGamepad();

        // The first direction press brings the focus up; the FocusFrame child is what marks the
        // focused object.
        host.PressPadButton(GamepadButton.DpadDown);
        Assert.NotNull(Focused(host));
        Assert.NotNull(Focused(host)!.Transform.Find("FocusFrame"));
        for (var i = 0; i < 12 && Focused(host)?.Name != "Settings button"; i++)
        {
            // The route depends on height: above 100 it goes up, otherwise right. The limit of 12
            // presses turns an unreachable button into a failed assertion.
            host.PressPadButton(Focused(host)!.Transform.Position.Y > 100 ? GamepadButton.DpadUp : GamepadButton.DpadRight);
        }
        Assert.Equal("Settings button", Focused(host)?.Name);
        host.PressPadButton(GamepadButton.FaceDown);
        host.AdvanceSeconds(0.6f);

        Assert.True(host.Shown("SettingPanel"));
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_and_store_its_value()
    {
        using var host = MenuPanels.Options();
        var slider = host.Component<Slider>("HorizontalSlider");

        host.PressKey(Key.Down);
        for (var i = 0; i < 8 && Focused(host)?.Name != "HorizontalSlider"; i++) host.PressKey(Key.Up);
        Assert.Equal("HorizontalSlider", Focused(host)?.Name);
        var before = slider.Value;
        host.PressKey(Key.Right);

        Assert.True(slider.Value > before);
        // The option must equal the slider at once, so a key step stores its value just as a drag
        // would.
        Assert.Equal(slider.Value, LookOptions.Current.Horizontal);
    }

    [Fact]
    public void A_mouse_press_hides_the_focus_and_the_mission_keeps_the_pad_for_fighting()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        host.PlugGamepad();

        host.PressPadButton(GamepadButton.DpadDown);
        // In the running fight the D-pad must not bring up a focus. After Start has paused the
        // mission, the same button does.
        Assert.Null(Focused(host));
        host.PressPadButton(GamepadButton.Start);
        host.AdvanceRealSeconds(1);
        host.PressPadButton(GamepadButton.DpadDown);
        Assert.NotNull(Focused(host));
        host.Click(Mission.LookPoint);
        Assert.Null(Focused(host));
    }

    public enum HeldBy { ArrowKey, Dpad, Stick }

    private static void HoldRight(HeadlessHost host, HeldBy by, bool down)
    {
        switch (by)
        {
            case HeldBy.ArrowKey:
                if (down) host.HoldKey(Key.Right);
                else host.ReleaseKey(Key.Right);
                break;
            case HeldBy.Dpad:
                host.HoldPadButton(GamepadButton.DpadRight, down);
                break;
            default:
                // The stick has no press or release of its own: full tilt stands for down and zero
                // for let go.
                host.TiltPad(GamepadAxis.LeftX, down ? 1 : 0);
                break;
        }
    }

    [Theory]
    [InlineData(HeldBy.ArrowKey)]
    [InlineData(HeldBy.Dpad)]
    [InlineData(HeldBy.Stick)]
    public void A_held_direction_steps_once_then_repeats_after_a_pause_eight_times_a_second_until_let_go(HeldBy by)
    {
        using var host = MenuPanels.Options();
        host.PlugGamepad();
        var slider = host.Component<Slider>("HorizontalSlider");
        host.PressKey(Key.Down);
        for (var i = 0; i < 8 && Focused(host)?.Name != "HorizontalSlider"; i++) host.PressKey(Key.Up);
        // Starting from the minimum leaves room to count the steps to the right.
        slider.Value = slider.MinValue;
        // Turns the value into a count of steps, each a twentieth of the range; a slider a quarter
        // of the way along gives 5. Rounding absorbs float error.
        var steps = () => (int)MathF.Round((slider.Value - slider.MinValue) * 20 / (slider.MaxValue - slider.MinValue));

        HoldRight(host, by, down: true);
        Assert.Equal(1, steps());
        // The timeline from the press: 1 step at once, still 1 after 0.3 s, 2 after 0.5 s. The
        // next half second adds 0.5 * 8 = 4 repeats, which makes 6.
        host.AdvanceRealSeconds(0.3f);
        Assert.Equal(1, steps());
        host.AdvanceRealSeconds(0.2f);
        Assert.Equal(2, steps());
        host.AdvanceRealSeconds(0.5f);
        Assert.Equal(6, steps());

        HoldRight(host, by, down: false);
        host.AdvanceRealSeconds(1);
        Assert.Equal(6, steps());
    }

    [Fact]
    public void A_held_direction_repeats_in_the_pause_panel_while_game_time_stands_still()
    {
        using var mission = new MissionFixture().Start();
        var host = mission.Host;
        host.PlugGamepad();
        host.PressPadButton(GamepadButton.Start);
        host.AdvanceRealSeconds(1);

        host.PressPadButton(GamepadButton.DpadDown);
        var first = Focused(host);
        Assert.NotNull(first);
        host.HoldPadButton(GamepadButton.DpadDown);
        // Holding moves the focus once straight away, so this is already the second item. It must
        // stay there for 0.3 s and have moved on by 0.5 s.
        var second = Focused(host);
        host.AdvanceRealSeconds(0.3f);
        Assert.Same(second, Focused(host));
        host.AdvanceRealSeconds(0.2f);

        Assert.NotSame(second, Focused(host));
        // Rules out a repeat that merely jumps back to where the focus began.
        Assert.NotSame(first, Focused(host));
    }
}
