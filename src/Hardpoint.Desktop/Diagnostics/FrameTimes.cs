namespace Hardpoint.Desktop.Diagnostics;

/// <summary>Frame durations in milliseconds, with the figures a benchmark reports.</summary>
public sealed class FrameTimes(int capacity = 0)
{
    private readonly List<double> samples = new(capacity);

    public int Count => samples.Count;

    public void Add(double milliseconds) => samples.Add(milliseconds);

    public double Mean => samples.Count == 0 ? 0 : samples.Average();

    /// <summary>The value below which the given share (0–1) of the samples lie, by nearest rank.</summary>
    public double Percentile(double share)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public double Median => Percentile(0.5);

    public string Describe() =>
        FormattableString.Invariant($"median {Median:0.00} ms, mean {Mean:0.00} ms, p95 {Percentile(0.95):0.00} ms, max {Percentile(1):0.00} ms over {Count} frames");
}
