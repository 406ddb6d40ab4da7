/*
 * Runs the whole program through Launcher.Run, with the autoplay bot and no window, and judges it
 * only by its exit code and what it printed. Twelve seconds is too short to win a mission, so the
 * run has to close with the campaign summary.
 */
using Hardpoint.Desktop.RunModes;

namespace Hardpoint.Desktop.Tests;

public sealed class CampaignRunTests
{
    [Fact]
    public void An_autoplay_run_from_the_menu_that_runs_out_of_time_ends_with_the_campaign_line_and_code_1()
    {
        var output = new StringWriter();
        // Console.Out is shared by the whole process, so it is put back even when the run throws.
        var console = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            // Long enough to agree to consent and reach the shop, too short for any mission.
            code = Launcher.Run(["--headless", "--autoplay", "--scene", "MainMenu", "--seconds", "12", "--seed", "3"], new StringWriter());
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.Equal(1, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.DoesNotContain(lines, l => l.StartsWith("RESULT", StringComparison.Ordinal));
        Assert.Matches(@"^CAMPAIGN won=0 of 10 coins=\d+ tutorial=unfinished$", lines[^1]);
    }
}
