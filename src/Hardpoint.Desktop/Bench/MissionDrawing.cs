using System.Diagnostics;
using Hardpoint.Desktop.Diagnostics;
using Hardpoint.Desktop.Rendering;
using Hardpoint.Desktop.Window;
using Raylib_cs;

namespace Hardpoint.Desktop.Bench;

/// <summary>
/// One mission drawn in the window while the bot plays it: the settled frames' times, an empty frame timed after
/// every few of them, what they sent to the GPU, the resident peak, and the slowest frame taken apart by phase.
/// </summary>
internal static class MissionDrawing
{
    /// <summary>One empty frame is timed after this many mission frames.</summary>
    private const int FloorEvery = 8;

    public static DrawnMission Draw(WindowFrame frame, int level, int gun, double seconds)
    {
        var world = frame.World;
        var mission = new MissionLoop(level, gun);
        var frames = new FrameTimes();
        var between = new FrameTimes();
        var counts = new DrawCounts();
        var phases = new PhaseTimes();
        long peak = 0;
        SlowFrame? worst = null;
        mission.Start(world);
        var until = world.Clock.Time + seconds;
        while (world.Clock.Time < until && !Raylib.WindowShouldClose())
        {
            var collections = Collections.Now();
            var start = Stopwatch.GetTimestamp();
            frame.Update();
            var updated = Stopwatch.GetTimestamp();
            frame.Draw();
            var drawn = Stopwatch.GetTimestamp();
            frame.Present();
            var end = Stopwatch.GetTimestamp();
            if (!mission.AfterFrame(world)) continue;
            var milliseconds = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
            frames.Add(milliseconds);
            counts.Add(frame.LastCounts);
            var (update, present) = (Stopwatch.GetElapsedTime(start, updated).TotalMilliseconds, Stopwatch.GetElapsedTime(drawn, end).TotalMilliseconds);
            phases.Add(update, frame.LastPhases, present);
            if (worst is null || milliseconds > worst.Value.Milliseconds)
                worst = new SlowFrame(level, milliseconds, mission.FramesSinceStart(world), update, frame.LastPhases, present,
                    Collections.Now().Since(collections));
            if (frames.Count % 30 == 1) peak = Math.Max(peak, Environment.WorkingSet);
            if (frames.Count % FloorEvery == 0) between.Add(EmptyFrame.Time());
        }
        return new DrawnMission(level, frames, between, peak, counts, phases, worst);
    }
}
