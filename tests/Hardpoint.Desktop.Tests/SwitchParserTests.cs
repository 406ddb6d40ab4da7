/*
 * Checks how SwitchParser.Parse turns command line arguments into configuration keys with text
 * values, and which arguments it refuses. Range checks are not made at this step: values stay as
 * typed, and SettingsLoader judges them later. The last test ties the help text to the declared
 * switches.
 */
using Hardpoint.Desktop.Configuration;

namespace Hardpoint.Desktop.Tests;

public class SwitchParserTests
{
    /// <summary>
    /// A value may follow as the next argument or after an equals sign. The seed -7 is taken as a
    /// value despite its dash. Switches without a value store true, or false for --no-vsync.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "MainMenu" }, "Run:Scene", "MainMenu")]
    [InlineData(new[] { "--scene=GamePlay" }, "Run:Scene", "GamePlay")]
    [InlineData(new[] { "--level", "3" }, "Run:Level", "3")]
    [InlineData(new[] { "--seed", "-7" }, "Run:Seed", "-7")]
    [InlineData(new[] { "--headless" }, "Run:Headless", "true")]
    [InlineData(new[] { "--no-vsync" }, "Window:VSync", "false")]
    [InlineData(new[] { "--data-dir", "/tmp/some where" }, "Data:Folder", "/tmp/some where")]
    [InlineData(new[] { "--safe-area", "44,0,1192,720" }, "Device:SafeArea", "44,0,1192,720")]
    [InlineData(new[] { "--console" }, "Debug:ShowConsole", "true")]
    public void A_switch_sets_its_configuration_key(string[] args, string key, string value)
    {
        var parsed = SwitchParser.Parse(args);

        Assert.Equal(value, parsed.Values[key]);
        Assert.Single(parsed.Values);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void The_help_switch_asks_for_the_help_and_sets_no_setting(string arg)
    {
        var parsed = SwitchParser.Parse(["--headless", arg]);

        Assert.True(parsed.Help);
        // Help is a flag of its own, so it leaves no key behind, while the switch before it is
        // still recorded.
        Assert.Equal(["Run:Headless"], parsed.Values.Keys);
    }

    /// <summary>
    /// A following switch is not swallowed as a value, so --scene before --headless lacks one.
    /// Repeats are refused even when both values agree or the two forms are mixed.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown switch '--bogus'")]
    [InlineData(new[] { "--bogus=1" }, "unknown switch '--bogus'")]
    [InlineData(new[] { "stray" }, "unexpected argument 'stray'")]
    [InlineData(new[] { "--scene" }, "--scene needs a value (NAME)")]
    [InlineData(new[] { "--scene", "--headless" }, "--scene needs a value (NAME)")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given more than once; give it once.")]
    [InlineData(new[] { "--headless", "--headless" }, "--headless is given more than once")]
    [InlineData(new[] { "--width=800", "--width", "800" }, "--width is given more than once")]
    public void A_bad_switch_is_refused_with_a_one_line_reason(string[] args, string reason)
    {
        var error = Assert.Throws<UsageException>(() => SwitchParser.Parse(args));

        Assert.Contains(reason, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void The_help_lists_every_switch_with_its_help_line()
    {
        // Single throws unless exactly one line holds the help text, so each text must stay on one
        // line and not occur within another switch's line.
        foreach (var s in HostSettings.Declared.Where(s => s.Declaration.Switch is not null))
            Assert.Contains($"{s.Declaration.Switch}", SettingsHelp.Text.Split('\n').Single(l => l.Contains(s.Declaration.Help)));
    }
}
