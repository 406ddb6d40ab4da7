using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GPU without waiting for it, every so many triangles. A software
/// rasteriser then fills those pixels on its worker threads while this thread goes on submitting the rest of the
/// frame, instead of starting only when the frame is presented. Where the GL library cannot be found it does nothing.
/// </summary>
internal sealed unsafe class GpuFlush
{
    private const int EveryTriangles = 1500;

    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    private static readonly delegate* unmanaged<void> Flush = Find();
    private int pending;

    /// <summary>Counts triangles just drawn and flushes once enough have gathered.</summary>
    public void After(int triangles)
    {
        pending += triangles;
        if (pending >= EveryTriangles) Now();
    }

    public void Now()
    {
        pending = 0;
        if (Flush == null) return;
        Rlgl.DrawRenderBatchActive();
        Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in Libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        return null;
    }
}
