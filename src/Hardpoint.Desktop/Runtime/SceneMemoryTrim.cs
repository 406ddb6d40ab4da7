using System.Diagnostics;
using System.Runtime;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Desktop.Runtime;

/// <summary>
/// Hands memory back to the system once a scene has come in. Building a scene makes a burst of garbage that a
/// frame's little allocation would otherwise leave in the heap for minutes, held as resident memory.
/// </summary>
internal sealed class SceneMemoryTrim
{
    /// <summary>How long after a scene comes in the work it started elsewhere (its sounds, its sprites) has let go of its scratch memory.</summary>
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(1);

    private bool sceneChanged;
    private long? settlesAt;

    public SceneMemoryTrim(World world) => world.SceneManager.ActiveSceneChanged += _ => sceneChanged = true;

    /// <summary>
    /// Collects once the first frame of a new scene is on screen, when what building it left behind is garbage,
    /// blocking, as the frames of a scene change are long anyway; and once more a second later in the background,
    /// without a pause, for what the scene's work on other threads dropped meanwhile.
    /// </summary>
    public void AfterFrame()
    {
        if (sceneChanged)
        {
            sceneChanged = false;
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            settlesAt = Stopwatch.GetTimestamp() + (long)(SettleTime.TotalSeconds * Stopwatch.Frequency);
            return;
        }
        if (settlesAt is not { } at || Stopwatch.GetTimestamp() < at) return;
        settlesAt = null;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
    }
}
