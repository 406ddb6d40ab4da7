/*
 * Checks the two steps that prepare meshes for drawing in world space. WeldedMesh.Of merges equal
 * corners into indexed parts, and WorldSpaceCopy.Write places such a part, drops faces turned away
 * from the eye and fills shared vertex, colour and index buffers. Weld, Unlit and From build the
 * inputs, and Buffers holds the output so that triangles can be read back through their indices.
 * Expected values are worked out from geometry, not taken from stored results.
 */
using System.Numerics;
using Hardpoint.Desktop.Rendering;
using Hardpoint.Engine.Rendering;
using RaylibColor = Raylib_cs.Color;
using EngineColor = Hardpoint.Engine.Mathematics.Color;

namespace Hardpoint.Desktop.Tests;

public class WorldSpaceBatchTests
{
    private static readonly SceneLight Sun = new(Vector3.Normalize(new Vector3(0.3f, -1, 0.2f)), new Vector3(0.8f, 0.7f, 0.6f), new Vector3(0.2f, 0.25f, 0.3f));

    /// <summary>
    /// Assert.Single also demands that the mesh fits into one part. A mesh that may be split has to
    /// call WeldedMesh.Of itself.
    /// </summary>
    private static WeldedMesh Weld(Mesh mesh) => Assert.Single(WeldedMesh.Of(mesh.Positions, mesh.Normals, mesh.Colors));

    private static PlacedMesh Unlit(WeldedMesh mesh, Matrix4x4 world, Vector4 tint, TriangleShare share = TriangleShare.All) => new(mesh, world, tint, Vector3.Zero, Lit: false, share);

    // Looking down -Z from the origin, 60° each way; its right edge passes x = 5.77 at z = -10.
    private static readonly ViewFrustum Ahead = new(Vector3.Zero, Quaternion.Identity, 60, 1, 0.1f, 100);

    private static BatchView From(Vector3 eye) => new(eye, Ahead, Sun);

    /// <summary>
    /// Output arrays of fixed size: a test mesh must stay within 512 corners and 2048 indices,
    /// counted from the offsets it is written at.
    /// </summary>
    private sealed class Buffers
    {
        public readonly Vector3[] Positions = new Vector3[512];
        public readonly RaylibColor[] Colors = new RaylibColor[512];
        public readonly ushort[] Indices = new ushort[2048];

        public BatchBuffers View => new(Positions, Colors, Indices);

        /// <summary>
        /// Takes a position in the index array, not a triangle number, so triangle t starts at t *
        /// 3.
        /// </summary>
        public (Vector3 A, Vector3 B, Vector3 C) Triangle(int firstIndex) =>
            (Positions[Indices[firstIndex]], Positions[Indices[firstIndex + 1]], Positions[Indices[firstIndex + 2]]);
    }

    [Fact]
    public void A_smooth_mesh_shares_only_the_corners_that_agree_in_position_and_normal()
    {
        var sphere = Mesh.Sphere(1);

        var welded = Weld(sphere);

        Assert.False(welded.Flat);
        Assert.True(welded.VertexCount < sphere.VertexCount);
        // Index i still stands for source corner i, so following it must give back the same
        // position and normal. This shows that merging lost nothing and kept the order.
        for (var i = 0; i < sphere.VertexCount; i++)
        {
            Assert.Equal(sphere.Positions[i], welded.Positions[welded.Indices[i]]);
            Assert.Equal(sphere.Normals[i], welded.Normals[welded.Indices[i]]);
        }
    }

    [Fact]
    public void A_flat_box_shares_corners_between_faces_and_ends_each_triangle_on_a_corner_of_its_own_face()
    {
        var box = Mesh.Box(new Vector3(1, 2, 3));

        var welded = Weld(box);

        Assert.True(welded.Flat);
        // A box has 8 positions but 24 pairs of position and normal. Staying at 16 or below proves
        // that faces share corners despite their different normals.
        Assert.InRange(welded.VertexCount, 8, 16);
        Assert.Equal(box.TriangleCount, welded.TriangleCount);
        for (var t = 0; t < box.TriangleCount; t++)
        {
            var source = box.Positions.Slice(t * 3, 3).ToArray();
            var corners = welded.Indices.AsSpan(t * 3, 3).ToArray();
            // Welding may turn a triangle to end on another corner, which keeps its winding. If A,
            // B, C is stored as B, C, A, turn is 1 and the check reads source corners 1, 2, 0.
            var turn = Array.IndexOf(source, welded.Positions[corners[0]]);
            Assert.All(Enumerable.Range(0, 3), k => Assert.Equal(source[(turn + k) % 3], welded.Positions[corners[k]]));
            // Only the last corner has to carry the face's normal. The other two may belong to
            // neighbouring faces.
            Assert.Equal(box.Normals[t * 3], welded.Normals[corners[2]]);
        }
    }

    [Fact]
    public void Corners_that_differ_only_in_colour_stay_apart()
    {
        var box = Mesh.Box(Vector3.One);
        var colours = Enumerable.Range(0, box.VertexCount).Select(i => i % 2 == 0 ? EngineColor.White : EngineColor.Black).ToArray();

        var welded = Weld(Mesh.Custom("striped", box.Positions, box.Normals, colours));

        // Position and normal alone would leave 24 distinct corners, so more than that shows that
        // colour keeps corners apart too.
        Assert.True(welded.VertexCount > 24);
        for (var i = 0; i < box.VertexCount; i++)
            Assert.Equal(RaylibConvert.ToRaylib(colours[i]), welded.Colors![welded.Indices[i]]);
    }

    [Fact]
    public void A_mesh_larger_than_a_chunk_is_welded_in_parts_that_each_fit_and_together_keep_every_triangle()
    {
        var sphere = Mesh.Sphere(1);

        // Limits far below the sphere's size force a split: 90 indices allow at most 30 triangles
        // in a part.
        var parts = WeldedMesh.Of(sphere.Positions, sphere.Normals, sphere.Colors, maxCorners: 40, maxIndices: 90);

        Assert.True(parts.Length > 2);
        Assert.All(parts, p => Assert.True(p.VertexCount <= 40 && p.Indices.Length <= 90));
        // Weights of 1, 2 and 4 make each sum depend on corner order, so swapping or turning
        // corners shows up. Comparing the sequences also checks that triangles keep their order
        // across parts.
        var triangles = parts.SelectMany(p => Enumerable.Range(0, p.TriangleCount).Select(t => p.Positions[p.Indices[t * 3]] + p.Positions[p.Indices[t * 3 + 1]] * 2 + p.Positions[p.Indices[t * 3 + 2]] * 4));
        var original = Enumerable.Range(0, sphere.TriangleCount).Select(t => sphere.Positions[t * 3] + sphere.Positions[t * 3 + 1] * 2 + sphere.Positions[t * 3 + 2] * 4);
        Assert.Equal(original, triangles);
    }

    /// <summary>
    /// Eye, scale and number of faces expected. From straight ahead one face is seen, and each
    /// further axis on which the eye lies outside the box adds one.
    /// </summary>
    public static TheoryData<Vector3, Vector3, int> Eyes => new()
    {
        { new Vector3(0, 0, 10), Vector3.One, 1 },
        { new Vector3(10, 0, 10), Vector3.One, 2 },
        { new Vector3(10, 10, 10), Vector3.One, 3 },
        { new Vector3(10, 10, 10), new Vector3(2, 0.5f, 1), 3 },
        // A mirrored copy is wound inside out: what the GPU would keep is every face but the near one.
        { new Vector3(0, 0, 10), new Vector3(-1, 1, 1), 5 },
    };

    [Theory]
    [MemberData(nameof(Eyes))]
    public void Only_the_faces_wound_towards_the_eye_are_written_with_the_corners_they_use(Vector3 eye, Vector3 scale, int faces)
    {
        var buffers = new Buffers();
        // The shift is small enough that an eye at x = 0 and y = 0 still sees the front face
        // alone.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(0.2f, -0.1f, 0);

        var (vertices, indices) = new WorldSpaceCopy().Write(Unlit(Weld(Mesh.Box(Vector3.One)), world, Vector4.One), From(eye), buffers.View, 0, 0);

        // A face is two triangles, so six indices.
        Assert.Equal(faces * 6, indices);
        // The vertex count must match the corners really referred to, so corners used by dropped
        // faces alone are not written.
        Assert.Equal(buffers.Indices[..indices].Distinct().Count(), vertices);
        for (var t = 0; t < indices; t += 3)
        {
            var (a, b, c) = buffers.Triangle(t);
            // The cross product gives the side from which the corners run anticlockwise. A
            // positive dot product puts the eye on that side.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) > 0);
        }
    }

    [Fact]
    public void A_mesh_across_an_edge_is_shared_between_the_triangles_wholly_in_view_and_those_across_the_edge()
    {
        var sphere = Weld(Mesh.Sphere(3));
        // The centre at x = 5 lies just inside the edge at 5.77, so the sphere reaches across it.
        var world = Matrix4x4.CreateTranslation(5, 0, -10);
        var view = From(Vector3.Zero);
        List<(Vector3, Vector3, Vector3)> Triangles(TriangleShare share)
        {
            // Fresh buffers for each share, so the three results cannot overwrite one another.
            var buffers = new Buffers();
            var (_, indices) = new WorldSpaceCopy().Write(Unlit(sphere, world, Vector4.One, share), view, buffers.View, 0, 0);
            return [.. Enumerable.Range(0, indices / 3).Select(t => buffers.Triangle(t * 3))];
        }

        var (all, inside, across) = (Triangles(TriangleShare.All), Triangles(TriangleShare.WhollyInside), Triangles(TriangleShare.AcrossEdge));

        Assert.NotEmpty(inside);
        Assert.NotEmpty(across);
        Assert.Empty(inside.Intersect(across));
        // The first argument is the superset: the two shares may hold no triangle that the full
        // copy lacks.
        Assert.Subset(all.ToHashSet(), inside.Concat(across).ToHashSet());
        Assert.True(all.Count > inside.Count + across.Count, "triangles wholly past the edge are left out");
        // A mask of 0 means the point is outside no plane. Joining the three with OR gives 0 only
        // when all corners are inside.
        Assert.All(inside, t => Assert.Equal(0, Ahead.OutsideMask(t.Item1) | Ahead.OutsideMask(t.Item2) | Ahead.OutsideMask(t.Item3)));
        Assert.All(across, t => Assert.NotEqual(0, Ahead.OutsideMask(t.Item1) | Ahead.OutsideMask(t.Item2) | Ahead.OutsideMask(t.Item3)));
    }

    [Fact]
    public void A_copy_lands_where_its_matrix_puts_it_lit_by_how_its_placed_faces_meet_the_sun()
    {
        var buffers = new Buffers();
        // The uneven scale tilts faces once rotated, so normals turned by the matrix as if they
        // were directions would be lit wrongly.
        var world = Matrix4x4.CreateScale(3, 0.5f, 1) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(5, 1, -2);
        var mesh = Weld(Mesh.Box(Vector3.One));
        var tint = new Vector4(1, 0.5f, 0.25f, 1);
        var placement = new PlacedMesh(mesh, world, tint, new Vector3(0.1f, 0, 0), Lit: true);
        // Starting past zero shows that indices count from the start of the shared buffer: the
        // first corner written is 10, not 0.
        const int firstVertex = 10, firstIndex = 30;

        var (vertices, indices) = new WorldSpaceCopy().Write(placement, From(new Vector3(40, 30, 20)), buffers.View, firstVertex, firstIndex);

        var placedCorners = Enumerable.Range(0, mesh.VertexCount).Select(i => Vector3.Transform(mesh.Positions[i], world)).ToArray();
        for (var t = firstIndex; t < firstIndex + indices; t += 3)
        {
            Assert.All(buffers.Indices[t..(t + 3)], i => Assert.InRange(i, firstVertex, firstVertex + vertices - 1));
            var (a, b, c) = buffers.Triangle(t);
            Assert.All(new[] { a, b, c }, p => Assert.Contains(placedCorners, q => Vector3.Distance(p, q) < 1e-5f));
            // The normal comes from the placed triangle itself, which makes the expected light
            // independent of how Write transforms normals.
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // Ambient light grows with how far the face looks up: a factor of 1.25 facing up, 1
            // sideways and 0.75 down. Sunlight is cut at 0, so a face turned away loses nothing.
            var light = Sun.Ambient * (0.75f + 0.5f * (0.5f + 0.5f * face.Y)) + Sun.Color * MathF.Max(Vector3.Dot(face, -Sun.Direction), 0);
            // Light past full brightness is cut at white, as the GPU would.
            var expected = Vector3.Min(new Vector3(tint.X, tint.Y, tint.Z) * light + placement.Emission, Vector3.One);
            // A flat face takes its colour from its triangles' last corners.
            var got = buffers.Colors[buffers.Indices[t + 2]];
            // One step of 255 is allowed for rounding to bytes.
            Assert.Equal(expected * 255, new Vector3(got.R, got.G, got.B), new Vector3Within(1));
        }
    }

    [Fact]
    public void An_unlit_copy_keeps_its_corner_colours_times_the_tint_and_alpha()
    {
        var box = Mesh.Box(Vector3.One);
        var grey = Enumerable.Repeat(new EngineColor(0.5f, 1, 0, 0.5f), box.VertexCount).ToArray();
        var buffers = new Buffers();

        var (vertices, _) = new WorldSpaceCopy().Write(Unlit(Weld(Mesh.Custom("grey", box.Positions, box.Normals, grey)), Matrix4x4.Identity, new Vector4(1, 0.5f, 1, 1)),
            From(new Vector3(0, 0, 10)), buffers.View, 0, 0);

        // Red is 0.5 * 1, green 1 * 0.5 and alpha 0.5 * 1, each 127.5 and rounded up to 128. Blue
        // stays 0. Neither sun nor ambient light may enter.
        Assert.All(buffers.Colors[..vertices], c => Assert.Equal(new RaylibColor(128, 128, 0, 128), c));
    }

    /// <summary>
    /// Compares vectors axis by axis within a tolerance, for results that have passed through
    /// rounding.
    /// </summary>
    private sealed class Vector3Within(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Abs(a - b) is var d && d.X <= tolerance && d.Y <= tolerance && d.Z <= tolerance;
        /// <summary>
        /// Vectors that count as equal may differ in their bits, so a constant is the hash that
        /// keeps equal values on equal codes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
