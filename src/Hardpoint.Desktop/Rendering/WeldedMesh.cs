using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Part of a triangle list, small enough for one batch chunk, with the corners that agree in position, normal
/// and colour stored once and shared through 16-bit indices, so each corner is placed and lit once rather than
/// once per triangle. A mesh of flat faces (one normal and one colour at every corner of each triangle) is drawn
/// flat, taking each triangle's colour from its last corner, so its faces share corners by position alone: only
/// each triangle's last corner must be one of its own face.
/// </summary>
internal sealed class WeldedMesh
{
    private WeldedMesh(Vector3[] positions, Vector3[] normals, Color[]? colors, ushort[] indices, Plane[] facePlanes, bool flat)
    {
        (Positions, Normals, Colors, Indices, FacePlanes, Flat) = (positions, normals, colors, indices, facePlanes, flat);
    }

    /// <summary>Drawn flat: each triangle's last corner carries its face's normal and colour.</summary>
    public bool Flat { get; }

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
        var flat = HasFlatFaces(positions.Length, normals, colors);
        var part = new Part(!colors.IsEmpty, flat);
        for (var t = 0; t + 2 < positions.Length; t += 3)
        {
            if (part.Corners.Count + 3 > maxCorners || part.Indices.Count + 3 > maxIndices)
            {
                parts.Add(part.Build());
                part = new Part(!colors.IsEmpty, flat);
            }
            if (flat) part.AddFlat(positions[t], positions[t + 1], positions[t + 2], normals[t], ColorAt(colors, t));
            else
                for (var k = t; k < t + 3; k++) part.Add(positions[k], normals[k], ColorAt(colors, k));
            part.AddPlane(positions[t], positions[t + 1], positions[t + 2]);
        }
        if (part.Indices.Count > 0 || parts.Count == 0) parts.Add(part.Build());
        return [.. parts];
    }

    private static Color ColorAt(ReadOnlySpan<EngineColor> colors, int corner) => colors.IsEmpty ? default : RaylibConvert.ToRaylib(colors[corner]);

    private static bool HasFlatFaces(int corners, ReadOnlySpan<Vector3> normals, ReadOnlySpan<EngineColor> colors)
    {
        for (var t = 0; t + 2 < corners; t += 3)
        {
            if (normals[t] != normals[t + 1] || normals[t] != normals[t + 2]) return false;
            if (!colors.IsEmpty && (colors[t] != colors[t + 1] || colors[t] != colors[t + 2])) return false;
        }
        return true;
    }

    private sealed class Part(bool coloured, bool flat)
    {
        private readonly Dictionary<(Vector3, Vector3, Color), ushort> seen = [];
        private readonly Dictionary<Vector3, ushort> firstAt = [];
        private readonly List<Plane> planes = [];

        public List<(Vector3 Position, Vector3 Normal, Color Color)> Corners { get; } = [];
        public List<ushort> Indices { get; } = [];

        public void Add(Vector3 position, Vector3 normal, Color color) => Indices.Add(Own((position, normal, color)));

        /// <summary>
        /// Adds a flat triangle turned, its winding kept, to end on a corner of its own face where one exists, else
        /// on a position no corner holds yet; its other corners may be any at their positions.
        /// </summary>
        public void AddFlat(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color color)
        {
            bool Owned(Vector3 p) => seen.ContainsKey((p, normal, color));
            var (first, second, last) =
                Owned(c) ? (a, b, c) : Owned(a) ? (b, c, a) : Owned(b) ? (c, a, b)
                : !firstAt.ContainsKey(c) ? (a, b, c) : !firstAt.ContainsKey(a) ? (b, c, a) : !firstAt.ContainsKey(b) ? (c, a, b)
                : (a, b, c);
            Indices.Add(AnyAt(first, normal, color));
            Indices.Add(AnyAt(second, normal, color));
            Indices.Add(Own((last, normal, color)));
        }

        private ushort AnyAt(Vector3 position, Vector3 normal, Color color) =>
            seen.TryGetValue((position, normal, color), out var own) ? own
            : firstAt.TryGetValue(position, out var any) ? any
            : Own((position, normal, color));

        private ushort Own((Vector3 Position, Vector3 Normal, Color Color) corner)
        {
            if (seen.TryGetValue(corner, out var index)) return index;
            seen[corner] = index = (ushort)Corners.Count;
            firstAt.TryAdd(corner.Position, index);
            Corners.Add(corner);
            return index;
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
            [.. planes],
            flat);
    }
}
