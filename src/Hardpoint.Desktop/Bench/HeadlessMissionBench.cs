using System.Diagnostics;
using Hardpoint.Content;
using Hardpoint.Desktop.Diagnostics;
using Hardpoint.Desktop.Runtime;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Hosting;

namespace Hardpoint.Desktop.Bench;

/// <summary>
/// The mission played by the bot in virtual time at the headless host's step, without drawing, for a stretch
/// of game time: what a settled gameplay frame costs in time and allocated bytes, and the collections it causes.
/// Like the window host, it collects after each scene change, so a restart's garbage is not charged to gameplay.
/// </summary>
internal static class HeadlessMissionBench
{
    /// <summary>Game time played before measuring, while the runtime compiles the hot code at its final tier.</summary>
    public const double WarmUpSeconds = 60;

    public static HeadlessFigures Run(HostSettings settings, int level, double gameSeconds)
    {
        using var host = new HeadlessHost();
        var gun = settings.Run.Gun ?? 0;
        GameStartup.Begin(host.World, settings.Game,
            new LaunchOptions { Scene = Autoplay.MissionScene, Level = level, Gun = gun, Autoplay = true, Seed = settings.Run.Seed });
        var memoryTrim = new SceneMemoryTrim(host.World);
        var mission = new MissionLoop(level, gun);
        mission.Started();
        for (var i = 0; i < WarmUpSeconds / host.FrameStep; i++)
        {
            host.Step();
            memoryTrim.AfterFrame();
            mission.AfterFrame(host.World);
        }

        var frames = (int)Math.Ceiling(gameSeconds / host.FrameStep);
        var samples = new FrameTimes(frames);
        long settledTicks = 0, settledBytes = 0;
        var gen2Settled = 0;
        var allocatingFrames = 0;
        var collectionsBefore = Collections.Now();
        var total = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var gen2 = GC.CollectionCount(2);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var ticks = Stopwatch.GetTimestamp() - start;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            gen2 = GC.CollectionCount(2) - gen2;
            memoryTrim.AfterFrame();
            if (!mission.AfterFrame(host.World)) continue;
            settledTicks += ticks;
            settledBytes += allocated;
            if (allocated > 0) allocatingFrames++;
            gen2Settled += gen2;
            samples.Add(ticks * 1000.0 / Stopwatch.Frequency);
        }
        return new HeadlessFigures(level, frames, total.Elapsed, samples, settledTicks, settledBytes, allocatingFrames, gen2Settled,
            Collections.Now().Since(collectionsBefore), mission.Starts, host.FrameStep);
    }
}

/// <summary>Collections so far in each generation.</summary>
internal readonly record struct Collections(int Gen0, int Gen1, int Gen2)
{
    public static Collections Now() => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    public Collections Since(Collections before) => new(Gen0 - before.Gen0, Gen1 - before.Gen1, Gen2 - before.Gen2);
}

internal sealed record HeadlessFigures(
    int Level, int Frames, TimeSpan Elapsed, FrameTimes Settled, long SettledTicks, long SettledBytes, int AllocatingFrames, int Gen2InSettledFrames,
    Collections WholeRun, int Starts, float FrameStep)
{
    public double MicrosecondsPerFrame => Settled.Count == 0 ? 0 : SettledTicks * 1e6 / Stopwatch.Frequency / Settled.Count;

    public double BytesPerFrame => Settled.Count == 0 ? 0 : (double)SettledBytes / Settled.Count;

    public double TimesRealTime => FrameStep * 1e6 / Math.Max(MicrosecondsPerFrame, 1e-9);

    public static void PrintTable(IReadOnlyList<HeadlessFigures> missions)
    {
        Log.Write(FormattableString.Invariant(
            $"Bench headless, every mission (bot, {missions[0].FrameStep * 1000:0.00} ms step, no drawing, {missions[0].Frames * missions[0].FrameStep:0} s of game time each after {HeadlessMissionBench.WarmUpSeconds:0} s of warm-up):"));
        Log.Write("| mission | mean µs | × real time | median µs | p99 µs | bytes a frame | gen-2 in settled frames |");
        Log.Write("|---|---|---|---|---|---|---|");
        foreach (var m in missions)
            Log.Write(FormattableString.Invariant(
                $"| {m.Level} | {m.MicrosecondsPerFrame:0.0} | {m.TimesRealTime:0} | {m.Settled.Median * 1000:0.0} | {m.Settled.Percentile(0.99) * 1000:0.0} | {m.BytesPerFrame:0.0} | {m.Gen2InSettledFrames} |"));
    }

    public void Print()
    {
        var realTime = TimesRealTime;
        Log.Write(FormattableString.Invariant(
            $"Bench headless mission {Level} (bot, {FrameStep * 1000:0.00} ms step, no drawing): {Frames} frames = {Frames * FrameStep:0} s of game time in {Elapsed.TotalSeconds:0.00} s after {HeadlessMissionBench.WarmUpSeconds:0} s of warm-up, {Starts} starts"));
        Log.Write(FormattableString.Invariant(
            $"  settled gameplay frame: mean {MicrosecondsPerFrame:0.0} µs ({realTime:0}x real time), median {Settled.Median * 1000:0.0} µs, p99 {Settled.Percentile(0.99) * 1000:0.0} µs over {Settled.Count} frames"));
        Log.Write(FormattableString.Invariant(
            $"  allocated: {BytesPerFrame:0.0} bytes per settled frame on average, by {AllocatingFrames * 100.0 / Math.Max(1, Settled.Count):0.0}% of them; gen-2 collections in settled frames: {Gen2InSettledFrames}; whole run gen0/gen1/gen2: {WholeRun.Gen0}/{WholeRun.Gen1}/{WholeRun.Gen2}"));
    }
}
