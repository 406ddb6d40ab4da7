using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Meshes;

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

    /// <summary>
    /// A curved piece of a drum's wall: an arc of the given degrees, its outside painted in bands from the bottom up,
    /// its inside and torn edges bare. Centred on a point, bulging towards +Z.
    /// </summary>
    public MeshBuilder Shell(Vector3 center, float radius, float thickness, float arcDegrees, ReadOnlySpan<(float Height, Color Color)> bands, Color inside, int slices = 4)
    {
        var height = 0f;
        foreach (var band in bands) height += band.Height;
        var arc = arcDegrees * MathF.PI / 180f;
        Vector3 At(int i, float r, float y)
        {
            var (sin, cos) = MathF.SinCos(-arc / 2 + arc * i / slices);
            return new Vector3(sin * r, y - height / 2, cos * r - radius);
        }
        Vector3 Out(int i) => Vector3.Normalize(At(i, 1, height / 2) + Vector3.UnitZ * radius);
        var inner = radius - thickness;
        var bottom = 0f;
        foreach (var (bandHeight, colour) in bands)
        {
            var top = bottom + bandHeight;
            for (var i = 0; i < slices; i++)
            {
                Triangle(center, Quaternion.Identity, (At(i, radius, bottom), Out(i)), (At(i + 1, radius, bottom), Out(i + 1)), (At(i + 1, radius, top), Out(i + 1)), colour);
                Triangle(center, Quaternion.Identity, (At(i, radius, bottom), Out(i)), (At(i + 1, radius, top), Out(i + 1)), (At(i, radius, top), Out(i)), colour);
                Triangle(center, Quaternion.Identity, (At(i, inner, bottom), -Out(i)), (At(i + 1, inner, top), -Out(i + 1)), (At(i + 1, inner, bottom), -Out(i + 1)), inside);
                Triangle(center, Quaternion.Identity, (At(i, inner, bottom), -Out(i)), (At(i, inner, top), -Out(i)), (At(i + 1, inner, top), -Out(i + 1)), inside);
            }
            bottom = top;
        }
        for (var i = 0; i < slices; i++)
            foreach (var (y, up) in (ReadOnlySpan<(float, Vector3)>)[(0f, -Vector3.UnitY), (height, Vector3.UnitY)])
            {
                Triangle(center, Quaternion.Identity, (At(i, inner, y), up), (At(i, radius, y), up), (At(i + 1, radius, y), up), inside);
                Triangle(center, Quaternion.Identity, (At(i, inner, y), up), (At(i + 1, radius, y), up), (At(i + 1, inner, y), up), inside);
            }
        return this;
    }

    /// <summary>
    /// A flat ellipse facing up, darkest at its centre and fading to nothing at its rim: a soft shadow on the ground.
    /// The colour's alpha is the centre's.
    /// </summary>
    public MeshBuilder SoftEllipse(Vector3 center, float radiusX, float radiusZ, Color color, int slices = 12)
    {
        var rotation = Quaternion.Identity;
        var rim = color with { A = 0 };
        var middle = color with { A = color.A * 0.7f };
        Vector3 At(int i, float share)
        {
            var (s, c) = MathF.SinCos(2 * MathF.PI * i / slices);
            return new Vector3(c * radiusX * share, 0, s * radiusZ * share);
        }
        for (var i = 0; i < slices; i++)
        {
            Flat(center, rotation, (Vector3.Zero, color), (At(i, 0.55f), middle), (At(i + 1, 0.55f), middle));
            Flat(center, rotation, (At(i, 0.55f), middle), (At(i, 1), rim), (At(i + 1, 1), rim));
            Flat(center, rotation, (At(i, 0.55f), middle), (At(i + 1, 1), rim), (At(i + 1, 0.55f), middle));
        }
        return this;
    }

    /// <summary>
    /// A flat rectangle facing up, solid over the given half-size and fading out over a margin around it: the soft
    /// shade a crate or a wall leaves on the ground beside it. The colour's alpha is the inside's; the rotation
    /// should turn only about the vertical.
    /// </summary>
    public MeshBuilder SoftRectangle(Vector3 center, Vector2 half, float margin, Color color, Quaternion rotation)
    {
        var rim = color with { A = 0 };
        static Vector2 Corner(int i) => new(i % 4 is 1 or 2 ? 1 : -1, i % 4 >= 2 ? 1 : -1);
        Vector3 Inner(int i) => new(Corner(i).X * half.X, 0, Corner(i).Y * half.Y);
        Vector3 Outer(int i) => new(Corner(i).X * (half.X + margin), 0, Corner(i).Y * (half.Y + margin));
        Flat(center, rotation, (Inner(0), color), (Inner(1), color), (Inner(2), color));
        Flat(center, rotation, (Inner(0), color), (Inner(2), color), (Inner(3), color));
        for (var i = 0; i < 4; i++)
        {
            Flat(center, rotation, (Inner(i), color), (Outer(i), rim), (Outer(i + 1), rim));
            Flat(center, rotation, (Inner(i), color), (Outer(i + 1), rim), (Inner(i + 1), color));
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

    // An upward-facing triangle with a colour at each corner.
    private void Flat(Vector3 center, Quaternion rotation, (Vector3 P, Color C) a, (Vector3 P, Color C) b, (Vector3 P, Color C) c)
    {
        if (Vector3.Cross(b.P - a.P, c.P - a.P).Y < 0) (b, c) = (c, b);
        foreach (var (p, colour) in (ReadOnlySpan<(Vector3, Color)>)[a, b, c])
        {
            positions.Add(center + Vector3.Transform(p, rotation));
            normals.Add(Vector3.UnitY);
            colors.Add(colour);
        }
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
