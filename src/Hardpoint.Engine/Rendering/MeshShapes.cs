using System.Numerics;

namespace Hardpoint.Engine.Rendering;

/// <summary>Triangle lists of the primitive shapes, centred on the origin, wound to face their normals.</summary>
internal static class MeshShapes
{
    /// <summary>How finely a round shape is cut: slices around, stacks from pole to pole (always even).</summary>
    private readonly record struct Detail(int Slices, int Stacks)
    {
        // Thin parts (limbs, rails) fill few pixels: fewer cuts keep them round on screen at a fraction of the triangles.
        public static Detail For(float radius) => radius switch
        {
            < 0.12f => new Detail(12, 6),
            < 0.3f => new Detail(16, 8),
            _ => new Detail(24, 12),
        };
    }

    internal readonly record struct Triangles(Vector3[] Positions, Vector3[] Normals);

    internal static Triangles Box(Vector3 size)
    {
        var half = size / 2;
        var list = new TriangleList();
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
        {
            var u = new Vector3(axis.Z, axis.X, axis.Y) * half;
            var v = new Vector3(axis.Y, axis.Z, axis.X) * half;
            list.AddQuad(axis * half, u, v, axis);
            list.AddQuad(-axis * half, u, v, -axis);
        }
        return list.ToTriangles();
    }

    internal static Triangles Plane(float width, float length)
    {
        var list = new TriangleList();
        list.AddQuad(Vector3.Zero, new Vector3(width / 2, 0, 0), new Vector3(0, 0, length / 2), Vector3.UnitY);
        return list.ToTriangles();
    }

    internal static Triangles Sphere(float radius)
    {
        var detail = Detail.For(radius);
        var profile = new List<Ring>();
        AddArc(profile, radius, 0, 0, detail.Stacks, detail);
        return Lathe(profile, detail);
    }

    internal static Triangles Cylinder(float radius, float height)
    {
        var top = height / 2;
        return Lathe(
        [
            new Ring(0, top, 0, 1), new Ring(radius, top, 0, 1),
            new Ring(radius, top, 1, 0), new Ring(radius, -top, 1, 0),
            new Ring(radius, -top, 0, -1), new Ring(0, -top, 0, -1),
        ], Detail.For(radius));
    }

    internal static Triangles Capsule(float radius, float height)
    {
        var side = Math.Max(0, height - 2 * radius) / 2;
        var detail = Detail.For(radius);
        var profile = new List<Ring>();
        AddArc(profile, radius, side, 0, detail.Stacks / 2, detail);
        AddArc(profile, radius, -side, detail.Stacks / 2, detail.Stacks, detail);
        return Lathe(profile, detail);
    }

    /// <summary>Flat normals, one per triangle; a triangle without area faces up.</summary>
    internal static Vector3[] FaceNormals(ReadOnlySpan<Vector3> positions)
    {
        var normals = new Vector3[positions.Length];
        for (var i = 0; i + 2 < positions.Length; i += 3)
        {
            var n = Unit(Vector3.Cross(positions[i + 1] - positions[i], positions[i + 2] - positions[i]));
            normals[i] = normals[i + 1] = normals[i + 2] = n;
        }
        return normals;
    }

    internal static Vector3[] Unit(ReadOnlySpan<Vector3> normals)
    {
        var unit = new Vector3[normals.Length];
        for (var i = 0; i < normals.Length; i++) unit[i] = Unit(normals[i]);
        return unit;
    }

    private static Vector3 Unit(Vector3 v)
    {
        var length = v.Length();
        return float.IsFinite(length) && length > 0 ? v / length : Vector3.UnitY;
    }

    /// <summary>Rings of a sphere of the radius centred at height y, from stack first to stack last of a whole sphere's stacks.</summary>
    private static void AddArc(List<Ring> profile, float radius, float y, int first, int last, Detail detail)
    {
        for (var i = first; i <= last; i++)
        {
            var angle = MathF.PI * i / detail.Stacks;
            var across = i == 0 || i == detail.Stacks ? 0 : MathF.Sin(angle);
            var up = MathF.Cos(angle);
            profile.Add(new Ring(radius * across, y + radius * up, across, up));
        }
    }

    /// <summary>Sweeps a profile of rings, top to bottom, around the Y axis.</summary>
    private static Triangles Lathe(IReadOnlyList<Ring> profile, Detail detail)
    {
        var slices = detail.Slices;
        var list = new TriangleList();
        for (var j = 0; j + 1 < profile.Count; j++)
        {
            var upper = profile[j];
            var lower = profile[j + 1];
            for (var k = 0; k < slices; k++)
            {
                var a = upper.At(k, slices);
                var b = upper.At(k + 1, slices);
                var c = lower.At(k + 1, slices);
                var d = lower.At(k, slices);
                // A band that closes to a point needs one triangle per slice, not two.
                if (upper.Radius > 0) list.Add(a, b, c);
                if (lower.Radius > 0) list.Add(a, c, d);
            }
        }
        return list.ToTriangles();
    }

    /// <summary>A ring of the swept profile: its radius and height, and the normal's outward and upward parts.</summary>
    private readonly record struct Ring(float Radius, float Y, float Across, float Up)
    {
        public (Vector3 Position, Vector3 Normal) At(int slice, int slices)
        {
            var angle = 2 * MathF.PI * (slice % slices) / slices;
            var (sin, cos) = MathF.SinCos(angle);
            return (new Vector3(Radius * cos, Y, Radius * sin), Unit(new Vector3(Across * cos, Up, Across * sin)));
        }
    }

    private sealed class TriangleList
    {
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];

        public void AddQuad(Vector3 center, Vector3 u, Vector3 v, Vector3 normal)
        {
            var n = Unit(normal);
            (Vector3, Vector3) Corner(float su, float sv) => (center + su * u + sv * v, n);
            Add(Corner(-1, -1), Corner(1, -1), Corner(1, 1));
            Add(Corner(-1, -1), Corner(1, 1), Corner(-1, 1));
        }

        /// <summary>Adds a triangle wound to face its normals; one without area is left out.</summary>
        public void Add((Vector3 Position, Vector3 Normal) a, (Vector3 Position, Vector3 Normal) b, (Vector3 Position, Vector3 Normal) c)
        {
            var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            if (facing == Vector3.Zero) return;
            if (Vector3.Dot(facing, a.Normal + b.Normal + c.Normal) < 0) (b, c) = (c, b);
            positions.AddRange([a.Position, b.Position, c.Position]);
            normals.AddRange([a.Normal, b.Normal, c.Normal]);
        }

        public Triangles ToTriangles() => new([.. positions], [.. normals]);
    }
}
