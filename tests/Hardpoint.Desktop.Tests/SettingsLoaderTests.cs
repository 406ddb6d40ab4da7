using Hardpoint.Desktop.Hosting;

namespace Hardpoint.Desktop.Tests;

public sealed class SettingsLoaderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hardpoint-settings-").FullName;

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("HARDPOINT_Window__Width", null);
        Environment.SetEnvironmentVariable("HARDPOINT_Window__Height", null);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void With_nothing_set_the_defaults_hold()
    {
        var settings = SettingsLoader.Load([], folder);

        Assert.Equal((1280, 720, true, 60), (settings.Width, settings.Height, settings.VSync, settings.FrameRateCap));
        Assert.False(settings.Headless);
        Assert.Null(settings.Seconds);
        Assert.EndsWith("Hardpoint", settings.DataFolder);
    }

    [Fact]
    public void Environment_variables_override_the_file_and_switches_override_both()
    {
        File.WriteAllText(Path.Combine(folder, SettingsLoader.FileName), """{ "Window": { "Width": 800, "Height": 600, "FrameRateCap": 30 } }""");
        Environment.SetEnvironmentVariable("HARDPOINT_Window__Width", "1024");
        Environment.SetEnvironmentVariable("HARDPOINT_Window__Height", "768");

        var settings = SettingsLoader.Load(["--height", "500"], folder);

        Assert.Equal((1024, 500, 30), (settings.Width, settings.Height, settings.FrameRateCap));
    }

    [Fact]
    public void A_settings_file_that_is_not_json_is_named_with_its_line()
    {
        var file = Path.Combine(folder, SettingsLoader.FileName);
        File.WriteAllText(file, "{\n  \"Window\": {\n    \"Width\": 800,,\n  }\n}\n");

        var error = Assert.Throws<UsageException>(() => SettingsLoader.Load([], folder));

        Assert.Contains(file, error.Message);
        Assert.Contains("line 3", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Theory]
    [InlineData("""{ "Window": { "Width": "wide" } }""", "setting Window:Width expects a whole number of 1 or more, got 'wide'")]
    [InlineData("""{ "Window": { "VSync": "maybe" } }""", "setting Window:VSync expects true or false, got 'maybe'")]
    [InlineData("""{ "Run": { "Seconds": "-3" } }""", "setting Run:Seconds expects a number of seconds above 0, got '-3'")]
    [InlineData("""{ "Ads": { "FillRate": 2 } }""", "Ads:FillRate")]
    public void A_bad_value_in_the_file_names_its_key(string json, string reason)
    {
        File.WriteAllText(Path.Combine(folder, SettingsLoader.FileName), json);

        var error = Assert.Throws<UsageException>(() => SettingsLoader.Load([], folder));

        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void The_game_settings_come_from_the_same_layers()
    {
        File.WriteAllText(Path.Combine(folder, SettingsLoader.FileName), """{ "Ads": { "IsTestAds": false, "FillRate": 0.5 } }""");

        var settings = SettingsLoader.Load([], folder);

        Assert.False(settings.Game.IsTestAds);
        Assert.Equal(0.5f, settings.Game.AdFillRate);
    }

    [Fact]
    public void The_emulated_safe_area_and_the_console_come_from_their_switches_and_a_bad_area_is_refused_by_name()
    {
        var settings = SettingsLoader.Load(["--safe-area", "44,0,1192,720", "--console"], folder);

        Assert.Equal(new SafeAreaSetting(44, 0, 1192, 720), settings.Game.SafeArea);
        Assert.True(settings.Game.ShowConsole);
        var error = Assert.Throws<UsageException>(() => SettingsLoader.Load(["--safe-area", "44,0,1192"], folder));
        Assert.Contains(GameSettingKeys.SafeArea, error.Message);
    }

    [Fact]
    public void A_named_data_folder_is_made_absolute_and_marked_as_given()
    {
        var named = SettingsLoader.Load(["--data-dir", "saves"], folder);
        var plain = SettingsLoader.Load([], folder);

        Assert.Equal(Path.GetFullPath("saves"), named.DataFolder);
        Assert.True(named.DataFolderGiven);
        Assert.False(plain.DataFolderGiven);
    }

    [Fact]
    public void A_bad_value_in_the_environment_names_its_key()
    {
        Environment.SetEnvironmentVariable("HARDPOINT_Window__Width", "-5");

        var error = Assert.Throws<UsageException>(() => SettingsLoader.Load([], folder));

        Assert.Contains("Window:Width", error.Message);
    }

    [Theory]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot expects a path ending in .png")]
    [InlineData(new[] { "--headless", "--screenshot", "shot.png" }, "cannot be used with --headless")]
    [InlineData(new[] { "--level", "all" }, "--level all goes with --bench")]
    public void Switches_that_cannot_work_together_are_refused(string[] args, string reason)
    {
        var error = Assert.Throws<UsageException>(() => SettingsLoader.Load(args, folder));

        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_bench_of_every_mission_names_no_single_one()
    {
        var settings = SettingsLoader.Load(["--bench", "--level", "all"], folder);

        Assert.True(settings.AllLevels);
        Assert.Null(settings.Level);
    }
}
