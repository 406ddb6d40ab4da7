using Raylib_cs;
using EngineMesh = Hardpoint.Engine.Rendering.Mesh;

namespace Hardpoint.Desktop.Rendering;

/// <summary>One GPU mesh per engine mesh instance, uploaded the first time it is drawn.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly GpuCache<EngineMesh, Mesh> cache = new(
        static m => GpuMeshes.Upload(m.Positions, m.Normals, m.Colors),
        Raylib.UnloadMesh);

    public Mesh Get(EngineMesh mesh) => cache.Get(mesh);

    public void EndFrame() => cache.EndFrame();

    public void Dispose() => cache.Dispose();
}
