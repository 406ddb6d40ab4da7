using System.Diagnostics;
using Hardpoint.Engine.Device;

namespace Hardpoint.Desktop.Hosting;

/// <summary>The figures --bench prints: start-up, the empty-frame floor beside the scene's frames, memory.</summary>
internal sealed class BenchReport
{
    /// <summary>Frames of clear-and-present measured before the scene starts.</summary>
    public const int FloorFrames = 300;

    /// <summary>Scene frames left out at the start, while caches fill.</summary>
    public const int WarmUpFrames = 30;

    public FrameTimes Floor { get; } = new();
    public FrameTimes Scene { get; } = new();
    public TimeSpan? StartupToFirstFrame { get; private set; }
    private int sceneFramesSeen;

    public void FirstFramePresented()
    {
        StartupToFirstFrame ??= DateTime.Now - Process.GetCurrentProcess().StartTime;
    }

    public void AddSceneFrame(double milliseconds)
    {
        if (++sceneFramesSeen > WarmUpFrames) Scene.Add(milliseconds);
    }

    public void Print(int width, int height)
    {
        using var process = Process.GetCurrentProcess();
        Log.Write(FormattableString.Invariant($"Bench at {width}x{height}:"));
        Log.Write(FormattableString.Invariant($"  start-up to first frame: {StartupToFirstFrame?.TotalMilliseconds ?? 0:0} ms"));
        Log.Write($"  empty frame (clear + present): {Floor.Describe()}");
        Log.Write($"  scene frame: {Scene.Describe()}");
        Log.Write(FormattableString.Invariant(
            $"  resident memory: {process.WorkingSet64 / 1048576.0:0.0} MiB (peak {process.PeakWorkingSet64 / 1048576.0:0.0} MiB), managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MiB"));
    }
}
