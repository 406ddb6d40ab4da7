using Hardpoint.Desktop.Diagnostics;
using Hardpoint.Desktop.Rendering;

namespace Hardpoint.Desktop.Bench;

/// <summary>What one mission's settled frames cost drawn, against the empty frames timed between them.</summary>
internal sealed record DrawnMission(int Level, FrameTimes Frames, FrameTimes Between, long PeakResident, DrawCounts Counts, PhaseTimes Phases, SlowFrame? Worst)
{
    public double RatioByMedian => Frames.Median / Math.Max(Between.Median, 1e-9);

    public double RatioByMean => Frames.Mean / Math.Max(Between.Mean, 1e-9);
}
