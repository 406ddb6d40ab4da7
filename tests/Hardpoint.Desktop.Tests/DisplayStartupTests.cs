/*
 * Covers how the display choice for a run is settled: the stored choice, overridden field by field
 * by the window keys given for this run, or the opened window alone for a bench. The last test
 * checks where that set of keys comes from, the settings file and the switches together.
 */
using Hardpoint.Desktop.Configuration;
using Hardpoint.Desktop.Window;
using Hardpoint.Engine.Device;

namespace Hardpoint.Desktop.Tests;

public class DisplayStartupTests
{
    /// <summary>
    /// The two choices differ in every field, so each value in a result shows which of them it came
    /// from.
    /// </summary>
    private static readonly DisplayChoice Stored = new(WindowMode.FullScreen, new Resolution(1920, 1080), false, 144);
    private static readonly DisplayChoice Opened = new(WindowMode.Windowed, new Resolution(1024, 768), true, 30);

    /// <summary>
    /// With only the width key given, 1024 and Windowed come from Opened while 144 stays from
    /// Stored. The borderless key brings the mode alone, so the width stays 1920.
    /// </summary>
    [Theory]
    [InlineData(new string[0], WindowMode.FullScreen, 1920, false, 144)]
    [InlineData(new[] { WindowSettings.WidthKey }, WindowMode.Windowed, 1024, false, 144)]
    [InlineData(new[] { WindowSettings.BorderlessKey }, WindowMode.Windowed, 1920, false, 144)]
    [InlineData(new[] { WindowSettings.VSyncKey, WindowSettings.FrameRateCapKey }, WindowMode.FullScreen, 1920, true, 30)]
    public void A_setting_of_the_run_wins_over_the_stored_choice_for_its_own_field_and_a_size_brings_the_window_mode(string[] given, WindowMode mode, int width, bool vsync, int cap)
    {
        var choice = DisplayStartup.ForThisRun(Stored, Opened, new HashSet<string>(given));

        Assert.Equal((mode, width, vsync, cap), (choice.Mode, choice.Size.Width, choice.VSync, choice.FrameRateCap));
    }

    [Fact]
    public void A_bench_keeps_the_window_it_opened_and_waits_for_neither_the_vertical_blank_nor_a_frame_cap()
    {
        var choice = DisplayStartup.ForBench(Opened);

        Assert.Equal((WindowMode.Windowed, 1024, false, 0), (choice.Mode, choice.Size.Width, choice.VSync, choice.FrameRateCap));
    }

    [Fact]
    public void Only_the_window_keys_the_file_or_a_switch_names_count_as_given()
    {
        var folder = Directory.CreateTempSubdirectory("hardpoint-display-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, SettingsLoader.FileName), """{ "Window": { "FrameRateCap": 30 } }""");

            var settings = SettingsLoader.Load(["--fullscreen", "--scene", "MainMenu"], folder);

            // The scene switch adds no key. The keys are sorted before the comparison, so the
            // expected list must be in sort order too.
            Assert.Equal([WindowSettings.FrameRateCapKey, WindowSettings.FullscreenKey], settings.WindowKeysGiven.Order());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
