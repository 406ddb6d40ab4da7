namespace Hardpoint.Desktop.Rendering;

/// <summary>The engine's meshes welded for drawing at each <see cref="MeshDetail"/>, kept while they are drawn.</summary>
internal sealed class MeshCache
{
    private readonly FrameCache<EngineMesh, WeldedMesh[]> full = new(static m => WeldedMesh.Of(m.Positions, m.Normals, m.Colors));
    private readonly FrameCache<EngineMesh, WeldedMesh[]> coarse, tiny;

    public MeshCache()
    {
        coarse = new(m => StandIn(m, cellsAcross: 6, finer: full.Get(m)));
        tiny = new(m => StandIn(m, cellsAcross: 3, finer: coarse.Get(m)));
    }

    /// <summary>The mesh in parts that each fit a batch chunk; most meshes are one part.</summary>
    public WeldedMesh[] Get(EngineMesh mesh, MeshDetail detail) => detail switch
    {
        MeshDetail.Coarse => coarse.Get(mesh),
        MeshDetail.Tiny => tiny.Get(mesh),
        _ => full.Get(mesh),
    };

    /// <summary>Meshes welded this frame, at any detail.</summary>
    public int MadeThisFrame => full.MadeThisFrame + coarse.MadeThisFrame + tiny.MadeThisFrame;

    public void EndFrame()
    {
        full.EndFrame();
        coarse.EndFrame();
        tiny.EndFrame();
    }

    /// <summary>The stand-in, unless it came out empty (a thin mesh folds flat) or no smaller than the finer one.</summary>
    private static WeldedMesh[] StandIn(EngineMesh mesh, int cellsAcross, WeldedMesh[] finer)
    {
        var (positions, normals, colors) = CoarseMesh.Of(mesh, cellsAcross);
        return positions.Length == 0 || positions.Length / 3 >= finer.Sum(part => part.TriangleCount) ? finer : WeldedMesh.Of(positions, normals, colors);
    }
}
