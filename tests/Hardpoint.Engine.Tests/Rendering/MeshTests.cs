/*
 * Checks the geometry, sharing and validation of Mesh, both for built-in primitives and for custom
 * vertex data. The theory over Primitives passes a shape name to Make and compares the mesh with
 * the expected size. Meshes are unindexed: three consecutive positions form a triangle, with one
 * normal per position. No host is needed, since the meshes are plain data.
 */
using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;

namespace Hardpoint.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Expected bounding sizes for the shapes in Make; a name must exist in both places, or Make
    /// throws. The capsule height includes its caps, so radius 0.5 and height 3 give (1, 3, 1). A
    /// height of 0.4 is less than the diameter, and the result is a sphere of size 1.
    /// </summary>
    public static TheoryData<string, Vector3> Primitives => new()
    {
        { "box", new Vector3(1, 2, 3) },
        { "sphere", new Vector3(1, 1, 1) },
        { "cylinder", new Vector3(1, 2, 1) },
        { "capsule", new Vector3(1, 3, 1) },
        { "short capsule", new Vector3(1, 1, 1) },
        { "plane", new Vector3(4, 0, 2) },
    };

    private static Mesh Make(string shape) => shape switch
    {
        "box" => Mesh.Box(new Vector3(1, 2, 3)),
        "sphere" => Mesh.Sphere(0.5f),
        "cylinder" => Mesh.Cylinder(0.5f, 2),
        "capsule" => Mesh.Capsule(0.5f, 3),
        "short capsule" => Mesh.Capsule(0.5f, 0.4f),
        "plane" => Mesh.Plane(4, 2),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void A_primitive_fills_its_size_around_the_origin_with_outward_faces(string shape, Vector3 size)
    {
        var mesh = Make(shape);

        Assert.False(mesh.IsEmpty);
        Assert.Equal(mesh.VertexCount, mesh.TriangleCount * 3);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        AssertNear(size, mesh.Bounds.Size);
        AssertNear(Vector3.Zero, mesh.Bounds.Center);

        var positions = mesh.Positions;
        var normals = mesh.Normals;
        for (var i = 0; i < positions.Length; i += 3)
        {
            var (a, b, c) = (positions[i], positions[i + 1], positions[i + 2]);
            // The cross product points to the side from which the corners run counter-clockwise.
            // Its length is twice the area, so a degenerate triangle gives zero and fails the
            // check below as well.
            var face = Vector3.Cross(b - a, c - a);
            // The solids are convex and centred on the origin, so a triangle's centroid points
            // outward. The plane contains the origin, where the centroid would be perpendicular to
            // the normal and say nothing, so up is used.
            var away = shape == "plane" ? Vector3.UnitY : (a + b + c) / 3;
            Assert.True(Vector3.Dot(face, away) > 0, $"triangle {i / 3} of the {shape} is wound inward");
            for (var k = i; k < i + 3; k++)
            {
                Assert.Equal(1f, normals[k].Length(), 3);
                Assert.True(Vector3.Dot(normals[k], face) > 0, $"normal {k} of the {shape} points against its face");
            }
        }
    }

    [Fact]
    public void Primitives_of_one_kind_and_size_are_one_shared_instance()
    {
        Assert.Same(Mesh.Box(Vector3.One), Mesh.Box(Vector3.One));
        Assert.Same(Mesh.Sphere(0.25f), Mesh.Sphere(0.25f));
        Assert.NotSame(Mesh.Box(Vector3.One), Mesh.Box(new Vector3(1, 1, 2)));
        // Equal numbers but different kinds: the sharing must tell shapes apart by kind as well as
        // by size.
        Assert.NotSame(Mesh.Cylinder(1, 1), Mesh.Capsule(1, 1));
    }

    [Fact]
    public void Primitives_of_zero_size_are_empty()
    {
        Assert.True(Mesh.Sphere(0).IsEmpty);
        Assert.True(Mesh.Box(Vector3.Zero).IsEmpty);
        Assert.Equal(default, Mesh.Sphere(0).Bounds);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_primitive_of_a_negative_or_unknown_size_is_refused(float radius)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Mesh.Sphere(radius));
        Assert.Contains("radius", error.Message);
        // One bad component is enough to refuse a box, here the height. Zero is accepted and gives
        // an empty mesh.
        Assert.Throws<ArgumentOutOfRangeException>(() => Mesh.Box(new Vector3(1, radius, 1)));
    }

    [Fact]
    public void An_empty_custom_mesh_is_valid_and_draws_nothing()
    {
        var mesh = Mesh.Custom("nothing", []);
        Assert.True(mesh.IsEmpty);
        Assert.Equal(0, mesh.TriangleCount);
        Assert.Equal(default, mesh.Bounds);
        Assert.False(mesh.HasVertexColors);
    }

    [Fact]
    public void A_custom_mesh_without_normals_gets_flat_face_normals_and_keeps_its_own_copy()
    {
        Vector3[] positions = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)];
        Color[] colors = [Color.Red, Color.Green, Color.Blue];
        var mesh = Mesh.Custom("tri", positions, colors: colors);
        // Changing the arrays after creation shows that the mesh does not read from the caller's
        // memory.
        positions[0] = new Vector3(9, 9, 9);
        colors[0] = Color.Black;

        Assert.Equal(Vector3.Zero, mesh.Positions[0]);
        Assert.Equal(Color.Red, mesh.Colors[0]);
        // The edges (1, 0, 0) and (0, 1, 0) have the cross product (0, 0, 1), which all three
        // corners receive.
        Assert.All(mesh.Normals.ToArray(), n => Assert.Equal(Vector3.UnitZ, n));
        Assert.Equal(new Vector3(1, 1, 0), mesh.Bounds.Size);
    }

    [Fact]
    public void A_custom_mesh_with_mismatched_or_broken_data_is_refused()
    {
        Vector3[] triangle = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        // Each call breaks one rule: vertex count, normal count, colour count, then finite
        // coordinates. The count messages name the number supplied.
        Assert.Contains("multiple of three", Assert.Throws<ArgumentException>(() => Mesh.Custom("m", triangle[..2])).Message);
        Assert.Contains("2 normals", Assert.Throws<ArgumentException>(() => Mesh.Custom("m", triangle, triangle[..2])).Message);
        Assert.Contains("1 colours", Assert.Throws<ArgumentException>(() => Mesh.Custom("m", triangle, colors: [Color.Red])).Message);
        Assert.Contains("finite", Assert.Throws<ArgumentException>(() => Mesh.Custom("m", [Vector3.Zero, Vector3.UnitX, new(float.NaN, 0, 0)])).Message);
    }

    /// <summary>
    /// Compares by distance, because curved shapes carry rounding error; a NaN component also
    /// fails, since NaN is not less than the tolerance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
