using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// A GPU mesh that copies of other meshes are written into, placed in the world, and drawn as one. Copies are
/// planned first, on the render thread, and written later, on any thread.
/// </summary>
internal sealed unsafe class BatchChunk : IDisposable
{
    /// <summary>
    /// Corners and indices a chunk holds; larger meshes are welded in parts of this size. Small chunks let the
    /// first be drawn soon after the workers start, and cost little more to draw than large ones.
    /// </summary>
    public const int VertexCapacity = 2048, IndexCapacity = VertexCapacity * 6;

    // raylib's buffer slots in a mesh. Corners come lit, so they need no normals.
    private const int PositionBuffer = 0, ColorBuffer = 3, IndexBuffer = 6;

    private readonly List<PlacedMesh> planned = [];
    private int plannedVertices, plannedIndices;
    private BatchView view;
    private Mesh mesh;

    public BatchChunk()
    {
        mesh = new Mesh(VertexCapacity, IndexCapacity / 3);
        mesh.AllocVertices();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
    }

    /// <summary>The surface every copy in the chunk is drawn with.</summary>
    public Surface Surface { get; private set; }

    /// <summary>Corners and indices written; fewer than planned, as faces turned away are left out.</summary>
    public int Vertices { get; private set; }
    public int Indices { get; private set; }
    public int Copies => planned.Count;

    public bool HasRoomFor(WeldedMesh m) => plannedVertices + m.VertexCount <= VertexCapacity && plannedIndices + m.Indices.Length <= IndexCapacity;

    /// <summary>Empties the chunk for copies drawn with <paramref name="surface"/> in a view.</summary>
    public void Begin(Surface surface, in BatchView view)
    {
        Surface = surface;
        this.view = view;
        planned.Clear();
        (plannedVertices, plannedIndices, Vertices, Indices) = (0, 0, 0, 0);
    }

    public void Plan(in PlacedMesh placement)
    {
        planned.Add(placement);
        plannedVertices += placement.Mesh.VertexCount;
        plannedIndices += placement.Mesh.Indices.Length;
    }

    /// <summary>Writes every planned copy into the chunk's memory; touches nothing the GPU knows of.</summary>
    public void Fill(WorldSpaceCopy copy)
    {
        var buffers = new BatchBuffers(mesh.VerticesAs<Vector3>(), mesh.ColorsAs<Color>(), mesh.IndicesAs<ushort>());
        foreach (var placement in planned)
        {
            var (vertices, indices) = copy.Write(placement, view, buffers, Vertices, Indices);
            Vertices += vertices;
            Indices += indices;
        }
    }

    /// <summary>Sends what was written and draws it with <paramref name="material"/>; on the render thread.</summary>
    public void Draw(Raylib_cs.Material material)
    {
        Raylib.UpdateMeshBuffer(mesh, PositionBuffer, mesh.Vertices, Vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(mesh, ColorBuffer, mesh.Colors, Vertices * sizeof(Color), 0);
        Raylib.UpdateMeshBuffer(mesh, IndexBuffer, mesh.Indices, Indices * sizeof(ushort), 0);
        var drawn = mesh;
        drawn.TriangleCount = Indices / 3;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
    }

    public void Dispose() => Raylib.UnloadMesh(mesh);
}
