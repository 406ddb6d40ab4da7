using Raylib_cs;
using EngineMesh = Hardpoint.Engine.Rendering.Mesh;

namespace Hardpoint.Desktop.Rendering;

/// <summary>GPU meshes for the engine's meshes, and their coarse stand-ins for when they are seen small.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly GpuCache<EngineMesh, Mesh> full = new(
        static m => GpuMeshes.Upload(m.Positions, m.Normals, m.Colors),
        Raylib.UnloadMesh);

    private readonly GpuCache<EngineMesh, Mesh> coarse = new(
        static m =>
        {
            var (positions, normals, colors) = CoarseMesh.Of(m);
            return positions.Length > 0 ? GpuMeshes.Upload(positions, normals, colors) : GpuMeshes.Upload(m.Positions, m.Normals, m.Colors);
        },
        Raylib.UnloadMesh);

    public Mesh Get(EngineMesh mesh) => full.Get(mesh);

    public Mesh GetCoarse(EngineMesh mesh) => coarse.Get(mesh);

    public void EndFrame()
    {
        full.EndFrame();
        coarse.EndFrame();
    }

    public void Dispose()
    {
        full.Dispose();
        coarse.Dispose();
    }
}
