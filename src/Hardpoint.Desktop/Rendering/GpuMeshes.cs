using System.Numerics;
using Raylib_cs;
using EngineColor = Hardpoint.Engine.Mathematics.Color;

namespace Hardpoint.Desktop.Rendering;

/// <summary>Builds GPU meshes from triangle lists.</summary>
internal static class GpuMeshes
{
    /// <summary>
    /// Uploads a triangle list (three positions per triangle, one normal per position, optional colours).
    /// Texture coordinates are projected from the mesh's bounds along each triangle's main axis, so a texture
    /// covers each side of a box once.
    /// </summary>
    public static unsafe Mesh Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<EngineColor> colors)
    {
        var count = positions.Length;
        var mesh = new Mesh(count, count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        if (!colors.IsEmpty) mesh.AllocColors();

        Vector3 min = count > 0 ? positions[0] : default, max = min;
        foreach (var p in positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        var size = Vector3.Max(max - min, new Vector3(1e-6f));

        var vertices = mesh.VerticesAs<Vector3>();
        var normalOut = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        for (var i = 0; i < count; i++)
        {
            vertices[i] = positions[i];
            normalOut[i] = normals[i];
        }
        for (var t = 0; t + 2 < count; t += 3)
        {
            var n = Vector3.Abs(normals[t] + normals[t + 1] + normals[t + 2]);
            for (var k = t; k < t + 3; k++)
            {
                var r = (positions[k] - min) / size;
                uv[k] = n.X >= n.Y && n.X >= n.Z ? new Vector2(r.Z, 1 - r.Y)
                    : n.Y >= n.Z ? new Vector2(r.X, r.Z)
                    : new Vector2(r.X, 1 - r.Y);
            }
        }
        if (!colors.IsEmpty)
        {
            var colorOut = mesh.ColorsAs<Color>();
            for (var i = 0; i < count; i++) colorOut[i] = RaylibConvert.ToRaylib(colors[i]);
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
