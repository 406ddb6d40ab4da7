using System.Numerics;
using Hardpoint.Desktop.Rendering;
using Hardpoint.Engine.Rendering;
using RaylibColor = Raylib_cs.Color;
using EngineColor = Hardpoint.Engine.Mathematics.Color;

namespace Hardpoint.Desktop.Tests;

public class WorldSpaceBatchTests
{
    private static WeldedMesh Weld(Mesh mesh) => WeldedMesh.Of(mesh.Positions, mesh.Normals, mesh.Colors);

    private sealed class Buffers
    {
        public readonly Vector3[] Positions = new Vector3[512];
        public readonly Vector3[] Normals = new Vector3[512];
        public readonly RaylibColor[] Colors = new RaylibColor[512];
        public readonly ushort[] Indices = new ushort[2048];

        public BatchBuffers View => new(Positions, Normals, Colors, Indices);
    }

    [Fact]
    public void Welding_shares_the_corners_a_box_repeats_and_keeps_every_triangle()
    {
        var box = Mesh.Box(new Vector3(1, 2, 3));

        var welded = Weld(box);

        Assert.Equal(24, welded.VertexCount);
        Assert.Equal(box.TriangleCount, welded.TriangleCount);
        for (var i = 0; i < box.VertexCount; i++)
        {
            Assert.Equal(box.Positions[i], welded.Positions[welded.Indices![i]]);
            Assert.Equal(box.Normals[i], welded.Normals[welded.Indices[i]]);
        }
    }

    [Fact]
    public void Corners_that_differ_only_in_colour_stay_apart()
    {
        var box = Mesh.Box(Vector3.One);
        var colours = Enumerable.Range(0, box.VertexCount).Select(i => i % 2 == 0 ? EngineColor.White : EngineColor.Black).ToArray();

        var welded = Weld(Mesh.Custom("striped", box.Positions, box.Normals, colours));

        Assert.True(welded.VertexCount > 24);
        for (var i = 0; i < box.VertexCount; i++)
            Assert.Equal(RaylibConvert.ToRaylib(colours[i]), welded.Colors![welded.Indices![i]]);
    }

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
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(0.2f, -0.1f, 0);

        var (vertices, indices) = new WorldSpaceCopy().Write(new Placement(Weld(Mesh.Box(Vector3.One)), world, RaylibColor.White, eye), buffers.View, 0, 0);

        Assert.Equal(faces * 4, vertices);
        Assert.Equal(faces * 6, indices);
        for (var t = 0; t < indices; t += 3)
        {
            var (a, b, c) = (buffers.Positions[buffers.Indices[t]], buffers.Positions[buffers.Indices[t + 1]], buffers.Positions[buffers.Indices[t + 2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) > 0);
        }
    }

    [Fact]
    public void A_copy_lands_where_its_matrix_puts_it_with_normals_square_to_its_faces_and_its_tint()
    {
        var buffers = new Buffers();
        var world = Matrix4x4.CreateScale(3, 0.5f, 1) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(5, 1, -2);
        var mesh = Weld(Mesh.Box(Vector3.One));
        var tint = new RaylibColor(255, 128, 0, 255);
        const int firstVertex = 10, firstIndex = 30;

        var (vertices, indices) = new WorldSpaceCopy().Write(new Placement(mesh, world, tint, new Vector3(40, 30, 20)), buffers.View, firstVertex, firstIndex);

        for (var t = firstIndex; t < firstIndex + indices; t += 3)
        {
            var corners = new[] { buffers.Indices[t], buffers.Indices[t + 1], buffers.Indices[t + 2] };
            Assert.All(corners, i => Assert.InRange(i, firstVertex, firstVertex + vertices - 1));
            var (a, b, c) = (buffers.Positions[corners[0]], buffers.Positions[corners[1]], buffers.Positions[corners[2]]);
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Assert.All(corners, i => Assert.True(Vector3.Dot(Vector3.Normalize(buffers.Normals[i]), face) > 0.9999f, "the normal stands square to the placed face"));
        }
        var placedCorners = Enumerable.Range(0, mesh.VertexCount).Select(i => Vector3.Transform(mesh.Positions[i], world)).ToArray();
        for (var i = firstVertex; i < firstVertex + vertices; i++)
        {
            Assert.Contains(placedCorners, p => Vector3.Distance(p, buffers.Positions[i]) < 1e-5f);
            Assert.Equal(tint, buffers.Colors[i]);
        }
    }

    [Fact]
    public void Corner_colours_are_multiplied_by_the_tint()
    {
        var box = Mesh.Box(Vector3.One);
        var grey = Enumerable.Repeat(new EngineColor(0.5f, 1, 0, 1), box.VertexCount).ToArray();
        var buffers = new Buffers();

        var (vertices, _) = new WorldSpaceCopy().Write(new Placement(Weld(Mesh.Custom("grey", box.Positions, box.Normals, grey)), Matrix4x4.Identity, new RaylibColor(255, 128, 255, 255), new Vector3(0, 0, 10)), buffers.View, 0, 0);

        Assert.All(buffers.Colors[..vertices], c => Assert.Equal(new RaylibColor(128, 128, 0, 255), c));
    }
}
