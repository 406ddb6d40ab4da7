namespace Hardpoint.Engine.Rendering;

/// <summary>Process-wide ids for render resources, so the host can key its GPU caches and sort batches cheaply.</summary>
internal static class RenderIds
{
    private static long last;

    internal static long Next() => Interlocked.Increment(ref last);
}
