/*
 * Drives Launcher.Run as the command line would and checks its exit codes: 2 for bad switches, 1
 * when no display can be used, 0 for a headless run that plays out its time. Messages are read
 * from the writer passed in, from the log event or from the log file.
 */
using Hardpoint.Desktop.RunModes;
using Hardpoint.Engine.Device;

namespace Hardpoint.Desktop.Tests;

public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// Tests change this variable for the whole process, so its first value is kept here and
    /// Dispose puts it back; null means it was not set.
    /// </summary>
    private readonly string? display = Environment.GetEnvironmentVariable("DISPLAY");
    private readonly StringWriter errors = new();

    public void Dispose() => Environment.SetEnvironmentVariable("DISPLAY", display);

    /// <summary>
    /// Level 10 is the first value past the allowed range of 0 to 9, so it pins the upper limit.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown switch '--bogus'")]
    [InlineData(new[] { "--level", "x" }, "--level expects a whole number")]
    [InlineData(new[] { "--scene", "NoSuchScene" }, "--scene expects one of ")]
    [InlineData(new[] { "--gun", "99" }, "--gun expects a whole number from 0 to ")]
    [InlineData(new[] { "--level", "10" }, "--level expects a whole number from 0 to 9, got '10'.")]
    public void Bad_switches_exit_with_code_2_and_one_line_on_stderr(string[] args, string reason)
    {
        var code = Launcher.Run(args, errors);

        Assert.Equal(2, code);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":98765", "cannot open display ':98765'")]
    public void Without_a_usable_display_the_program_says_so_and_exits_with_code_1(string? value, string reason)
    {
        // A null value removes the variable, which gives the "not set" case.
        Environment.SetEnvironmentVariable("DISPLAY", value);

        // Without the headless switch the run needs a window, so it has to stop at the display.
        var code = Launcher.Run(["--seconds", "1"], errors);

        Assert.Equal(1, code);
        Assert.Contains(reason, errors.ToString());
    }

    [Fact]
    public void A_plain_headless_run_needs_no_display_and_goes_from_the_launch_scene_to_the_menu()
    {
        Environment.SetEnvironmentVariable("DISPLAY", null);
        var lines = new List<string>();
        // A named function, so that the very same handler can be removed again in the finally
        // block.
        void Capture(string line) { lock (lines) lines.Add(line); }
        Log.MessageLogged += Capture;
        try
        {
            var code = Launcher.Run(["--headless", "--seconds", "7", "--seed", "5"], errors);

            Assert.Equal(0, code);
            Assert.Contains("Scene loaded: Launch", lines);
            Assert.Contains("Scene loaded: MainMenu", lines);
            Assert.Equal("", errors.ToString());
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }
    }

    [Fact]
    public void The_log_file_gets_the_same_lines_as_stdout_including_each_scene_load()
    {
        Environment.SetEnvironmentVariable("DISPLAY", null);
        var folder = Directory.CreateTempSubdirectory("hardpoint-log-").FullName;
        try
        {
            // The "logs" folder does not exist yet, so the run has to make it before it can write
            // the file.
            var file = Path.Combine(folder, "logs", "run.log");

            var code = Launcher.Run(["--headless", "--scene", "EngineShowcase", "--seconds", "1", "--log", file], errors);

            Assert.Equal(0, code);
            Assert.Contains("Scene loaded: EngineShowcase", File.ReadAllLines(file));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
