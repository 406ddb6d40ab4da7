/*
 * Checks the reduced meshes used for small shapes: what CoarseMesh.Of makes of a round shape, how
 * the MeshCache details compare in size, and which detail DetailBySize.For picks for a given
 * matrix and pixel size. The same three shapes, built by Make, feed both the outline test and the
 * cache test. The last test merges a mesh painted in two colours.
 */
using System.Numerics;
using Hardpoint.Desktop.Rendering;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;

namespace Hardpoint.Desktop.Tests;

public class CoarseMeshTests
{
    public static TheoryData<string> Shapes => ["sphere", "capsule", "thin capsule"];

    private static Mesh Make(string shape) => shape switch
    {
        "sphere" => Mesh.Sphere(0.5f),
        "capsule" => Mesh.Capsule(0.3f, 1.2f),
        _ => Mesh.Capsule(0.06f, 0.45f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_round_shape_keeps_its_outline_and_outward_faces_with_far_fewer_triangles(string shape)
    {
        var mesh = Make(shape);
        var (positions, normals, colors) = CoarseMesh.Of(mesh, 6);

        // Positions hold three corners per triangle with no index list, so a third of their number
        // is the triangle count. Four is the fewest flat triangles that can close a solid.
        Assert.InRange(positions.Length / 3, 4, mesh.TriangleCount / 2);
        Assert.Equal(positions.Length, normals.Length);
        Assert.Empty(colors);
        var bounds = MeshBounds.Around(positions);
        // The allowed drift is 35% of the box diagonal: for the sphere of radius 0.5 the diagonal
        // is about 1.73, so the size may differ by about 0.6.
        Assert.True(Vector3.Distance(bounds.Size, mesh.Bounds.Size) < mesh.Bounds.Size.Length() * 0.35f);
        for (var t = 0; t < positions.Length; t += 3)
        {
            var centroid = (positions[t] + positions[t + 1] + positions[t + 2]) / 3;
            var wound = Vector3.Cross(positions[t + 1] - positions[t], positions[t + 2] - positions[t]);
            Assert.True(Vector3.Dot(wound, normals[t]) > 0, "the normal faces the way the triangle is wound");
            // Winding and normal could agree and still both point inward, so the normal is also
            // held against the direction from the centre of the shape. The small negative limit
            // leaves room for rounding.
            Assert.True(Vector3.Dot(normals[t], centroid - mesh.Bounds.Center) > -1e-3f, $"the face at {centroid} looks outward, not {normals[t]}");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_coarser_detail_has_triangles_and_never_more_than_the_finer_one(string shape)
    {
        var meshes = new MeshCache();
        var mesh = Make(shape);

        // Finer details come first, as each count below is the upper limit for the next.
        var (full, coarse, tiny) = (Single(meshes.Get(mesh, MeshDetail.Full)), Single(meshes.Get(mesh, MeshDetail.Coarse)), Single(meshes.Get(mesh, MeshDetail.Tiny)));

        Assert.Equal(mesh.TriangleCount, full.TriangleCount);
        Assert.InRange(coarse.TriangleCount, 1, full.TriangleCount);
        Assert.InRange(tiny.TriangleCount, 1, coarse.TriangleCount);
    }

    /// <summary>
    /// Fails unless the mesh came back as exactly one part, so the counts compared are those of the
    /// whole shape.
    /// </summary>
    private static WeldedMesh Single(WeldedMesh[] parts) => Assert.Single(parts);

    /// <summary>
    /// The scale matters through its proportions: a pole 0.5 wide and 5 long at 100 pixels is about
    /// 10 pixels wide, and gets Coarse just as the unscaled shape does at 10.
    /// </summary>
    public static TheoryData<Vector3, float, string> Placements => new()
    {
        { Vector3.One, 40, "Full" },
        { Vector3.One, 10, "Coarse" },
        { Vector3.One, 4, "Tiny" },
        { new Vector3(2, 2, 2), 10, "Coarse" },            // a uniform scale changes nothing
        { new Vector3(0.1f, 5, 0.1f), 40, "Tiny" },         // a pole: as round as it is wide
        { new Vector3(0.5f, 5, 0.5f), 100, "Coarse" },
        { new Vector3(5, 0.3f, 5), 40, "Full" },            // a wide flat ring keeps its round rim
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_mesh_is_drawn_in_as_much_detail_as_its_width_on_screen_allows(Vector3 scale, float spherePixels, string expected)
    {
        // Scale comes first, then the turn and the move, so the scale factors no longer stand
        // alone on the diagonal of the matrix and must still be found.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationZ(0.4f) * Matrix4x4.CreateTranslation(3, 0, 1);

        Assert.Equal(expected, DetailBySize.For(world, spherePixels).ToString());
    }

    [Fact]
    public void Corner_colours_survive_the_merge()
    {
        var sphere = Mesh.Sphere(1);
        // Corners at Y = 0 count as black. Finding both pure colours afterwards shows that the
        // merge did not blend them all into grey.
        var painted = Enumerable.Range(0, sphere.VertexCount).Select(i => sphere.Positions[i].Y > 0 ? Color.White : Color.Black).ToArray();
        var mesh = Mesh.Custom("painted", sphere.Positions, sphere.Normals, painted);

        var (positions, _, colors) = CoarseMesh.Of(mesh, 6);

        Assert.Equal(positions.Length, colors.Length);
        Assert.Contains(Color.White, colors);
        Assert.Contains(Color.Black, colors);
    }
}
