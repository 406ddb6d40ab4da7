/*
 * Writes the drawn missions as a table, one row each, followed by lines that don't fit its
 * columns: the mean ratio, phase medians and slowest frames. It walks the list several times, so
 * the missions must already be drawn and held in memory.
 */
using Hardpoint.Engine.Device;

namespace Hardpoint.Desktop.Bench;

/// <summary>Every mission's drawn figures in one table, the mean of their ratios, and each mission's slowest frame.</summary>
internal static class MissionTable
{
    public static void Print(IReadOnlyList<DrawnMission> missions)
    {
        Log.Write("| mission | median ms | × empty | p95 ms | p99 ms | max ms | triangles | draw calls | resident MiB |");
        Log.Write("|---|---|---|---|---|---|---|---|---|");
        foreach (var m in missions)
        {
            // Counts holds totals over the settled frames, so this divisor makes them per-frame
            // figures; 1 stands in when no frame settled.
            var frames = Math.Max(1, m.Frames.Count);
            Log.Write(FormattableString.Invariant(
                $"| {m.Level} | {m.Frames.Median:0.0} | {m.RatioByMedian:0.00} | {m.Frames.Percentile(0.95):0.0} | {m.Frames.Percentile(0.99):0.0} | {m.Frames.Percentile(1):0.0} | {m.Counts.Triangles / frames:N0} | {m.Counts.Draws / frames:0} | {m.PeakResident / 1048576.0:0} |"));
        }
        // Average throws on an empty sequence, so at least one mission is required.
        Log.Write(FormattableString.Invariant(
            $"  mean of the ratios by median: {missions.Average(m => m.RatioByMedian):0.00}x; empty frame between mission frames, median of each mission's: {string.Join(", ", missions.Select(m => m.Between.Median.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))} ms"));
        foreach (var m in missions)
            Log.Write($"  mission {m.Level}, median of each phase: {m.Phases.DescribeMedians()}");
        foreach (var m in missions)
            if (m.Worst is { } worst) Log.Write($"  slowest frame: {worst.Describe()}");
        // Missions without a settled frame have no Worst and are filtered out before Value is
        // read. If none remain, MaxBy returns null and the line is left out.
        if (missions.Where(m => m.Worst is not null).MaxBy(m => m.Worst!.Value.Milliseconds)?.Worst is { } slowest)
            Log.Write($"  slowest of all: {slowest.Describe()}");
    }
}
