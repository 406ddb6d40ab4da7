/*
 * Loads settings from a temporary folder, environment variables and switches, and checks both the
 * merged result and the exact text of refusals. The layers rank from defaults through file and
 * environment to switches. Accepted input is read straight from SettingsLoader.Load, while bad
 * input goes through Refusal, which expects a one-line UsageException. Environment variables
 * belong to the whole process, so tests set them through SetVariable and Dispose takes them away
 * again.
 */
using System.Diagnostics;
using Hardpoint.Desktop.Configuration;

namespace Hardpoint.Desktop.Tests;

public sealed class SettingsLoaderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hardpoint-settings-").FullName;
    /// <summary>
    /// Names set by this test, kept so that Dispose can unset them. A variable left behind would
    /// change what later tests load.
    /// </summary>
    private readonly List<string> variables = [];

    private string FilePath => Path.Combine(folder, SettingsLoader.FileName);

    public void Dispose()
    {
        // A null value removes the variable. It does not bring back a value that was there before
        // the test.
        foreach (var name in variables) Environment.SetEnvironmentVariable(name, null);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void With_nothing_set_the_defaults_hold()
    {
        // Holds only while the process has no HARDPOINT_ variable for a setting checked here,
        // since the environment is read even with no switches and no file.
        var settings = SettingsLoader.Load([], folder);

        Assert.Equal((1280, 720, true, 60), (settings.Window.Width, settings.Window.Height, settings.Window.VSync, settings.Window.FrameRateCap));
        Assert.False(settings.Run.Headless);
        Assert.Null(settings.Run.Seconds);
        Assert.EndsWith("Hardpoint", settings.Data.Folder);
        Assert.Equal(new GameSettings(), settings.Game);
    }

    [Fact]
    public void Environment_variables_override_the_file_and_switches_override_both()
    {
        File.WriteAllText(FilePath, """{ "Window": { "Width": 800, "Height": 600, "FrameRateCap": 30 } }""");
        SetVariable("HARDPOINT_Window__Width", "1024");
        SetVariable("HARDPOINT_Window__Height", "768");

        var settings = SettingsLoader.Load(["--height", "500"], folder);

        // Width goes from 800 in the file to 1024 in the environment. Height goes from 600 to 768
        // and then to 500 by the switch. The cap of 30 is set in the file alone and must survive
        // the merge.
        Assert.Equal((1024, 500, 30), (settings.Window.Width, settings.Window.Height, settings.Window.FrameRateCap));
    }

    [Fact]
    public void A_settings_file_that_is_not_json_is_named_with_its_line()
    {
        // The doubled comma stands on the third line of the text, which is the line the message
        // must give.
        File.WriteAllText(FilePath, "{\n  \"Window\": {\n    \"Width\": 800,,\n  }\n}\n");

        var message = Refusal([]);

        Assert.Contains(FilePath, message);
        Assert.Contains("line 3", message);
    }

    /// <summary>
    /// FILE in the expected text stands for the real path, known only at run time. The rows cover
    /// values out of range, lists, sections and null where a value belongs, misspelt keys and
    /// duplicate keys. A near miss such as Widht gets a suggestion, while Colour is too far from
    /// any known key and gets none. A NUL in a value is shown as an escape, so the message stays
    /// printable.
    /// </summary>
    [Theory]
    [InlineData("""{ "Window": { "Width": "wide" } }""", "Window:Width in FILE expects a whole number from 320 to 7680, got 'wide'.")]
    [InlineData("""{ "Window": { "VSync": "maybe" } }""", "Window:VSync in FILE expects true or false, got 'maybe'.")]
    [InlineData("""{ "Run": { "Seconds": "-3" } }""", "Run:Seconds in FILE expects a number above 0, got '-3'.")]
    [InlineData("""{ "Ads": { "FillRate": 2 } }""", "Ads:FillRate in FILE expects a number from 0 to 1, got '2'.")]
    [InlineData("""{ "Data": { "Folder": "saves\u0000x" } }""", "Data:Folder in FILE expects a non-empty text without NUL characters, got 'saves\\u0000x'.")]
    [InlineData("""{ "Window": { "Width": [800, 600] } }""", "Window:Width in FILE expects a whole number from 320 to 7680, got a list.")]
    [InlineData("""{ "Window": { "Width": { "px": 800 } } }""", "Window:Width in FILE expects a whole number from 320 to 7680, got a section.")]
    [InlineData("""{ "Window": { "Width": null } }""", "Window:Width in FILE expects a whole number from 320 to 7680, got null.")]
    [InlineData("""{ "Window": 5 }""", "Window in FILE expects a section of settings (Width, Height, Fullscreen, Borderless, VSync, FrameRateCap), got '5'.")]
    [InlineData("""{ "Window": { "Widht": 800 } }""", "unknown setting Window:Widht in FILE (did you mean Window:Width?).")]
    [InlineData("""{ "Ads": { "IsTestAd": false } }""", "unknown setting Ads:IsTestAd in FILE (did you mean Ads:IsTestAds?).")]
    [InlineData("""{ "Windw": { "Width": 800 } }""", "unknown setting Windw in FILE (did you mean Window?).")]
    [InlineData("""{ "Window": { "Colour": "red" } }""", "unknown setting Window:Colour in FILE.")]
    [InlineData("""{ "Window": { "Width": 1 }, "Window": { "Width": 2 } }""", "settings file FILE cannot be used: A duplicate key 'Window:Width' was found.")]
    public void A_bad_value_a_wrong_shape_or_an_unknown_key_in_the_file_is_refused_by_its_key(string json, string message)
    {
        File.WriteAllText(FilePath, json);

        Assert.Equal(message.Replace("FILE", FilePath), Refusal([]));
    }

    /// <summary>
    /// Two underscores part section from key. The refusal uses the name as written in the
    /// environment instead of Window:Width, and an unknown section is reported without the key
    /// after it.
    /// </summary>
    [Theory]
    [InlineData("HARDPOINT_Window__Width", "-5", "HARDPOINT_Window__Width in the environment expects a whole number from 320 to 7680, got '-5'.")]
    [InlineData("HARDPOINT_Window__Widht", "800", "unknown setting HARDPOINT_Window__Widht in the environment (did you mean HARDPOINT_Window__Width?).")]
    [InlineData("HARDPOINT_Windows__Width", "800", "unknown setting HARDPOINT_Windows in the environment (did you mean HARDPOINT_Window?).")]
    public void A_bad_or_unknown_environment_variable_is_refused_by_its_name(string name, string value, string message)
    {
        SetVariable(name, value);

        Assert.Equal(message, Refusal([]));
    }

    [Fact]
    public void A_variable_of_ours_without_a_section_is_left_to_the_scripts_that_set_it()
    {
        // With no double underscore the name has no section, so it must be ignored and not refused
        // as an unknown setting.
        SetVariable("HARDPOINT_SOAK_ROUNDS", "3");

        Assert.Equal(1280, SettingsLoader.Load([], folder).Window.Width);
    }

    /// <summary>
    /// Covers single values and combinations. NaN parses as a number but is not above 0, an empty
    /// text after the equals sign counts as a value given, and a safe area of three numbers is
    /// incomplete. The last two rows hold values that are valid alone but clash with another switch
    /// or lack one they need.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--width", "100000" }, "--width expects a whole number from 320 to 7680, got '100000'.")]
    [InlineData(new[] { "--width", "2147483647" }, "--width expects a whole number from 320 to 7680, got '2147483647'.")]
    [InlineData(new[] { "--height", "100" }, "--height expects a whole number from 180 to 4320, got '100'.")]
    [InlineData(new[] { "--level", "-1" }, "--level expects a whole number of 0 or more, or all, got '-1'.")]
    [InlineData(new[] { "--seconds", "NaN" }, "--seconds expects a number above 0, got 'NaN'.")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed expects a whole number, got '1.5'.")]
    [InlineData(new[] { "--screenshot=" }, "--screenshot expects a non-empty text ending in .png without NUL characters, got ''.")]
    [InlineData(new[] { "--safe-area", "44,0,1192" }, "--safe-area expects X,Y,W,H in whole pixels, the corner at 0,0 or beyond and the size above zero, or nothing, got '44,0,1192'.")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot expects a non-empty text ending in .png without NUL characters, got 'shot.jpg'.")]
    [InlineData(new[] { "--headless", "--screenshot", "shot.png" }, "--screenshot needs a window, so it cannot be used with --headless.")]
    [InlineData(new[] { "--level", "all" }, "--level all goes with --bench.")]
    public void A_bad_switch_value_is_refused_by_its_switch(string[] args, string message) => Assert.Equal(message, Refusal(args));

    [Fact]
    public void The_game_settings_come_from_the_same_layers()
    {
        File.WriteAllText(FilePath, """{ "Ads": { "IsTestAds": false, "FillRate": 0.5 }, "Device": { "Platform": "Android" } }""");

        var settings = SettingsLoader.Load(["--safe-area", "44,0,1192,720", "--console"], folder);

        // Compares the whole settings object, so a change in a default not named here would not
        // matter, but a stray value from any layer would fail the test.
        Assert.Equal(new GameSettings
        {
            Ads = new() { IsTestAds = false, FillRate = 0.5f },
            Device = new() { Platform = Hardpoint.Engine.Device.PlatformKind.Android, SafeArea = new SafeAreaSetting(44, 0, 1192, 720) },
            Debug = new() { ShowConsole = true },
        }, settings.Game);
    }

    /// <summary>
    /// A relative folder is resolved against the current directory, not against the folder that
    /// holds the settings file. DataFolderGiven separates a folder the user named from the default
    /// one.
    /// </summary>
    [Fact]
    public void A_named_data_folder_is_made_absolute_and_marked_as_given()
    {
        var named = SettingsLoader.Load(["--data-dir", "saves"], folder);
        var plain = SettingsLoader.Load([], folder);

        Assert.Equal(Path.GetFullPath("saves"), named.Data.Folder);
        Assert.True(named.DataFolderGiven);
        Assert.False(plain.DataFolderGiven);
    }

    /// <summary>
    /// Help must not depend on a readable file, or a user with a broken one could not look up how
    /// to mend it.
    /// </summary>
    [Fact]
    public void The_help_is_shown_even_when_the_settings_file_is_broken()
    {
        File.WriteAllText(FilePath, "{ not json");

        Assert.True(SettingsLoader.Load(["--help"], folder).ShowHelp);
    }

    [Theory]
    [InlineData("named pipe", "is a named pipe, not a regular file.")]
    [InlineData("folder", "is a folder, not a regular file.")]
    [InlineData("link to a device", "is a device, not a regular file.")]
    public async Task A_settings_file_that_is_not_a_regular_file_is_refused_without_waiting_on_it(string kind, string reason)
    {
        if (kind == "named pipe") Run("mkfifo", FilePath);
        else if (kind == "folder") Directory.CreateDirectory(FilePath);
        else File.CreateSymbolicLink(FilePath, "/dev/zero");

        // Opening a pipe that has no writer blocks, and /dev/zero never ends, so a loader that
        // simply read the file would hang. Running it on another thread with a limit of one minute
        // turns such a hang into a failed test.
        var message = await Task.Run(() => Refusal([])).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal($"settings file {FilePath} {reason}", message);
    }

    [Fact]
    public void The_readme_table_lists_every_setting_as_declared()
    {
        // Line endings are made equal first, because a checkout may have turned them into CRLF
        // while the table is compared with line feeds.
        var readme = File.ReadAllText(Path.Combine(RepositoryFolder(), "README.md")).ReplaceLineEndings("\n");

        Assert.True(readme.Contains(SettingsHelp.MarkdownTable), $"README's settings table differs from the declared settings; it should read:\n{SettingsHelp.MarkdownTable}");
    }

    /// <summary>
    /// Returns the message of the expected refusal, after checking that it has no line feed, so
    /// that it fits on the one line shown to the user.
    /// </summary>
    private string Refusal(string[] args)
    {
        var error = Assert.Throws<UsageException>(() => SettingsLoader.Load(args, folder));
        Assert.DoesNotContain('\n', error.Message);
        return error.Message;
    }

    private void SetVariable(string name, string value)
    {
        // Noted before it is set, so that Dispose knows the name whatever happens next.
        variables.Add(name);
        Environment.SetEnvironmentVariable(name, value);
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args))!;
        process.WaitForExit();
        // A failed helper program stops the test here, before a missing pipe could be mistaken for
        // a fault in the loader.
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// Climbs from the test binaries until a folder holds Hardpoint.slnx. At the root of the drive
    /// Parent is null, and the search ends with an exception instead of looping.
    /// </summary>
    private static string RepositoryFolder()
    {
        var at = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(at.FullName, "Hardpoint.slnx"))) at = at.Parent ?? throw new DirectoryNotFoundException("no Hardpoint.slnx above the tests");
        return at.FullName;
    }

    [Fact]
    public void A_bench_of_every_mission_names_no_single_one()
    {
        // The word all is turned into the AllLevels flag and Level stays null, so code that reads
        // Level must check the flag too.
        var settings = SettingsLoader.Load(["--bench", "--level", "all"], folder);

        Assert.True(settings.Run.AllLevels);
        Assert.Null(settings.Run.Level);
    }
}
