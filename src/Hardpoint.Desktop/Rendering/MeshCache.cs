using System.Numerics;

namespace Hardpoint.Desktop.Rendering;

/// <summary>How much of a mesh's shape is drawn: all of it, or a coarse stand-in for when it is seen small.</summary>
internal enum Detail { Full, Coarse, Tiny }

/// <summary>Which <see cref="Detail"/> a mesh is drawn at.</summary>
internal static class Details
{
    /// <summary>A mesh whose bounding sphere looks smaller on screen than these radii is drawn coarse, then coarser.</summary>
    public const float CoarseBelowPixels = 16, TinyBelowPixels = 6;

    /// <summary>
    /// How much of a mesh to draw, by how large its sphere looks, less for a mesh stretched along one axis: a unit
    /// cylinder made a pole or a trunk shows no more of its roundness than its width allows, however tall it
    /// stands. Only the placement's stretch counts, as a stand-in keeps the proportions of the mesh it stands for.
    /// </summary>
    public static Detail For(in Matrix4x4 world, float spherePixels)
    {
        var x = new Vector3(world.M11, world.M12, world.M13).Length();
        var y = new Vector3(world.M21, world.M22, world.M23).Length();
        var z = new Vector3(world.M31, world.M32, world.M33).Length();
        var longest = MathF.Max(x, MathF.Max(y, z));
        var middle = MathF.Max(MathF.Min(x, y), MathF.Min(MathF.Max(x, y), z));
        var pixels = longest > 0 ? spherePixels * middle / longest : 0;
        return pixels >= CoarseBelowPixels ? Detail.Full : pixels >= TinyBelowPixels ? Detail.Coarse : Detail.Tiny;
    }
}

/// <summary>The engine's meshes welded for drawing at each <see cref="Detail"/>, kept while they are drawn.</summary>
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
    public WeldedMesh[] Get(EngineMesh mesh, Detail detail) => detail switch
    {
        Detail.Coarse => coarse.Get(mesh),
        Detail.Tiny => tiny.Get(mesh),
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
