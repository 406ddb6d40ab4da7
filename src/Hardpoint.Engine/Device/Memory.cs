using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Device;

/// <summary>The machine's memory as the game sees it, and a way to free what it no longer uses.</summary>
public static class Memory
{
    /// <summary>System memory in megabytes: the machine's (or its container's) by default; the host may set another.</summary>
    public static int SystemMegabytes
    {
        get => State.Megabytes;
        set => State.Megabytes = value;
    }

    /// <summary>Forces a full garbage collection now.</summary>
    public static void Collect() => GC.Collect();

    private static MemoryState State => World.Current.Service(static _ => new MemoryState());

    private sealed class MemoryState
    {
        public int Megabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
