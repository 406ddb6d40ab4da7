using System.Numerics;
using Hardpoint.Engine.Rendering;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// A stand-in with fewer triangles for a mesh seen small: corners are gathered into a grid of cells across the
/// mesh's bounds and each cell's corners merge into one; triangles left with fewer than three cells vanish.
/// </summary>
internal static class CoarseMesh
{
    /// <summary>Meshes with fewer triangles than this are drawn as they are at any size.</summary>
    public const int From = 48;

    /// <summary>The stand-in with <paramref name="cellsAcross"/> cells across the mesh's longest side.</summary>
    public static (Vector3[] Positions, Vector3[] Normals, EngineColor[] Colors) Of(Mesh mesh, int cellsAcross)
    {
        var positions = mesh.Positions;
        var bounds = mesh.Bounds;
        var cell = MathF.Max(MathF.Max(bounds.Size.X, bounds.Size.Y), MathF.Max(bounds.Size.Z, 1e-4f)) / cellsAcross;
        var origin = bounds.Center - bounds.Size / 2;

        var cellOf = new (int, int, int)[positions.Length];
        var sums = new Dictionary<(int, int, int), (Vector3 Sum, int Count)>();
        for (var i = 0; i < positions.Length; i++)
        {
            var c = (positions[i] - origin) / cell;
            var key = ((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Floor(c.Z));
            cellOf[i] = key;
            var (sum, count) = sums.GetValueOrDefault(key);
            sums[key] = (sum + positions[i], count + 1);
        }

        var kept = new HashSet<((int, int, int), (int, int, int), (int, int, int))>();
        var outPositions = new List<Vector3>();
        var outNormals = new List<Vector3>();
        var outColors = new List<EngineColor>();
        for (var t = 0; t + 2 < positions.Length; t += 3)
        {
            var (a, b, c) = (cellOf[t], cellOf[t + 1], cellOf[t + 2]);
            if (a == b || b == c || a == c || !kept.Add(Rotated(a, b, c))) continue;
            var corners = new[] { Centre(sums[a]), Centre(sums[b]), Centre(sums[c]) };
            var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            // A triangle folded over by the merge would face inward; culling would hide it anyway.
            var facing = mesh.Normals[t] + mesh.Normals[t + 1] + mesh.Normals[t + 2];
            if (normal.LengthSquared() < 1e-12f || Vector3.Dot(normal, facing) <= 0) continue;
            normal = Vector3.Normalize(normal);
            for (var k = 0; k < 3; k++)
            {
                outPositions.Add(corners[k]);
                outNormals.Add(normal);
                if (mesh.HasVertexColors) outColors.Add(mesh.Colors[t + k]);
            }
        }
        return ([.. outPositions], [.. outNormals], [.. outColors]);
    }

    private static Vector3 Centre((Vector3 Sum, int Count) cell) => cell.Sum / cell.Count;

    /// <summary>The same triangle whichever corner it is listed from, with its winding kept.</summary>
    private static ((int, int, int), (int, int, int), (int, int, int)) Rotated((int, int, int) a, (int, int, int) b, (int, int, int) c)
    {
        if (a.CompareTo(b) <= 0 && a.CompareTo(c) <= 0) return (a, b, c);
        return b.CompareTo(c) <= 0 ? (b, c, a) : (c, a, b);
    }
}
