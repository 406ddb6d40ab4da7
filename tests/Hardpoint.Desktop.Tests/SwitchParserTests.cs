using Hardpoint.Desktop.Hosting;

namespace Hardpoint.Desktop.Tests;

public class SwitchParserTests
{
    [Theory]
    [InlineData(new[] { "--scene", "MainMenu" }, SettingKeys.Scene, "MainMenu")]
    [InlineData(new[] { "--scene=GamePlay" }, SettingKeys.Scene, "GamePlay")]
    [InlineData(new[] { "--level", "3" }, SettingKeys.Level, "3")]
    [InlineData(new[] { "--level", "all" }, SettingKeys.Level, "all")]
    [InlineData(new[] { "--gun", "0" }, SettingKeys.Gun, "0")]
    [InlineData(new[] { "--seconds", "2.5" }, SettingKeys.Seconds, "2.5")]
    [InlineData(new[] { "--seed", "-7" }, SettingKeys.Seed, "-7")]
    [InlineData(new[] { "--headless" }, SettingKeys.Headless, "true")]
    [InlineData(new[] { "--no-vsync" }, SettingKeys.VSync, "false")]
    [InlineData(new[] { "--fps", "0" }, SettingKeys.FrameRateCap, "0")]
    [InlineData(new[] { "--data-dir", "/tmp/some where" }, SettingKeys.DataFolder, "/tmp/some where")]
    [InlineData(new[] { "-h" }, SwitchParser.HelpKey, "true")]
    [InlineData(new[] { "--safe-area", "44,0,1192,720" }, GameSettingKeys.SafeArea, "44,0,1192,720")]
    [InlineData(new[] { "--console" }, GameSettingKeys.ShowConsole, "true")]
    public void A_switch_sets_its_configuration_key(string[] args, string key, string value)
    {
        var parsed = SwitchParser.Parse(args);

        Assert.Equal(value, parsed[key]);
        Assert.Single(parsed);
    }

    [Fact]
    public void Switches_combine_and_the_last_of_a_repeated_one_wins()
    {
        var parsed = SwitchParser.Parse(["--headless", "--seconds", "3", "--level", "1", "--level", "4", "--ui-map", "map.json"]);

        Assert.Equal("true", parsed[SettingKeys.Headless]);
        Assert.Equal("3", parsed[SettingKeys.Seconds]);
        Assert.Equal("4", parsed[SettingKeys.Level]);
        Assert.Equal("map.json", parsed[SettingKeys.UiMap]);
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown switch '--bogus'")]
    [InlineData(new[] { "--bogus=1" }, "unknown switch '--bogus'")]
    [InlineData(new[] { "stray" }, "unexpected argument 'stray'")]
    [InlineData(new[] { "--scene" }, "--scene needs a value (NAME)")]
    [InlineData(new[] { "--scene", "--headless" }, "--scene needs a value (NAME)")]
    [InlineData(new[] { "--level", "two" }, "--level expects a whole number of 0 or more, or all, got 'two'")]
    [InlineData(new[] { "--level", "-1" }, "--level expects a whole number of 0 or more, or all, got '-1'")]
    [InlineData(new[] { "--width", "0" }, "--width expects a whole number of 1 or more, got '0'")]
    [InlineData(new[] { "--seconds", "0" }, "--seconds expects a number of seconds above 0, got '0'")]
    [InlineData(new[] { "--seconds", "NaN" }, "--seconds expects a number of seconds above 0, got 'NaN'")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed expects a whole number, got '1.5'")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--screenshot=" }, "--screenshot expects a non-empty value, got ''")]
    public void A_bad_switch_is_refused_with_a_one_line_reason(string[] args, string reason)
    {
        var error = Assert.Throws<UsageException>(() => SwitchParser.Parse(args));

        Assert.Contains(reason, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void The_help_lists_every_switch()
    {
        foreach (var s in SwitchParser.Switches) Assert.Contains(s.Name, SwitchParser.HelpText);
    }
}
