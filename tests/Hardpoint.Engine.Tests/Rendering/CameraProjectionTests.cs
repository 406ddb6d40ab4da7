/*
 * Checks that Camera maps world points to pixels and pixels back to world directions consistently.
 * Tests pose a camera under a HeadlessHost and project onto a fixed 1280 by 720 screen. An
 * unrotated camera looks along -Z.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    [Fact]
    public void A_point_straight_ahead_lands_in_the_centre_and_one_behind_is_not_on_screen()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2, 0);
        // A yaw of 90 turns the view from -Z to +X, so (10, 2, 0) is straight ahead at camera
        // height and must land on (640, 360).
        camera.Transform.LocalEulerAngles = new Vector3(0, 90, 0);

        var ahead = camera.WorldToScreen(new Vector3(10, 2, 0), Screen);
        Assert.NotNull(ahead);
        Assert.True(Vector2.Distance(Screen / 2, ahead.Value) < 0.01f);
        Assert.Null(camera.WorldToScreen(new Vector3(-10, 2, 0), Screen));
    }

    [Theory]
    [InlineData(100, 50)]
    [InlineData(1200, 700)]
    [InlineData(640, 100)]
    public void A_screen_point_and_its_ray_agree(float x, float y)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.Transform.LocalEulerAngles = new Vector3(-10, 30, 0);
        var direction = camera.ScreenPointToDirection(new Vector2(x, y), Screen);
        // Points along the ray share one pixel, so the distance of 20 is arbitrary as long as it
        // is in front.
        var back = camera.WorldToScreen(camera.Transform.Position + direction * 20, Screen);
        Assert.True(Vector2.Distance(new Vector2(x, y), back!.Value) < 0.05f, $"got {back}");
    }

    [Fact]
    public void Above_the_centre_is_up_on_screen()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("cam").AddComponent<Camera>();
        var point = camera.WorldToScreen(new Vector3(0, 1, -10), Screen)!.Value;
        // Screen y grows downward, so a higher point has a y below 360.
        Assert.True(point.Y < Screen.Y / 2);
    }
}
