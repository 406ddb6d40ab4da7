/*
 * Run measures in a fixed order, because each step changes what the next would see: start-up
 * first, then empty frames, then drawn missions, then restarts, and last the headless run. With
 * all levels chosen it draws each mission, prints tables and returns early, without the restart
 * step. Otherwise one mission gets the detailed report. World and window are shared by the drawn
 * steps through the WindowFrame, and closing the window cuts their loops short.
 */
using System.Diagnostics;
using Hardpoint.Content;
using Hardpoint.Content.Catalogue;
using Hardpoint.Desktop.Diagnostics;
using Hardpoint.Desktop.Window;
using Hardpoint.Engine.Device;
using Raylib_cs;

namespace Hardpoint.Desktop.Bench;

/// <summary>
/// The windowed --bench: start-up to the first frame, the empty-frame floor, the busiest mission drawn while
/// the bot plays it, resident memory, optionally many restarts of the mission, then the headless figures. The
/// floor is measured before the mission and again between its frames, so the ratio compares frames drawn while
/// the machine was equally busy.
/// </summary>
internal static class WindowBench
{
    private const int FloorFrames = 300;
    /// <summary>
    /// Left out of the floor's samples: of 300 empty frames, at most 270 are counted.
    /// </summary>
    private const int WarmUpFrames = 30;
    /// <summary>Game time the mission is drawn for unless --seconds says otherwise.</summary>
    private const double MissionSeconds = 15;
    /// <summary>Game time each restart is played for before the next one.</summary>
    private const double RestartSeconds = 1.5;

    /// <summary>
    /// Expects a frame that has not run yet, since its first Run marks the end of start-up. Returns
    /// 0, also when the window was closed early.
    /// </summary>
    public static int Run(HostSettings settings, WindowFrame frame)
    {
        var world = frame.World;
        var startup = frame.Run() - Process.GetCurrentProcess().StartTime;
        // Read now, because drawing a mission loads another scene and the report is written only
        // afterwards.
        var firstScene = world.SceneManager.ActiveSceneName;
        var floor = MeasureFloor();

        if (!settings.Run.Autoplay) Autoplay.Attach(world);
        var gun = settings.Run.Gun ?? 0;
        var seconds = settings.Run.Seconds ?? MissionSeconds;
        if (settings.Run.AllLevels)
        {
            // The position in the catalogue serves as the level number. ToList draws every mission
            // here, before the first line of the report is logged.
            var missions = MissionCatalogue.Missions.Select((_, index) => MissionDrawing.Draw(frame, index, gun, seconds)).ToList();
            Log.Write(FormattableString.Invariant($"Bench at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, every mission drawn for {seconds:0} s while the bot plays:"));
            Log.Write(FormattableString.Invariant($"  start-up to the first frame of {firstScene}: {startup.TotalMilliseconds:0} ms"));
            Log.Write($"  empty frame (clear + present) before the missions: {floor.Describe()}");
            MissionTable.Print(missions);
            // No game time is passed, so the headless table uses its default of 600 s even when
            // --seconds shortened the drawn missions.
            BenchRun.PrintHeadlessTable(settings);
            return 0;
        }

        var level = settings.Run.Level ?? BenchRun.BusiestLevel;
        var drawn = MissionDrawing.Draw(frame, level, gun, seconds);
        var (mission, between, peakResident, counts) = (drawn.Frames, drawn.Between, drawn.PeakResident, drawn.Counts);
        // Runs after the mission has been drawn, so its loads don't disturb those frame times;
        // null when no restarts were asked for, which skips their line below.
        var restarts = settings.Run.BenchRestarts > 0 ? Restart(frame, new MissionLoop(level, gun, RestartSeconds), settings.Run.BenchRestarts) : null;

        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Log.Write(FormattableString.Invariant($"Bench at {width}x{height}:"));
        Log.Write(FormattableString.Invariant($"  start-up to the first frame of {firstScene}: {startup.TotalMilliseconds:0} ms"));
        Log.Write($"  empty frame (clear + present) before the mission: {floor.Describe()}");
        Log.Write($"  mission {level} drawn while the bot plays: {mission.Describe()}");
        Log.Write($"  empty frame between mission frames: {between.Describe()}");
        Log.Write($"  per drawn frame: {counts.DescribeMean(mission.Count)}");
        // Medians of 4 ms for the mission and 0.5 ms for the empty frames print 8.00x. The lower
        // bound of 1e-9 avoids dividing by zero when no empty frame was timed.
        Log.Write(FormattableString.Invariant(
            $"  mission over empty frame between its frames: {mission.Median / Math.Max(between.Median, 1e-9):0.00}x by median, {mission.Mean / Math.Max(between.Mean, 1e-9):0.00}x by mean (over the one before: {mission.Median / Math.Max(floor.Median, 1e-9):0.00}x by median)"));
        Log.Write(FormattableString.Invariant(
            $"  resident memory during the mission: peak {Mebibytes(peakResident):0.0} MiB; managed heap now {Mebibytes(GC.GetTotalMemory(false)):0.0} MiB"));
        Log.Write($"  median of each phase: {drawn.Phases.DescribeMedians()}");
        // Worst is null when no frame settled, for instance when the window was closed early.
        if (drawn.Worst is { } worst) Log.Write($"  slowest frame: {worst.Describe()}");
        restarts?.Print();
        BenchRun.PrintHeadless(settings, level);
        return 0;
    }

    private static FrameTimes MeasureFloor()
    {
        var floor = new FrameTimes(FloorFrames);
        // Closing the window ends the loop, possibly before a single sample is kept.
        for (var i = 0; i < FloorFrames && !Raylib.WindowShouldClose(); i++)
        {
            var milliseconds = EmptyFrame.Time();
            if (i >= WarmUpFrames) floor.Add(milliseconds);
        }
        return floor;
    }

    /// <summary>
    /// Plays the mission in short slices and notes resident memory at the end of each. The loop
    /// itself decides when a slice is over, either by its time limit or because the mission ended.
    /// </summary>
    private static RestartFigures Restart(WindowFrame frame, MissionLoop mission, int restarts)
    {
        var world = frame.World;
        var resident = new List<long>(restarts);
        mission.Start(world);
        // The first start is already counted, so with 3 restarts the loop runs until Starts
        // reaches 4, which leaves 3 readings.
        while (mission.Starts <= restarts && !Raylib.WindowShouldClose())
        {
            // AfterFrame also returns false while a fresh start settles, so only a change in
            // Starts shows that a slice ended.
            var startsBefore = mission.Starts;
            frame.Run();
            mission.AfterFrame(world);
            // The new start has only been requested by now, so the reading still belongs to the
            // mission that just finished.
            if (mission.Starts > startsBefore) resident.Add(Environment.WorkingSet);
        }
        return new RestartFigures(resident);
    }

    private static double Mebibytes(long bytes) => bytes / 1048576.0;

    /// <summary>Resident memory at the end of each restarted mission, just before the next start.</summary>
    private sealed record RestartFigures(List<long> Resident)
    {
        public void Print()
        {
            // Without a finished slice there is no first or last reading to index.
            if (Resident.Count == 0) return;
            var first = Resident[0];
            var last = Resident[^1];
            // Growth is relative to the first reading, not to memory before the restarts: 200 MiB
            // rising to 210 MiB prints 5.0%.
            Log.Write(FormattableString.Invariant(
                $"  {Resident.Count} mission restarts: resident {Mebibytes(first):0.0} MiB after the first, {Mebibytes(last):0.0} MiB after the last (peak {Mebibytes(Resident.Max()):0.0} MiB), growth {(last - first) * 100.0 / first:0.0}%"));
        }
    }
}
