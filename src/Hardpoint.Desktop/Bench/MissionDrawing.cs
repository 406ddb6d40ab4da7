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
            WindowFrame.Present();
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

/// <summary>A clear and a present, nothing drawn: the floor every drawn frame pays.</summary>
internal static class EmptyFrame
{
    public static double Time()
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}

/// <summary>What one mission's settled frames cost drawn, against the empty frames timed between them.</summary>
internal sealed record DrawnMission(int Level, FrameTimes Frames, FrameTimes Between, long PeakResident, DrawCounts Counts, PhaseTimes Phases, SlowFrame? Worst)
{
    public double RatioByMedian => Frames.Median / Math.Max(Between.Median, 1e-9);

    public double RatioByMean => Frames.Mean / Math.Max(Between.Mean, 1e-9);
}

/// <summary>
/// How long each phase of the settled frames took: the typical frame's split, where the slowest frame shows only
/// what went wrong once. The present's share is the rasteriser filling pixels after the submitting thread is done.
/// </summary>
internal sealed class PhaseTimes
{
    private readonly FrameTimes update = new(), views = new(), ui = new(), present = new();

    public void Add(double updateMilliseconds, DrawPhases drawing, double presentMilliseconds)
    {
        update.Add(updateMilliseconds);
        views.Add(drawing.ViewsMilliseconds);
        ui.Add(drawing.InterfaceMilliseconds);
        present.Add(presentMilliseconds);
    }

    public string DescribeMedians() => FormattableString.Invariant(
        $"update {update.Median:0.00} ms, 3D views {views.Median:0.00} ms, interface {ui.Median:0.00} ms, present {present.Median:0.00} ms");
}

/// <summary>A slow frame, the time of each of its phases, and the collections that ran in it.</summary>
internal readonly record struct SlowFrame(
    int Level, double Milliseconds, long FrameOfStart, double UpdateMilliseconds, DrawPhases Drawing, double PresentMilliseconds, Collections Collections)
{
    /// <summary>The phase that took the longest.</summary>
    public string SlowestPhase
    {
        get
        {
            (string Name, double Milliseconds)[] phases =
            [
                ("update (input, game, sound)", UpdateMilliseconds),
                ("3D views", Drawing.ViewsMilliseconds),
                ("interface", Drawing.InterfaceMilliseconds),
                ("present (waiting for the pixels)", PresentMilliseconds),
            ];
            return phases.MaxBy(p => p.Milliseconds).Name;
        }
    }

    public string Describe() => FormattableString.Invariant(
        $"mission {Level}, {Milliseconds:0.0} ms at frame {FrameOfStart} of its start, mostly {SlowestPhase}: update {UpdateMilliseconds:0.0} ms, 3D views {Drawing.ViewsMilliseconds:0.0} ms, interface {Drawing.InterfaceMilliseconds:0.0} ms, present {PresentMilliseconds:0.0} ms; collections gen0/gen1/gen2 {Collections.Gen0}/{Collections.Gen1}/{Collections.Gen2}; {Drawing.MeshesMade} meshes welded, {Drawing.TexturesMade} textures uploaded");
}
