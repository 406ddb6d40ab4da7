using System.Runtime;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Desktop.Hosting;

/// <summary>
/// Hands memory back to the system once a scene has come in. Building a scene makes a burst of garbage that a
/// frame's little allocation would otherwise leave in the heap for minutes, held as resident memory.
/// </summary>
internal sealed class SceneMemoryTrim
{
    private bool sceneChanged;

    public SceneMemoryTrim(World world) => world.Scenes.ActiveSceneChanged += _ => sceneChanged = true;

    /// <summary>Collects after the first frame of a new scene, when what building it left behind is garbage.</summary>
    public void AfterFrame()
    {
        if (!sceneChanged) return;
        sceneChanged = false;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
