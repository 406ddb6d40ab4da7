using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>A GPU mesh that copies of other meshes are written into, placed in the world, and drawn as one.</summary>
internal sealed unsafe class BatchChunk : IDisposable
{
    /// <summary>Corners a chunk holds; also the most a mesh may have to be batched.</summary>
    public const int VertexCapacity = 8192;
    private const int IndexCapacity = VertexCapacity * 6;

    // raylib's buffer slots in a mesh.
    private const int PositionBuffer = 0, NormalBuffer = 2, ColorBuffer = 3, IndexBuffer = 6;

    private Mesh mesh;

    public BatchChunk()
    {
        mesh = new Mesh(VertexCapacity, IndexCapacity / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
    }

    public int Vertices { get; private set; }
    public int Indices { get; private set; }
    public int Copies { get; private set; }

    public static bool CanHold(WeldedMesh m) => m.Indices is not null && m.VertexCount <= VertexCapacity && m.Indices.Length <= IndexCapacity;

    public bool HasRoomFor(WeldedMesh m) => Vertices + m.VertexCount <= VertexCapacity && Indices + m.Indices!.Length <= IndexCapacity;

    public void Add(WorldSpaceCopy copy, in Placement placement)
    {
        var buffers = new BatchBuffers(mesh.VerticesAs<Vector3>(), mesh.NormalsAs<Vector3>(), mesh.ColorsAs<Color>(), mesh.IndicesAs<ushort>());
        var (vertices, indices) = copy.Write(placement, buffers, Vertices, Indices);
        Vertices += vertices;
        Indices += indices;
        Copies++;
    }

    /// <summary>Sends what was added since the last <see cref="Clear"/> and draws it with <paramref name="material"/>.</summary>
    public void Draw(Raylib_cs.Material material)
    {
        Raylib.UpdateMeshBuffer(mesh, PositionBuffer, mesh.Vertices, Vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(mesh, NormalBuffer, mesh.Normals, Vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(mesh, ColorBuffer, mesh.Colors, Vertices * sizeof(Color), 0);
        Raylib.UpdateMeshBuffer(mesh, IndexBuffer, mesh.Indices, Indices * sizeof(ushort), 0);
        var drawn = mesh;
        drawn.TriangleCount = Indices / 3;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
    }

    public void Clear() => (Vertices, Indices, Copies) = (0, 0, 0);

    public void Dispose() => Raylib.UnloadMesh(mesh);
}
