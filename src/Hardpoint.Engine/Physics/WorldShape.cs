using System.Numerics;

namespace Hardpoint.Engine.Physics;

/// <summary>
/// A collider's shape in world space: an oriented box, or a segment swept by a radius
/// (a capsule, or a sphere when both ends meet), with the world-aligned bounds around it.
/// </summary>
internal readonly struct WorldShape
{
    public readonly bool IsBox;
    public readonly Vector3 Center;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 HalfExtents;
    public readonly Vector3 SegmentA, SegmentB;
    public readonly float Radius;
    public readonly Vector3 BoundsMin, BoundsMax;

    private WorldShape(bool isBox, Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents,
        Vector3 segmentA, Vector3 segmentB, float radius, Vector3 boundsMin, Vector3 boundsMax)
    {
        IsBox = isBox;
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfExtents = halfExtents;
        SegmentA = segmentA;
        SegmentB = segmentB;
        Radius = radius;
        BoundsMin = boundsMin;
        BoundsMax = boundsMax;
    }

    public Vector3 Axis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    /// <summary>A box of the given local half extents about a local centre, carried by the world matrix.</summary>
    public static WorldShape Box(in Matrix4x4 world, Vector3 localCenter, Vector3 localHalfExtents)
    {
        var center = Vector3.Transform(localCenter, world);
        var x = UnitAxis(world, 0, Vector3.UnitX, out var sx);
        var y = UnitAxis(world, 1, Vector3.UnitY, out var sy);
        var z = UnitAxis(world, 2, Vector3.UnitZ, out var sz);
        var half = localHalfExtents * new Vector3(sx, sy, sz);
        var reach = Vector3.Abs(x) * half.X + Vector3.Abs(y) * half.Y + Vector3.Abs(z) * half.Z;
        return new WorldShape(true, center, x, y, z, half, center, center, 0f, center - reach, center + reach);
    }

    /// <summary>A world segment swept by a radius: a capsule, or a sphere when the ends meet.</summary>
    public static WorldShape Rounded(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape(false, (a + b) * 0.5f, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero,
            a, b, radius, Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
    }

    /// <summary>Where the matrix sends the local axis (rows of the row-vector convention), scale included.</summary>
    public static Vector3 AxisOf(in Matrix4x4 m, int index) => index switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13),
        1 => new Vector3(m.M21, m.M22, m.M23),
        _ => new Vector3(m.M31, m.M32, m.M33),
    };

    public static float AxisLength(in Matrix4x4 m, int index) => AxisOf(m, index).Length();

    private static Vector3 UnitAxis(in Matrix4x4 m, int index, Vector3 fallback, out float length)
    {
        var axis = AxisOf(m, index);
        length = axis.Length();
        return length > 1e-12f ? axis / length : fallback;
    }
}
