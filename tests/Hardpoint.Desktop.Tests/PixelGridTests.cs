/*
 * Checks the test that drops triangles too small or thin to reach any pixel centre: first on bare
 * pixel coordinates, then for a corner behind the eye, then against the camera's own projection,
 * and last through WorldSpaceCopy, which writes only the triangles that are kept. PixelGrid takes
 * half the screen size, and its pixels count up from the bottom left.
 */
using System.Numerics;
using Hardpoint.Desktop.Rendering;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using RaylibColor = Raylib_cs.Color;

namespace Hardpoint.Desktop.Tests;

public class PixelGridTests
{
    /// <summary>
    /// Pixel centres lie at halves. The first triangle spans 10.6 to 10.95, between the centres at
    /// 10.5 and 11.5, so it covers none. The diagonal from (10, 10.5) is at height 11 when it
    /// passes x = 10.5, midway between two centres. A triangle that misses a centre by only 0.01
    /// still counts as touching it.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, bool> Triangles => new()
    {
        { "inside one pixel, between its centres", new(10.6f, 10.6f), new(10.95f, 10.6f), new(10.6f, 10.95f), true },
        { "a sliver between two rows of centres", new(0, 10.55f), new(300, 10.6f), new(0, 11.45f), true },
        { "small, over a centre", new(10.4f, 10.4f), new(10.6f, 10.4f), new(10.4f, 10.6f), false },
        { "touching a centre within the snapping margin", new(10.51f, 10.2f), new(11.2f, 10.2f), new(10.51f, 10.9f), false },
        { "large", new(0, 0), new(200, 0), new(0, 100), false },
        { "a diagonal sliver passing between the centres its bounds hold", new(10, 10.5f), new(20, 20.5f), new(20, 20.6f), true },
        { "the same sliver steep, walked by columns", new(10.5f, 10), new(20.5f, 20), new(20.6f, 20), true },
        { "a diagonal sliver through a row of centres", new(10, 10), new(20, 20), new(20, 20.1f), false },
        { "a flat sliver along a row of centres", new(10, 10.5f), new(14.7f, 10.5f), new(14.7f, 10.52f), false },
        { "a sliver missing a row of centres by less than the snapping margin", new(10, 10.01f), new(20, 20.01f), new(20, 20.02f), false },
    };

    [Theory]
    [MemberData(nameof(Triangles))]
    public void A_triangle_is_left_out_only_when_it_covers_no_pixel_centre(string _, Vector2 a, Vector2 b, Vector2 c, bool missesAll)
    {
        Assert.Equal(missesAll, PixelGrid.MissesEveryCentre(a, b, c));
    }

    [Fact]
    public void A_triangle_reaching_behind_the_eye_is_kept()
    {
        var grid = new PixelGrid(Matrix4x4.Identity, new Vector2(640, 360));
        // Divided by its negative depth, this corner would land beside the other two, inside one pixel.
        const float w = -2;
        // Built backwards from the pixel wanted: x / w is (10.7 - 640) / 640, which maps to 640 +
        // (10.7 - 640) = 10.7, and y works out the same. Taken at face value, the triangle would
        // miss every centre and be dropped, though it really reaches behind the eye.
        var behind = grid.ToPixels(new Vector4(w * (10.7f - 640) / 640, w * (10.7f - 360) / 360, 1, w));

        Assert.False(PixelGrid.MissesEveryCentre(behind, new Vector2(10.6f, 10.6f), new Vector2(10.9f, 10.6f)));
    }

    [Theory]
    [InlineData(0, 2, -10)]
    [InlineData(3, 4, -8)]
    [InlineData(-6, 0.5f, -20)]
    public void The_grid_puts_a_point_where_the_camera_shows_it(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2, 0);
        camera.Transform.LocalEulerAngles = new Vector3(10, 20, 0);
        var grid = PixelGrid.Of(camera, 1280, 720);

        var fromBottomLeft = grid.ToPixels(Vector4.Transform(new Vector4(x, y, z, 1), grid.ViewProjection));
        // WorldToScreen can return null; the points chosen here lie in front of the camera, so a
        // value is expected.
        var fromTopLeft = camera.WorldToScreen(new Vector3(x, y, z), new Vector2(1280, 720))!.Value;

        Assert.Equal(fromTopLeft.X, fromBottomLeft.X, 0.05f);
        // The camera counts down from the top and the grid up from the bottom, so one height is
        // taken from 720. Both may differ by a twentieth of a pixel.
        Assert.Equal(720 - fromTopLeft.Y, fromBottomLeft.Y, 0.05f);
    }

    [Theory]
    [InlineData(1f, -10, 6)] // three faces, 8 pixels across
    [InlineData(0.05f, -50, 0)] // a tenth of a pixel
    public void A_copy_keeps_only_the_triangles_that_reach_a_pixel_centre(float size, float z, int triangles)
    {
        // A 100-pixel square view down -Z from the origin, 60° across.
        var grid = new PixelGrid(
            Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, 1, 0.1f, 100),
            new Vector2(50));
        var view = new BatchView(Vector3.Zero, new ViewFrustum(Vector3.Zero, Quaternion.Identity, 60, 1, 0.1f, 100), default, grid);
        var unit = Mesh.Box(Vector3.One);
        var box = Assert.Single(WeldedMesh.Of(unit.Positions, unit.Normals, default));
        // Set to the right and above the line of sight, so the large box shows its near, left and
        // bottom faces.
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(1, 1, z);

        var (_, indices) = new WorldSpaceCopy().Write(
            new PlacedMesh(box, world, Vector4.One, Vector3.Zero, Lit: false), view, new BatchBuffers(new Vector3[64], new RaylibColor[64], new ushort[64]), 0, 0);

        // Three indices make a triangle. Of the box's twelve triangles the large one keeps two for
        // each of its three visible faces, and the tiny one, falling between centres, keeps none.
        Assert.Equal(triangles, indices / 3);
    }
}
