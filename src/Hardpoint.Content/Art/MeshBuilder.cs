using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art;

/// <summary>
/// Merges boxes, cylinders and spheres with their own colours into one vertex-coloured mesh, so a prop made of
/// many pieces draws as a single renderer with a white material.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];

    /// <summary>A box of the given size centred on a point, turned by Euler degrees.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Vector3 euler = default)
    {
        var rotation = EulerMath.FromEuler(euler);
        var half = size / 2;
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
        {
            var u = new Vector3(axis.Z, axis.X, axis.Y) * half;
            var v = new Vector3(axis.Y, axis.Z, axis.X) * half;
            Quad(center, rotation, axis * half, u, v, axis, color);
            Quad(center, rotation, -axis * half, v, u, -axis, color);
        }
        return this;
    }

    /// <summary>A cylinder (a cone when the radii differ) along its local Y axis, centred on a point, turned by Euler degrees.</summary>
    public MeshBuilder Cylinder(Vector3 center, float radius, float length, Color color, Vector3 euler = default, int slices = 12, float topRadius = -1)
    {
        var rotation = EulerMath.FromEuler(euler);
        var top = topRadius < 0 ? radius : topRadius;
        var h = length / 2;
        var slope = (radius - top) / length;
        for (var i = 0; i < slices; i++)
        {
            var (s0, c0) = MathF.SinCos(2 * MathF.PI * i / slices);
            var (s1, c1) = MathF.SinCos(2 * MathF.PI * (i + 1) / slices);
            var a = new Vector3(c0, 0, s0);
            var b = new Vector3(c1, 0, s1);
            var na = Vector3.Normalize(a + Vector3.UnitY * slope);
            var nb = Vector3.Normalize(b + Vector3.UnitY * slope);
            var bottomA = a * radius - Vector3.UnitY * h;
            var bottomB = b * radius - Vector3.UnitY * h;
            var topA = a * top + Vector3.UnitY * h;
            var topB = b * top + Vector3.UnitY * h;
            Triangle(center, rotation, (bottomA, na), (topB, nb), (bottomB, nb), color);
            Triangle(center, rotation, (bottomA, na), (topA, na), (topB, nb), color);
            Triangle(center, rotation, (Vector3.UnitY * h, Vector3.UnitY), (topB, Vector3.UnitY), (topA, Vector3.UnitY), color);
            Triangle(center, rotation, (-Vector3.UnitY * h, -Vector3.UnitY), (bottomA, -Vector3.UnitY), (bottomB, -Vector3.UnitY), color);
        }
        return this;
    }

    /// <summary>An ellipsoid with the given radii on each axis, centred on a point; a dome keeps only its upper half.</summary>
    public MeshBuilder Sphere(Vector3 center, Vector3 radii, Color color, int slices = 14, int stacks = 8, bool dome = false)
    {
        Vector3 At(int stack, int slice)
        {
            var (sinLat, cosLat) = MathF.SinCos(MathF.PI * stack / stacks);
            var (sinLon, cosLon) = MathF.SinCos(2 * MathF.PI * slice / slices);
            return new Vector3(sinLat * cosLon, cosLat, sinLat * sinLon);
        }
        for (var j = 0; j < (dome ? stacks / 2 : stacks); j++)
        for (var i = 0; i < slices; i++)
        {
            var a = At(j, i);
            var b = At(j, i + 1);
            var c = At(j + 1, i + 1);
            var d = At(j + 1, i);
            var na = Vector3.Normalize(a / radii);
            var nb = Vector3.Normalize(b / radii);
            var nc = Vector3.Normalize(c / radii);
            var nd = Vector3.Normalize(d / radii);
            if (j > 0) Triangle(center, Quaternion.Identity, (a * radii, na), (b * radii, nb), (c * radii, nc), color);
            if (j < stacks - 1) Triangle(center, Quaternion.Identity, (a * radii, na), (c * radii, nc), (d * radii, nd), color);
        }
        return this;
    }

    /// <summary>A flat quad seen from both sides, spanned by two half-edge vectors around a centre.</summary>
    public MeshBuilder Card(Vector3 center, Vector3 halfU, Vector3 halfV, Color color)
    {
        var normal = Vector3.Normalize(Vector3.Cross(halfU, halfV));
        Quad(center, Quaternion.Identity, Vector3.Zero, halfU, halfV, normal, color);
        Quad(center, Quaternion.Identity, Vector3.Zero, halfV, halfU, -normal, color);
        return this;
    }

    /// <summary>A flat triangle seen from both sides, with a colour at each corner blended across it.</summary>
    public MeshBuilder Sheet(Vector3 a, Vector3 b, Vector3 c, Color colorA, Color colorB, Color colorC)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        foreach (var side in (ReadOnlySpan<Vector3>)[normal, -normal])
        {
            var (q, r) = Vector3.Dot(Vector3.Cross(b - a, c - a), side) > 0 ? ((b, colorB), (c, colorC)) : ((c, colorC), (b, colorB));
            positions.AddRange([a, q.Item1, r.Item1]);
            normals.AddRange([side, side, side]);
            colors.AddRange([colorA, q.Item2, r.Item2]);
        }
        return this;
    }

    /// <summary>The merged mesh; each call makes a new one.</summary>
    public Mesh Build(string name) => Mesh.Custom(name, positions.ToArray(), normals.ToArray(), colors.ToArray());

    private void Quad(Vector3 center, Quaternion rotation, Vector3 offset, Vector3 u, Vector3 v, Vector3 normal, Color color)
    {
        (Vector3, Vector3) Corner(float su, float sv) => (offset + su * u + sv * v, normal);
        Triangle(center, rotation, Corner(-1, -1), Corner(1, -1), Corner(1, 1), color);
        Triangle(center, rotation, Corner(-1, -1), Corner(1, 1), Corner(-1, 1), color);
    }

    // Winds each triangle to face its normals, so the host's back-face culling keeps the outside.
    private void Triangle(Vector3 center, Quaternion rotation, (Vector3 P, Vector3 N) a, (Vector3 P, Vector3 N) b, (Vector3 P, Vector3 N) c, Color color)
    {
        var facing = Vector3.Cross(b.P - a.P, c.P - a.P);
        if (facing.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(facing, a.N + b.N + c.N) < 0) (b, c) = (c, b);
        foreach (var (p, n) in (ReadOnlySpan<(Vector3, Vector3)>)[a, b, c])
        {
            positions.Add(center + Vector3.Transform(p, rotation));
            normals.Add(Vector3.Transform(n, rotation));
            colors.Add(color);
        }
    }
}
