/*
 * Covers which camera provides the view, which layers it shows, and how its numeric properties
 * treat bad input. MakeCamera builds cameras of a given depth, and Camera.Active is read after
 * changing their state. Changes to Enabled or SetActive show up at once, while the test steps the
 * host after destroying an object.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(string name, float depth)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    [Fact]
    public void The_active_camera_is_the_deepest_enabled_screen_camera()
    {
        using var host = new HeadlessHost();
        Assert.Null(Camera.Active);

        var low = MakeCamera("low", 0);
        var high = MakeCamera("high", 5);
        // This camera and the next two have greater depths than "high" but are ruled out by a
        // target texture, a disabled component and an inactive object.
        MakeCamera("to texture", 10).TargetTexture = new RenderTexture(64, 64);
        MakeCamera("disabled", 20).Enabled = false;
        MakeCamera("hidden", 30).GameObject.SetActive(false);
        Assert.Same(high, Camera.Active);

        high.Enabled = false;
        Assert.Same(low, Camera.Active);

        // At equal depth the camera created later wins.
        var sameDepth = MakeCamera("same depth", 0);
        Assert.Same(sameDepth, Camera.Active);

        GameObject.Destroy(sameDepth.GameObject);
        host.Step();
        Assert.Same(low, Camera.Active);
        // The scene list keeps the texture camera although it can never be Active, and drops the
        // disabled ones.
        Assert.Equal(["low", "to texture"], RenderScene.Current.Cameras.Select(c => c.Name));
    }

    [Fact]
    public void Switching_which_camera_object_is_active_switches_the_view()
    {
        using var host = new HeadlessHost();
        var cover = MakeCamera("cover", 0);
        var dead = MakeCamera("dead", 0);
        dead.GameObject.SetActive(false);
        Assert.Same(cover, Camera.Active);

        cover.GameObject.SetActive(false);
        dead.GameObject.SetActive(true);
        Assert.Same(dead, Camera.Active);
    }

    /// <summary>
    /// Layers 32 and -1 need an explicit range check: C# uses only the low five bits of a shift
    /// count, so 1 &lt;&lt; 32 equals 1 and 1 &lt;&lt; -1 equals 1 &lt;&lt; 31, and both would
    /// match a full mask. Layer 31 is the sign bit, so a "greater than zero" test would miss it.
    /// </summary>
    [Theory]
    [InlineData(~0, 0, true)]
    [InlineData(~0, 31, true)]
    [InlineData(1 << 5, 5, true)]
    [InlineData(1 << 5, 4, false)]
    [InlineData(~(1 << 2), 2, false)]
    [InlineData(~0, 32, false)]
    [InlineData(~0, -1, false)]
    public void The_culling_mask_decides_which_layers_a_camera_shows(int mask, int layer, bool shown)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera("camera", 0);
        camera.CullingMask = mask;
        Assert.Equal(shown, camera.Shows(layer));
    }

    [Theory]
    [InlineData(50f, 50f)]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 1f)]
    [InlineData(500f, 179f)]
    [InlineData(float.PositiveInfinity, 179f)]
    public void The_field_of_view_stays_between_one_and_179_degrees(float set, float expected)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera("camera", 0);
        camera.FieldOfView = set;
        Assert.Equal(expected, camera.FieldOfView);
    }

    [Fact]
    public void Values_that_are_not_numbers_are_refused_with_a_log_line()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera("zoom", 0);
        camera.FieldOfView = 90;
        // NaN passes through ordinary clamping, so it is refused separately and the earlier 90
        // stays. A negative near clip is instead raised to 0.001.
        camera.FieldOfView = float.NaN;
        camera.NearClip = float.NaN;
        camera.NearClip = -1;

        Assert.Equal(90f, camera.FieldOfView);
        Assert.Equal(0.001f, camera.NearClip);
        Assert.True(host.LogContains("field of view of Camera on 'zoom' cannot be NaN"));
    }
}
