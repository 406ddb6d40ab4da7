/*
 * Plays one mission to its end in a headless run, then compares the RESULT line on the console
 * with what was saved in the preference store. The store is opened after the run has returned, so
 * the values come from disk.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Hardpoint.Content.Catalogue;
using Hardpoint.Desktop.RunModes;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.Tests.Storage;

namespace Hardpoint.Desktop.Tests;

public sealed class WonMissionRunTests
{
    [Fact]
    public void A_headless_mission_run_that_ends_on_the_win_panel_leaves_the_mission_finished_and_paid_on_disk()
    {
        using var folder = new TempFolder();
        var output = new StringWriter();
        var console = Console.Out;
        // The console writer is shared by the whole process, so the finally block must put it back
        // even when the run throws.
        Console.SetOut(output);
        int code;
        try
        {
            code = Launcher.Run(["--headless", "--autoplay", "--scene", "GamePlay", "--level", "0", "--seed", "3", "--data-dir", folder.Path], new StringWriter());
        }
        finally
        {
            Console.SetOut(console);
            // The next run in this process must not find this run's won mission still on screen.
            GamePlayUI.instance = null;
        }

        Assert.Equal(0, code);
        var result = Regex.Match(output.ToString(), @"RESULT level=0 outcome=win kills=(\d+) headshots=(\d+)");
        Assert.True(result.Success, output.ToString());
        // Each kill pays 100 and each headshot another 100: 5 kills with 2 headshots would give
        // 700.
        var bonuses = 100 * (int.Parse(result.Groups[1].Value, CultureInfo.InvariantCulture) + int.Parse(result.Groups[2].Value, CultureInfo.InvariantCulture));
        var mission = MissionCatalogue.Missions[0];
        // Declared after the folder, so it is disposed first and the database is closed before its
        // folder goes.
        using var store = new SqlitePreferenceStore(folder.File(DataFolder.PreferencesFileName));
        Assert.Equal(1, store.GetInt(Level_Info.CompletionKey(mission.Name, 0)));
        Assert.Equal(600 + bonuses + mission.Reward, store.GetInt("Coins"));
        Assert.Equal(1, store.GetInt("PlayerIndex"));
    }
}
