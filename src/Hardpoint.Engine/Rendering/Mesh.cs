using System.Collections.Concurrent;
using System.Numerics;
using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Engine.Rendering;

/// <summary>
/// An immutable triangle list centred on its own origin: every three positions make one triangle, wound
/// counter-clockwise seen from the side its normals face. Meshes are shared between renderers; primitives of
/// the same kind and size are one instance, so the host can batch them by reference.
/// </summary>
public sealed class Mesh
{
    private static readonly ConcurrentDictionary<(MeshKind, Vector3), Mesh> Primitives = new();

    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly Color[] colors;

    private Mesh(string name, MeshKind kind, Vector3[] positions, Vector3[] normals, Color[] colors)
    {
        Name = name;
        Kind = kind;
        this.positions = positions;
        this.normals = normals;
        this.colors = colors;
        Bounds = MeshBounds.Around(positions);
    }

    /// <summary>Unique in the process; the host keys its GPU mesh by it.</summary>
    public long Id { get; } = RenderIds.Next();

    /// <summary>For logs and debugging; a primitive's name gives its kind and size.</summary>
    public string Name { get; }

    /// <summary>The primitive shape it was built as, or <see cref="MeshKind.Custom"/> for one made from given positions.</summary>
    public MeshKind Kind { get; }

    /// <summary>The box around every position.</summary>
    public MeshBounds Bounds { get; }

    /// <summary>Triangle corners, three per triangle.</summary>
    public ReadOnlySpan<Vector3> Positions => positions;

    /// <summary>One unit normal per position.</summary>
    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>One colour per position, or empty when the mesh takes its colour from the material alone.</summary>
    public ReadOnlySpan<Color> Colors => colors;

    /// <summary>Whether each position carries its own colour in <see cref="Colors"/>.</summary>
    public bool HasVertexColors => colors.Length > 0;
    /// <summary>How many positions there are: three per triangle.</summary>
    public int VertexCount => positions.Length;
    /// <summary>How many triangles there are.</summary>
    public int TriangleCount => positions.Length / 3;

    /// <summary>True for a mesh with no triangles; it is valid and draws nothing.</summary>
    public bool IsEmpty => positions.Length == 0;

    /// <summary>A box of the given width (X), height (Y) and depth (Z).</summary>
    public static Mesh Box(Vector3 size)
    {
        RequireSize(size.X, "width");
        RequireSize(size.Y, "height");
        RequireSize(size.Z, "depth");
        return Primitive(MeshKind.Box, size, static s => MeshShapes.Box(s));
    }

    /// <summary>A sphere of the given radius.</summary>
    public static Mesh Sphere(float radius)
    {
        RequireSize(radius, "radius");
        return Primitive(MeshKind.Sphere, new Vector3(radius, 0, 0), static s => MeshShapes.Sphere(s.X));
    }

    /// <summary>An upright cylinder of the given radius and height, centred on its origin.</summary>
    public static Mesh Cylinder(float radius, float height)
    {
        RequireSize(radius, "radius");
        RequireSize(height, "height");
        return Primitive(MeshKind.Cylinder, new Vector3(radius, height, 0), static s => MeshShapes.Cylinder(s.X, s.Y));
    }

    /// <summary>An upright capsule of the given radius and overall height, caps included; a height below the diameter makes a sphere.</summary>
    public static Mesh Capsule(float radius, float height)
    {
        RequireSize(radius, "radius");
        RequireSize(height, "height");
        return Primitive(MeshKind.Capsule, new Vector3(radius, height, 0), static s => MeshShapes.Capsule(s.X, s.Y));
    }

    /// <summary>A flat rectangle in the XZ plane, facing up (+Y), of the given width (X) and length (Z).</summary>
    public static Mesh Plane(float width, float length)
    {
        RequireSize(width, "width");
        RequireSize(length, "length");
        return Primitive(MeshKind.Plane, new Vector3(width, 0, length), static s => MeshShapes.Plane(s.X, s.Z));
    }

    /// <summary>
    /// A mesh of its own: positions in threes, one normal per position (or none, for flat face normals) and
    /// optionally one colour per position. The data is copied.
    /// </summary>
    public static Mesh Custom(string name, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals = default, ReadOnlySpan<Color> colors = default)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (positions.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}' has {positions.Length} positions; a triangle list needs a multiple of three.", nameof(positions));
        if (!normals.IsEmpty && normals.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}' has {normals.Length} normals for {positions.Length} positions.", nameof(normals));
        if (!colors.IsEmpty && colors.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}' has {colors.Length} colours for {positions.Length} positions.", nameof(colors));
        foreach (var p in positions)
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                throw new ArgumentException($"Mesh '{name}' has a position that is not a finite number: {p}.", nameof(positions));

        var ownNormals = normals.IsEmpty ? MeshShapes.FaceNormals(positions) : MeshShapes.Unit(normals);
        return new Mesh(name, MeshKind.Custom, positions.ToArray(), ownNormals, colors.ToArray());
    }

    /// <summary>The mesh's name and triangle count, for logs.</summary>
    public override string ToString() => $"Mesh '{Name}' ({TriangleCount} triangles)";

    private static Mesh Primitive(MeshKind kind, Vector3 size, Func<Vector3, MeshShapes.Triangles> build) =>
        Primitives.GetOrAdd((kind, size), static (key, build) =>
        {
            var (positions, normals) = build(key.Item2);
            return new Mesh($"{key.Item1} {key.Item2}", key.Item1, positions, normals, []);
        }, build);

    private static void RequireSize(float value, string what)
    {
        if (!float.IsFinite(value) || value < 0)
            throw new ArgumentOutOfRangeException(what, $"A mesh {what} must be a finite number of zero or more, not {value}.");
    }
}
