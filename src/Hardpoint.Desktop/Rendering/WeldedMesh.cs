using System.Numerics;
using Raylib_cs;
using EngineColor = Hardpoint.Engine.Mathematics.Color;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// A triangle list with the corners that agree in position, normal and colour stored once and shared through
/// 16-bit indices, so the GPU shades each corner once rather than once per triangle. A mesh with more distinct
/// corners than 16 bits can count keeps its corners in order and has no indices.
/// </summary>
internal sealed class WeldedMesh
{
    private WeldedMesh(Vector3[] positions, Vector3[] normals, Color[]? colors, ushort[]? indices, Plane[] facePlanes)
    {
        (Positions, Normals, Colors, Indices, FacePlanes) = (positions, normals, colors, indices, facePlanes);
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }

    /// <summary>One colour per corner, or null when the mesh takes its colour from the material alone.</summary>
    public Color[]? Colors { get; }

    /// <summary>Three corner numbers per triangle, or null when the corners are listed three per triangle.</summary>
    public ushort[]? Indices { get; }

    /// <summary>The plane of each triangle, its normal (not of unit length) pointing to the side the triangle faces.</summary>
    public Plane[] FacePlanes { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => FacePlanes.Length;

    private static Plane[] PlanesOf(ReadOnlySpan<Vector3> corners)
    {
        var planes = new Plane[corners.Length / 3];
        for (var t = 0; t < planes.Length; t++)
        {
            var a = corners[t * 3];
            var normal = Vector3.Cross(corners[t * 3 + 1] - a, corners[t * 3 + 2] - a);
            planes[t] = new Plane(normal, -Vector3.Dot(normal, a));
        }
        return planes;
    }

    public static WeldedMesh Of(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<EngineColor> colors)
    {
        var count = positions.Length - positions.Length % 3;
        var seen = new Dictionary<(Vector3, Vector3, Color), int>();
        var corners = new List<(Vector3 Position, Vector3 Normal, Color Color)>();
        var indices = new int[count];
        for (var i = 0; i < count; i++)
        {
            var corner = (positions[i], normals[i], colors.IsEmpty ? default : RaylibConvert.ToRaylib(colors[i]));
            if (!seen.TryGetValue(corner, out var index))
            {
                seen[corner] = index = corners.Count;
                corners.Add(corner);
            }
            indices[i] = index;
        }

        var indexed = corners.Count <= ushort.MaxValue + 1;
        var kept = indexed ? corners.Count : count;
        var outPositions = new Vector3[kept];
        var outNormals = new Vector3[kept];
        var outColors = colors.IsEmpty ? null : new Color[kept];
        for (var i = 0; i < kept; i++)
        {
            var (position, normal, color) = indexed ? corners[i] : corners[indices[i]];
            (outPositions[i], outNormals[i]) = (position, normal);
            if (outColors is not null) outColors[i] = color;
        }
        var outIndices = indexed ? Array.ConvertAll(indices, static i => (ushort)i) : null;
        return new WeldedMesh(outPositions, outNormals, outColors, outIndices, PlanesOf(positions[..count]));
    }
}
