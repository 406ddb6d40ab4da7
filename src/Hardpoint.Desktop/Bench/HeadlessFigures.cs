/*
 * Holds the totals of one headless mission run and turns them into per-frame figures for the log.
 * HeadlessMissionBench fills one record for each run; Print writes it as a paragraph, and
 * PrintTable writes several as rows. Averages divide by the settled frames, while Frames, Elapsed
 * and WholeRun cover the whole measured stretch.
 */
using System.Diagnostics;
using Hardpoint.Desktop.Diagnostics;
using Hardpoint.Engine.Device;

namespace Hardpoint.Desktop.Bench;

internal sealed record HeadlessFigures(
    int Level, int Frames, TimeSpan Elapsed, FrameTimes Settled, long SettledTicks, long SettledBytes, int AllocatingFrames, int Gen2InSettledFrames,
    Collections WholeRun, int Starts, float FrameStep)
{
    /// <summary>
    /// SettledTicks are Stopwatch ticks, so the division by Frequency makes seconds. A run without
    /// settled frames gives 0 instead of dividing by zero.
    /// </summary>
    public double MicrosecondsPerFrame => Settled.Count == 0 ? 0 : SettledTicks * 1e6 / Stopwatch.Frequency / Settled.Count;

    public double BytesPerFrame => Settled.Count == 0 ? 0 : (double)SettledBytes / Settled.Count;

    /// <summary>
    /// The step is in seconds: a step of 0.02 s at a mean of 40 µs gives 500. The lower bound keeps
    /// a zero mean from dividing by zero.
    /// </summary>
    public double TimesRealTime => FrameStep * 1e6 / Math.Max(MicrosecondsPerFrame, 1e-9);

    public static void PrintTable(IReadOnlyList<HeadlessFigures> missions)
    {
        // The heading takes its step and game time from the first mission, so the list must not be
        // empty and its runs must share both.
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
