using System.Numerics;
using Hardpoint.Desktop.Rendering;
using Hardpoint.Engine.Rendering;
using RaylibColor = Raylib_cs.Color;

namespace Hardpoint.Desktop.Tests;

public class OccluderTests
{
    private static readonly MeshBounds Unit = Mesh.Box(Vector3.One).Bounds;

    // A wall 10 wide, 10 high and 1 thick, its near face 9.5 in front of the eye at the origin.
    private static readonly Matrix4x4 Wall = Matrix4x4.CreateScale(10, 10, 1) * Matrix4x4.CreateTranslation(0, 0, -10);
    private static readonly object WallOwner = new();

    private static Occluders Seen(Vector3 eye)
    {
        var occluders = new Occluders();
        occluders.Offer(WallOwner, Wall, Unit, pixels: 300);
        return Sealed(occluders, eye);
    }

    // A mesh placed by the matrix, with the bounding sphere the renderer works out for it.
    private static bool Hides(Occluders occluders, object owner, Matrix4x4 world)
    {
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return occluders.Hide(owner, world, Unit, Vector3.Transform(Unit.Center, world), Unit.Size.Length() / 2 * scale, out _);
    }

    // A wide view from the eye down -Z, as the scene's camera looks.
    private static Occluders Sealed(Occluders occluders, Vector3 eye)
    {
        occluders.Seal(eye, View(eye));
        return occluders;
    }

    private static Matrix4x4 View(Vector3 eye) =>
        Matrix4x4.CreateLookAt(eye, eye - Vector3.UnitZ, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(1.6f, 16 / 9f, 0.1f, 1000);

    private static Matrix4x4 Box(Vector3 centre, float size) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    [Theory]
    [InlineData(0, 0, -20, 2, true)]       // well behind the wall
    [InlineData(9, 0, -20, 2, false)]      // its edge shows past the wall's side (the shadow is 9.8 wide there)
    [InlineData(12, 0, -20, 2, false)]     // beside the shadow
    [InlineData(0, 0, -5, 2, false)]       // in front of the wall
    [InlineData(0, 0, -10.6f, 0.2f, true)]  // against the wall's far face, as a window on a far wall
    [InlineData(0, 0, -9.45f, 0.08f, false)] // a pane on the near face, its back on the wall
    [InlineData(0, 0, -10, 0.5f, true)]    // inside the wall
    [InlineData(0, 0, -200, 30, true)]     // far behind, but still wholly in its shadow
    public void A_mesh_is_hidden_only_when_the_wall_covers_every_corner(float x, float y, float z, float size, bool hidden)
    {
        var occluders = Seen(Vector3.Zero);

        Assert.Equal(hidden, Hides(occluders, new object(), Box(new Vector3(x, y, z), size)));
    }

    [Theory]
    [InlineData(-1, 1, -20, true)]      // well behind the wall
    [InlineData(8, 14, -20, false)]     // reaching out of its shadow
    [InlineData(-1, 1, -5, false)]      // in front of it
    [InlineData(-4, 4, -9.5f, false)]   // the wall's own face turned to the eye
    [InlineData(-4, 4, -10.5f, true)]   // its far face, turned away
    public void A_triangle_is_hidden_only_when_the_wall_covers_every_corner(float left, float right, float z, bool hidden)
    {
        var occluders = Seen(Vector3.Zero);
        var (a, b, c) = (new Vector3(left, -1, z), new Vector3(right, -1, z), new Vector3((left + right) / 2, 1, z));
        var onScreen = new[] { a, b, c }.Select(corner => Vector4.Transform(new Vector4(corner, 1), View(Vector3.Zero))).Select(clip => new Vector2(clip.X, clip.Y) / clip.W).ToArray();
        var (low, high) = (Vector2.Min(onScreen[0], Vector2.Min(onScreen[1], onScreen[2])), Vector2.Max(onScreen[0], Vector2.Max(onScreen[1], onScreen[2])));

        Assert.Equal(hidden, occluders.HidesTriangle(low, high, a, b, c));
    }

    [Fact]
    public void A_copy_partly_behind_the_wall_keeps_the_triangles_that_show_past_it()
    {
        // A strip of ground-like quads behind the wall, from its shadow out to one side, facing the eye.
        var strip = new List<Vector3>();
        for (var x = -20; x < 20; x += 4)
            strip.AddRange([new(x, -2, -30), new(x + 4, -2, -30), new(x + 4, 2, -30), new(x, -2, -30), new(x + 4, 2, -30), new(x, 2, -30)]);
        var mesh = Assert.Single(WeldedMesh.Of(strip.ToArray(), Enumerable.Repeat(Vector3.UnitZ, strip.Count).ToArray(), default));
        var grid = new PixelGrid(View(Vector3.Zero), new Vector2(640, 360));
        var view = new BatchView(Vector3.Zero, new ViewFrustum(Vector3.Zero, Quaternion.Identity, 91.7f, 16 / 9f, 0.1f, 1000), default, grid, Seen(Vector3.Zero));

        int Written(bool partlyHidden)
        {
            var buffers = new BatchBuffers(new Vector3[256], new RaylibColor[256], new ushort[256]);
            var (_, indices) = new WorldSpaceCopy().Write(new PlacedMesh(mesh, Matrix4x4.Identity, Vector4.One, Vector3.Zero, Lit: false, PartlyHidden: partlyHidden), view, buffers, 0, 0);
            return indices / 3;
        }

        // At that depth the wall's shadow reaches about 15.6 to either side: the middle six quads lie wholly in it.
        Assert.Equal(20, Written(partlyHidden: false));
        Assert.Equal(8, Written(partlyHidden: true));
    }

    [Fact]
    public void A_box_never_hides_itself_and_an_eye_inside_it_makes_it_no_occluder()
    {
        Assert.False(Hides(Seen(Vector3.Zero), WallOwner, Wall));
        Assert.False(Hides(Seen(new Vector3(0, 0, -10)), new object(), Box(new Vector3(0, 0, -20), 2)));
    }

    [Theory]
    [InlineData(1, 1, 1, false)]
    [InlineData(10, 0.9f, 0.5f, false)]
    [InlineData(6.06f, 2.59f, 2.44f, true)]
    [InlineData(26, 14, 28, true)]
    public void Only_boxes_large_both_ways_across_hide_anything(float width, float height, float depth, bool kept)
    {
        var occluders = new Occluders();
        occluders.Offer(WallOwner, Matrix4x4.CreateScale(width, height, depth) * Matrix4x4.CreateTranslation(0, 0, -10 - depth / 2), Unit, pixels: 300);

        Assert.Equal(kept, Hides(Sealed(occluders, Vector3.Zero), new object(), Box(new Vector3(0, 0, -100), 0.01f)));
    }

    [Fact]
    public void Only_the_boxes_that_look_largest_are_kept()
    {
        var occluders = new Occluders();
        occluders.Offer(WallOwner, Wall, Unit, pixels: 100);
        for (var i = 0; i < Occluders.Most; i++)
            occluders.Offer(new object(), Box(new Vector3(50 + 5 * i, 0, -10), 3), Unit, pixels: 200);

        Assert.False(Hides(Sealed(occluders, Vector3.Zero), new object(), Box(new Vector3(0, 0, -20), 2)));
    }

    [Theory]
    [InlineData(12, -20, true)]  // behind the wall, ahead of the eye
    [InlineData(3, -20, false)]  // on the eye's side of the wall
    [InlineData(30, -10, true)]  // its centre beyond the right edge of the view, still behind the wall
    public void A_wall_reaching_behind_the_eye_hides_what_lies_behind_it(float x, float z, bool hidden)
    {
        // 40 long, running from 20 behind the eye to 20 ahead of it, 5 to the right.
        var sideWall = Matrix4x4.CreateScale(1, 10, 40) * Matrix4x4.CreateTranslation(5.5f, 0, 0);
        var occluders = new Occluders();
        occluders.Offer(WallOwner, sideWall, Unit, pixels: 300);

        Assert.Equal(hidden, Hides(Sealed(occluders, Vector3.Zero), new object(), Box(new Vector3(x, 0, z), 1)));
    }
}
