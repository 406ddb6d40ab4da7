/*
 * Copies a welded mesh into raylib's own unmanaged arrays and uploads it, leaving the caller to
 * unload the result.
 */
using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>Builds GPU meshes from welded meshes.</summary>
internal static class GpuMeshes
{
    public static Mesh Upload(WeldedMesh welded)
    {
        var mesh = new Mesh(welded.VertexCount, welded.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        welded.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        welded.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        if (welded.Colors is { } colors)
        {
            mesh.AllocColors();
            colors.CopyTo(mesh.ColorsAs<Color>());
        }
        if (welded.Indices is { } indices)
        {
            mesh.AllocIndices();
            indices.CopyTo(mesh.IndicesAs<ushort>());
        }
        // Upload writes the GPU buffer ids into the struct, hence the ref and returning it only
        // afterwards; false asks for static buffers.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
