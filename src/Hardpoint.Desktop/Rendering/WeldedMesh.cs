using System.Numerics;
using Raylib_cs;
using EngineColor = Hardpoint.Engine.Mathematics.Color;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Part of a triangle list, small enough for one batch chunk, with the corners that agree in position, normal
/// and colour stored once and shared through 16-bit indices, so each corner is placed and lit once rather than
/// once per triangle.
/// </summary>
internal sealed class WeldedMesh
{
    private WeldedMesh(Vector3[] positions, Vector3[] normals, Color[]? colors, ushort[] indices, Plane[] facePlanes)
    {
        (Positions, Normals, Colors, Indices, FacePlanes) = (positions, normals, colors, indices, facePlanes);
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }

    /// <summary>One colour per corner, or null when the mesh takes its colour from the material alone.</summary>
    public Color[]? Colors { get; }

    /// <summary>Three corner numbers per triangle.</summary>
    public ushort[] Indices { get; }

    /// <summary>The plane of each triangle, its normal (not of unit length) pointing to the side the triangle faces.</summary>
    public Plane[] FacePlanes { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => FacePlanes.Length;

    /// <summary>
    /// Welds a triangle list (three positions per triangle, a normal per position, colours optional) into parts
    /// of at most <paramref name="maxCorners"/> corners and <paramref name="maxIndices"/> indices each.
    /// </summary>
    public static WeldedMesh[] Of(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<EngineColor> colors,
        int maxCorners = BatchChunk.VertexCapacity, int maxIndices = BatchChunk.IndexCapacity)
    {
        var parts = new List<WeldedMesh>();
        var part = new Part(!colors.IsEmpty);
        for (var t = 0; t + 2 < positions.Length; t += 3)
        {
            if (part.Corners.Count + 3 > maxCorners || part.Indices.Count + 3 > maxIndices)
            {
                parts.Add(part.Build());
                part = new Part(!colors.IsEmpty);
            }
            for (var k = t; k < t + 3; k++) part.Add(positions[k], normals[k], colors.IsEmpty ? default : RaylibConvert.ToRaylib(colors[k]));
            part.AddPlane(positions[t], positions[t + 1], positions[t + 2]);
        }
        if (part.Indices.Count > 0 || parts.Count == 0) parts.Add(part.Build());
        return [.. parts];
    }

    private sealed class Part(bool coloured)
    {
        private readonly Dictionary<(Vector3, Vector3, Color), ushort> seen = [];
        private readonly List<Plane> planes = [];

        public List<(Vector3 Position, Vector3 Normal, Color Color)> Corners { get; } = [];
        public List<ushort> Indices { get; } = [];

        public void Add(Vector3 position, Vector3 normal, Color color)
        {
            var corner = (position, normal, color);
            if (!seen.TryGetValue(corner, out var index))
            {
                seen[corner] = index = (ushort)Corners.Count;
                Corners.Add(corner);
            }
            Indices.Add(index);
        }

        public void AddPlane(Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Cross(b - a, c - a);
            planes.Add(new Plane(normal, -Vector3.Dot(normal, a)));
        }

        public WeldedMesh Build() => new(
            [.. Corners.Select(c => c.Position)],
            [.. Corners.Select(c => c.Normal)],
            coloured ? [.. Corners.Select(c => c.Color)] : null,
            [.. Indices],
            [.. planes]);
    }
}
