using Raylib_cs;
using EngineMesh = Hardpoint.Engine.Rendering.Mesh;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// The engine's meshes welded for drawing, full and as coarse stand-ins for when they are seen small, and uploaded
/// to the GPU for the meshes drawn one at a time.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly FrameCache<EngineMesh, WeldedMesh> full = new(static m => WeldedMesh.Of(m.Positions, m.Normals, m.Colors));

    private readonly FrameCache<EngineMesh, WeldedMesh> coarse = new(static m =>
    {
        var (positions, normals, colors) = CoarseMesh.Of(m);
        return positions.Length > 0 ? WeldedMesh.Of(positions, normals, colors) : WeldedMesh.Of(m.Positions, m.Normals, m.Colors);
    });

    private readonly FrameCache<EngineMesh, Mesh> uploaded;

    public MeshCache() => uploaded = new(m => GpuMeshes.Upload(full.Get(m)), Raylib.UnloadMesh);

    public WeldedMesh Get(EngineMesh mesh, bool coarse) => coarse ? this.coarse.Get(mesh) : full.Get(mesh);

    public Mesh GetUploaded(EngineMesh mesh) => uploaded.Get(mesh);

    public void EndFrame()
    {
        full.EndFrame();
        coarse.EndFrame();
        uploaded.EndFrame();
    }

    public void Dispose() => uploaded.Dispose();
}
