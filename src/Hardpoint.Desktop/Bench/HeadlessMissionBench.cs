using System.Diagnostics;
using Hardpoint.Content;
using Hardpoint.Desktop.Diagnostics;
using Hardpoint.Desktop.Runtime;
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
