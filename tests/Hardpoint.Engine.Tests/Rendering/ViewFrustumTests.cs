using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tests.Rendering;

public class ViewFrustumTests
{
    // A camera at the origin turned 90° to the right, so it looks along +X: 60° tall, 16:9, clipping at 0.3 and 100.
    private static ViewFrustum TurnedCamera()
    {
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.FieldOfView = 60;
        camera.NearClip = 0.3f;
        camera.FarClip = 100;
        camera.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        return ViewFrustum.Of(camera, 16 / 9f);
    }

    [Theory]
    [InlineData(10, 0, 0, 0.5f, true)]       // straight ahead
    [InlineData(-10, 0, 0, 0.5f, false)]     // behind
    [InlineData(10, 0, 12, 0.5f, false)]     // 50° to the side, past the horizontal half-angle of about 45.7°...
    [InlineData(10, 0, 12, 5f, true)]        // ...unless it is big enough to reach into view
    [InlineData(10, 0, 9, 0.5f, true)]       // 42° to the side: wider than the vertical half-angle, still in view
    [InlineData(10, 7, 0, 0.5f, false)]      // above the 30° vertical half-angle
    [InlineData(10, 5, 0, 0.5f, true)]       // below it
    [InlineData(0.1f, 0, 0, 0.1f, false)]    // nearer than the near clip
    [InlineData(0.1f, 0, 0, 0.3f, true)]     // reaching past it
    [InlineData(101, 0, 0, 0.5f, false)]     // beyond the far clip
    [InlineData(101, 0, 0, 1.5f, true)]      // reaching back inside it
    public void A_sphere_is_left_out_only_when_it_lies_wholly_outside_the_view(float x, float y, float z, float radius, bool seen)
    {
        using var host = new HeadlessHost();
        Assert.Equal(seen, TurnedCamera().MaySee(new Vector3(x, y, z), radius));
    }

    [Theory]
    [InlineData(10, 0, 0, 0.5f, true)]       // straight ahead
    [InlineData(10, 0, 0, 6f, false)]        // so big it reaches past the sides
    [InlineData(10, 0, 9, 0.5f, true)]       // 42° to the side, clear of the edge
    [InlineData(10, 0, 9, 2f, false)]        // ...and across it
    [InlineData(10, 5.5f, 0, 0.5f, false)]   // against the top edge
    [InlineData(0.5f, 0, 0, 0.1f, true)]     // just past the near clip
    [InlineData(0.5f, 0, 0, 0.3f, false)]    // across it
    [InlineData(99, 0, 0, 2f, false)]        // across the far clip
    public void A_sphere_is_wholly_inside_only_when_it_touches_no_edge(float x, float y, float z, float radius, bool inside)
    {
        using var host = new HeadlessHost();
        var frustum = TurnedCamera();

        Assert.Equal(inside, frustum.Contains(new Vector3(x, y, z), radius));
        Assert.True(frustum.MaySee(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void A_point_is_marked_with_each_edge_it_lies_beyond()
    {
        using var host = new HeadlessHost();
        var frustum = TurnedCamera();

        Assert.Equal(0, frustum.OutsideMask(new Vector3(10, 0, 0)));
        var behind = frustum.OutsideMask(new Vector3(-10, 0, 0));
        Assert.NotEqual(0, behind & frustum.OutsideMask(new Vector3(0.1f, 0, 0)));
        Assert.NotEqual(0, frustum.OutsideMask(new Vector3(101, 0, 0)));
        var (left, right, up) = (frustum.OutsideMask(new Vector3(10, 0, -12)), frustum.OutsideMask(new Vector3(10, 0, 12)), frustum.OutsideMask(new Vector3(10, 7, 0)));
        Assert.True(left != 0 && right != 0 && up != 0 && (left & right) == 0 && (left & up) == 0 && (right & up) == 0, "each edge has a bit of its own");
        Assert.Equal(right | up, frustum.OutsideMask(new Vector3(10, 7, 12)));
    }

    [Fact]
    public void A_renderers_sphere_follows_its_objects_placement_and_largest_scale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(1, 3, 1);
        var box = new GameObject("Box", parent.Transform).AddComponent<MeshRenderer>();
        box.Mesh = Mesh.Box(new Vector3(2, 2, 2));
        box.Transform.LocalPosition = new Vector3(0, 1, 0);

        var (center, radius) = box.WorldSphere();
        Assert.Equal(new Vector3(10, 3, 0), center);
        Assert.Equal(MathF.Sqrt(3) * 3, radius, 4);
    }

    [Fact]
    public void A_renderers_sphere_is_worked_out_again_after_its_parent_moves_or_its_mesh_changes()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        var box = new GameObject("Box", parent.Transform).AddComponent<MeshRenderer>();
        box.Mesh = Mesh.Box(new Vector3(2, 2, 2));
        box.Transform.LocalPosition = new Vector3(0, 1, 0);
        Assert.Equal(new Vector3(0, 1, 0), box.WorldSphere().Center);

        parent.Transform.Position = new Vector3(5, 0, 0);
        Assert.Equal(new Vector3(5, 1, 0), box.WorldSphere().Center);

        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        Assert.Equal(MathF.Sqrt(3) * 2, box.WorldSphere().Radius, 4);

        box.Mesh = Mesh.Box(new Vector3(4, 4, 4));
        Assert.Equal(MathF.Sqrt(12) * 2, box.WorldSphere().Radius, 4);
    }
}
