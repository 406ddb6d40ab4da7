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
    /// covers each side of a box once. Corners that agree in everything are shared through an index, so the
    /// GPU shades each once rather than once per triangle.
    /// </summary>
    public static unsafe Mesh Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<EngineColor> colors)
    {
        var corners = Corners(positions, normals, colors);
        var (unique, indices) = Weld(corners);
        var indexed = unique.Count <= ushort.MaxValue + 1;
        var vertices = indexed ? unique : corners;

        var mesh = new Mesh(vertices.Count, corners.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        if (!colors.IsEmpty) mesh.AllocColors();
        var positionOut = mesh.VerticesAs<Vector3>();
        var normalOut = mesh.NormalsAs<Vector3>();
        var uvOut = mesh.TexCoordsAs<Vector2>();
        var colorOut = colors.IsEmpty ? default : mesh.ColorsAs<Color>();
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            (positionOut[i], normalOut[i], uvOut[i]) = (v.Position, v.Normal, v.Uv);
            if (!colors.IsEmpty) colorOut[i] = v.Color;
        }
        if (indexed)
        {
            mesh.AllocIndices();
            var indexOut = mesh.IndicesAs<ushort>();
            for (var i = 0; i < indices.Length; i++) indexOut[i] = (ushort)indices[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);

    private static List<Corner> Corners(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<EngineColor> colors)
    {
        var count = positions.Length - positions.Length % 3;
        var corners = new List<Corner>(count);
        Vector3 min = count > 0 ? positions[0] : default, max = min;
        foreach (var p in positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        var size = Vector3.Max(max - min, new Vector3(1e-6f));
        for (var t = 0; t < count; t += 3)
        {
            var n = Vector3.Abs(normals[t] + normals[t + 1] + normals[t + 2]);
            for (var k = t; k < t + 3; k++)
            {
                var r = (positions[k] - min) / size;
                var uv = n.X >= n.Y && n.X >= n.Z ? new Vector2(r.Z, 1 - r.Y)
                    : n.Y >= n.Z ? new Vector2(r.X, r.Z)
                    : new Vector2(r.X, 1 - r.Y);
                var color = colors.IsEmpty ? default : RaylibConvert.ToRaylib(colors[k]);
                corners.Add(new Corner(positions[k], normals[k], uv, color));
            }
        }
        return corners;
    }

    private static (List<Corner> Unique, int[] Indices) Weld(List<Corner> corners)
    {
        var unique = new List<Corner>();
        var seen = new Dictionary<Corner, int>();
        var indices = new int[corners.Count];
        for (var i = 0; i < corners.Count; i++)
        {
            if (!seen.TryGetValue(corners[i], out var index))
            {
                seen[corners[i]] = index = unique.Count;
                unique.Add(corners[i]);
            }
            indices[i] = index;
        }
        return (unique, indices);
    }
}
