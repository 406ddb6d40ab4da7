using System.Numerics;

namespace Hardpoint.Engine.Rendering;

/// <summary>An axis-aligned box in a mesh's own coordinates.</summary>
public readonly record struct MeshBounds(Vector3 Min, Vector3 Max)
{
    /// <summary>The middle of the box, in the mesh's coordinates.</summary>
    public Vector3 Center => (Min + Max) / 2;
    /// <summary>The box's extent along each axis; zero on an axis the mesh is flat along.</summary>
    public Vector3 Size => Max - Min;

    /// <summary>The smallest box around the points; a zero box at the origin when there are none.</summary>
    public static MeshBounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new MeshBounds(min, max);
    }
}
