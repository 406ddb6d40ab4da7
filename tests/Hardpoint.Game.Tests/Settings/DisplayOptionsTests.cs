/*
 * Drives the display rows of the settings panel and checks both what reaches Display.Applier and
 * what DisplayOptions.Stored reads back. Open prepares the static Display state and the screen
 * size, then opens the panel and returns a list that grows with each applied choice. Stored takes
 * a fallback choice and replaces only the fields that have a usable stored value.
 */
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.SettingsAndConsent;

public class DisplayOptionsTests
{
    private static readonly Resolution Small = new(800, 600), Window = new(1280, 720), Monitor = new(1920, 1080);
    private static readonly DisplayChoice Opened = new(WindowMode.Windowed, Window, true, 60);

    /// <summary>The menu with a host's display: three monitor sizes, the window opened as <see cref="Opened"/>, and every applied choice kept.</summary>
    private static (SettingsMenu Menu, List<DisplayChoice> Applied) Open(GameTestHost host, DisplayChoice? opened = null)
    {
        var applied = new List<DisplayChoice>();
        var menu = SettingsMenu.Load(host);
        // The modes, the current choice and the screen size must be in place before the panel
        // opens, because its rows show and step from them.
        Display.Modes = [Small, Window, Monitor];
        Display.Apply(opened ?? Opened);
        // As the host does each frame: the screen is the window's size.
        Display.Applier = choice =>
        {
            applied.Add(choice);
            (Screen.Width, Screen.Height) = (choice.Size.Width, choice.Size.Height);
        };
        (Screen.Width, Screen.Height) = ((opened ?? Opened).Size.Width, (opened ?? Opened).Size.Height);
        // Starts the list empty, so that tests count only the choices applied from here on.
        applied.Clear();
        menu.Open();
        return (menu, applied);
    }

    /// <summary>
    /// Each row's text sits in an object named after the row, such as VSyncValue for VSync.
    /// </summary>
    private static string Value(SettingsMenu menu, string row) => menu.Host.Find(row + "Value")!.GetComponent<Text>()!.Value;

    [Fact]
    public void Each_display_row_applies_at_once_and_stores_what_it_changed()
    {
        using var host = new GameTestHost();
        var (menu, applied) = Open(host);
        Assert.Equal("WINDOWED", Value(menu, "WindowMode"));
        Assert.Equal("1280 × 720", Value(menu, "Resolution"));

        menu.Click("WindowModeNext");
        // Leaving windowed mode also changes the size, from 1280 × 720 to the largest mode, 1920 ×
        // 1080.
        Assert.Equal(new DisplayChoice(WindowMode.Borderless, Monitor, true, 60), applied[^1]);
        Assert.Equal("BORDERLESS", Value(menu, "WindowMode"));
        menu.Click("WindowModeNext");
        Assert.Equal(WindowMode.FullScreen, applied[^1].Mode);
        menu.Click("WindowModeNext");
        menu.Click("ResolutionBack");
        menu.Click("ResolutionBack");
        menu.Click("VSyncNext");
        menu.Click("FrameRateCapNext");

        var last = new DisplayChoice(WindowMode.Windowed, Small, false, 120);
        Assert.Equal(last, applied[^1]);
        // One applied choice for each click: three for the mode, two for the resolution, one for
        // VSync and one for the frame rate cap.
        Assert.Equal(7, applied.Count);
        Assert.Equal(["WINDOWED", "800 × 600", "OFF", "120 FPS"],
            new[] { "WindowMode", "Resolution", "VSync", "FrameRateCap" }.Select(r => Value(menu, r)));
        Assert.Equal(last, DisplayOptions.Stored(Opened));
    }

    [Fact]
    public void The_choice_is_restored_from_the_profile_on_the_next_start()
    {
        using var first = new GameTestHost();
        first.OpenStore();
        var (menu, _) = Open(first);
        // Stepping back from WINDOWED, the first mode, wraps round to full screen; the cap steps
        // from 60 down to 30.
        menu.Click("WindowModeBack");
        menu.Click("FrameRateCapBack");

        using var next = first.Restart();
        Assert.Equal(new DisplayChoice(WindowMode.FullScreen, Monitor, true, 30), DisplayOptions.Stored(Opened));
    }

    [Fact]
    public void What_a_run_was_started_with_is_not_stored_when_another_field_changes()
    {
        using var host = new GameTestHost();
        // The run starts at 800 × 600 without the stored profile knowing it. After the VSync click
        // the applied choice keeps that size and the cap of 0, but Stored takes both from its
        // fallback, giving 1280 × 720 and 60.
        var (menu, applied) = Open(host, Opened with { Size = Small, FrameRateCap = 0 });

        menu.Click("VSyncNext");

        Assert.Equal(Opened with { Size = Small, FrameRateCap = 0, VSync = false }, applied[^1]);
        Assert.False(Preferences.HasKey(DisplayOptions.WidthKey));
        Assert.False(Preferences.HasKey(DisplayOptions.FrameRateCapKey));
        Assert.Equal(Opened with { VSync = false }, DisplayOptions.Stored(Opened));
    }

    [Fact]
    public void A_window_resized_by_hand_shows_its_own_size_and_steps_from_it()
    {
        using var host = new GameTestHost();
        var (menu, applied) = Open(host);
        // Hiding and showing the panel makes its rows read the screen again.
        menu.Host.Find("SettingPanel")!.SetActive(false);
        (Screen.Width, Screen.Height) = (1500, 900);
        menu.Host.Find("SettingPanel")!.SetActive(true);

        Assert.Equal("1500 × 900", Value(menu, "Resolution"));
        // 1500 × 900 is not one of the modes, so the step goes to the next larger one, 1920 ×
        // 1080.
        menu.Click("ResolutionNext");
        Assert.Equal(Monitor, applied[^1].Size);
    }

    /// <summary>
    /// A bad value is dropped in favour of the fallback and not clamped: a cap of 99,999 gives 60,
    /// not some upper limit.
    /// </summary>
    [Theory]
    [InlineData(DisplayOptions.ModeKey, 7)]
    [InlineData(DisplayOptions.WidthKey, -5)]
    [InlineData(DisplayOptions.FrameRateCapKey, 99_999)]
    public void A_stored_value_out_of_range_counts_as_none(string key, int value)
    {
        using var host = new GameTestHost();
        Preferences.SetInt(key, value);

        Assert.Equal(Opened, DisplayOptions.Stored(Opened));
    }
}
