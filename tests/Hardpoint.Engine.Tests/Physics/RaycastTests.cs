/*
 * Casts rays at simple shapes and checks which collider is hit, how far away and with what normal.
 * Shapes supplies the builders and Cast, which returns null on a miss. Most tests look along -Z
 * from the origin or from z = 5, so the expected distance is the gap to the near face; an unscaled
 * default box has a half size of 0.5. Several tests put a second collider behind the first, so
 * that a wrongly skipped or wrongly hit one changes the result.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;
using static Hardpoint.Engine.Tests.Physics.Shapes;

namespace Hardpoint.Engine.Tests.Physics;

public class RaycastTests
{
    private static readonly Vector3 Back = -Vector3.UnitZ;

    [Fact]
    public void A_ray_stops_at_the_first_collider_whatever_its_tag()
    {
        using var host = new HeadlessHost();
        // The nearest collider is neither the first nor the last one created, so the result cannot
        // come from creation order.
        Box(new Vector3(0, 0, -10), tag: "Head");
        var wall = Box(new Vector3(0, 0, -5), new Vector3(4, 4, 1), tag: "Untagged");
        Sphere(new Vector3(0, 0, -20), 1, tag: "Body");

        var hit = Cast(Vector3.Zero, Back)!.Value;

        Assert.Same(wall, hit.Collider);
        // The wall is 1 thick and centred at z = -5, so its near face is at -4.5.
        Assert.Equal(4.5f, hit.Distance, 4);
        AssertNear(new Vector3(0, 0, -4.5f), hit.Point);
        AssertNear(Vector3.UnitZ, hit.Normal);
    }

    /// <summary>
    /// Layer 40 has no bit in a 32-bit mask and must not be hit even with every bit set. C# takes a
    /// shift count modulo 32, so a plain 1 &lt;&lt; 40 would wrongly test layer 8.
    /// </summary>
    [Theory]
    [InlineData(true, 0, Layers.RayDefaultMask, true)]
    [InlineData(true, Layers.IgnoreRays, Layers.RayDefaultMask, false)]
    [InlineData(true, Layers.IgnoreRays, Layers.AllMask, true)]
    [InlineData(false, 5, Layers.RayDefaultMask & ~(1 << 5), false)]
    [InlineData(false, 5, 1 << 5, true)]
    [InlineData(false, 40, Layers.AllMask, false)]
    public void Rays_hit_trigger_volumes_unless_their_layer_is_masked_out(bool trigger, int layer, int mask, bool hits)
    {
        using var host = new HeadlessHost();
        var near = Box(new Vector3(0, 0, -3), trigger: trigger, layer: layer);
        var far = Box(new Vector3(0, 0, -8));

        // Adding bit 0 keeps the far box on layer 0 visible in each row, so the cast always hits
        // something and the far box stands for a missed near one.
        var hit = Cast(Vector3.Zero, Back, mask: mask | 1)!.Value;

        Assert.Same(hits ? near : far, hit.Collider);
    }

    /// <summary>
    /// Scale 4 makes the box reach 2 along its own X: a ray at x = 1.5 hits at z = 0.5, distance
    /// 4.5. A yaw of 90 turns that length along Z, so x = 1.5 misses and x = 0 hits at 5 - 2 = 3.
    /// At 45 degrees an edge faces the ray, 0.7071 from the centre, giving 4.2929. A ray at y = 0.6
    /// passes above the top at 0.5.
    /// </summary>
    [Theory]
    // yaw, scale, origin, direction, expected distance (NaN: miss)
    [InlineData(0f, 4f, 1.5f, 0f, 5f, 0f, 0f, -1f, 4.5f)]
    [InlineData(0f, 1f, 1.5f, 0f, 5f, 0f, 0f, -1f, float.NaN)]
    [InlineData(90f, 4f, 1.5f, 0f, 5f, 0f, 0f, -1f, float.NaN)]
    [InlineData(90f, 4f, 0f, 0f, 5f, 0f, 0f, -1f, 3f)]
    [InlineData(45f, 1f, 5f, 0f, 0f, -1f, 0f, 0f, 4.2928932f)]
    [InlineData(45f, 1f, 5f, 0.6f, 0f, -1f, 0f, 0f, float.NaN)]
    public void Boxes_follow_their_objects_rotation_and_scale(float yaw, float scaleX,
        float ox, float oy, float oz, float dx, float dy, float dz, float expected)
    {
        using var host = new HeadlessHost();
        var box = Box(Vector3.Zero);
        box.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        box.Transform.LocalScale = new Vector3(scaleX, 1, 1);

        var hit = Cast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));

        if (float.IsNaN(expected)) Assert.Null(hit);
        else Assert.Equal(expected, hit!.Value.Distance, 4);
    }

    [Fact]
    public void A_rotated_box_reports_the_normal_of_the_face_it_was_hit_on()
    {
        using var host = new HeadlessHost();
        var box = Box(Vector3.Zero);
        box.Transform.LocalEulerAngles = new Vector3(0, 30, 0);

        var hit = Cast(new Vector3(0, 0, 5), Back)!.Value;

        // Turned by 30 degrees, the box still meets the ray with its own +Z face, so the normal is
        // that axis in world space and not the reversed ray.
        AssertNear(box.Transform.TransformDirection(Vector3.UnitZ), hit.Normal);
        // The hit point is off centre on the face, but along the normal it is always half the box
        // size from the centre.
        Assert.Equal(0, Vector3.Dot(hit.Point - box.Transform.Position, hit.Normal) - 0.5f, 4);
    }

    [Fact]
    public void A_box_under_a_scaled_parent_is_placed_and_sized_by_the_parent()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        // The parent's scale of 2 doubles both offset and size: the box is centred at x = 2 and
        // spans 1 to 3, with its near face at z = 1. The second ray, at x = 2.9, would miss if
        // only one of them were scaled.
        Box(new Vector3(1, 0, 0), parent: parent.Transform);

        Assert.Equal(4f, Cast(new Vector3(2, 0, 5), Back)!.Value.Distance, 4);
        Assert.Equal(4f, Cast(new Vector3(2.9f, 0, 5), Back)!.Value.Distance, 4);
    }

    [Fact]
    public void A_collider_is_found_where_it_is_now_after_it_or_its_parent_moves()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var box = Box(Vector3.Zero, parent: parent.Transform);
        Assert.NotNull(Cast(new Vector3(0, 0, 5), Back));

        // Moved after a first cast, so a position remembered from that cast would give the old
        // answer. No frame runs in between; the change counts at once.
        parent.Transform.Position = new Vector3(10, 0, 0);
        Assert.Null(Cast(new Vector3(0, 0, 5), Back));
        Assert.Same(box, Cast(new Vector3(10, 0, 5), Back)!.Value.Collider);

        // Centred at x = 10 and 30 wide, the box now spans -5 to 25 and covers x = 0 again.
        box.Size = new Vector3(30, 1, 1);
        Assert.NotNull(Cast(new Vector3(0, 0, 5), Back));
    }

    [Fact]
    public void A_disabled_collider_or_one_on_an_inactive_object_is_not_hit()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var near = Box(new Vector3(0, 0, -3), parent: parent.Transform);
        var far = Box(new Vector3(0, 0, -8));
        // Both boxes lie on this ray, so the far one is returned exactly when the near one does
        // not take part.
        Collider? First() => Cast(Vector3.Zero, Back)?.Collider;

        near.Enabled = false;
        Assert.Same(far, First());
        near.Enabled = true;
        Assert.Same(near, First());

        near.GameObject.SetActive(false);
        Assert.Same(far, First());
        near.GameObject.SetActive(true);
        // The box itself stays active here; an inactive parent is enough to take it out.
        parent.SetActive(false);
        Assert.Same(far, First());
        parent.SetActive(true);
        Assert.Same(near, First());

        GameObject.Destroy(near.GameObject);
        // The destroyed object is checked after a frame has run.
        host.Step();
        Assert.Same(far, First());
    }

    [Fact]
    public void Spheres_and_capsules_are_hit_on_their_surface()
    {
        using var host = new HeadlessHost();
        Sphere(new Vector3(0, 0, -10), 2);
        // The length of 6 includes the round ends, so the capsule reaches 3 either side of its
        // centre: from x = 10 its end is 7 away, and a ray at x = 3.1 just misses.
        var lying = Capsule(new Vector3(0, 5, -10), 1, 6, CapsuleAxis.X);

        var sphereHit = Cast(Vector3.Zero, Back)!.Value;
        Assert.Equal(8f, sphereHit.Distance, 4);
        AssertNear(Vector3.UnitZ, sphereHit.Normal);

        var side = Cast(new Vector3(1.5f, 5, 0), Back)!.Value;
        Assert.Same(lying, side.Collider);
        Assert.Equal(9f, side.Distance, 4);

        var end = Cast(new Vector3(10, 5, -10), -Vector3.UnitX)!.Value;
        Assert.Equal(7f, end.Distance, 4);
        AssertNear(Vector3.UnitX, end.Normal);

        Assert.Null(Cast(new Vector3(3.1f, 5, 0), Back));
    }

    [Fact]
    public void A_capsule_stands_up_and_stretches_with_its_object()
    {
        using var host = new HeadlessHost();
        var capsule = Capsule(Vector3.Zero, 0.5f, 2);
        // Only the height is stretched, from 2 to 6, so the top is at y = 3. The radius stays 0.5,
        // which is why the ray at x = 0.6 misses.
        capsule.Transform.LocalScale = new Vector3(1, 3, 1);

        Assert.Equal(2f, Cast(new Vector3(0, 5, 0), -Vector3.UnitY)!.Value.Distance, 4);
        Assert.Null(Cast(new Vector3(0.6f, 5, 0), -Vector3.UnitY));

        capsule.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Equal(2f, Cast(new Vector3(5, 0, 0), -Vector3.UnitX)!.Value.Distance, 4);
        // Lying down, the capsule's upper side is at y = 0.5, 4.5 below the start and just past
        // the limit of 4.4.
        Assert.Null(Cast(new Vector3(0, 5, 0), -Vector3.UnitY, 4.4f));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_passes_through_it()
    {
        using var host = new HeadlessHost();
        Box(Vector3.Zero, new Vector3(2, 2, 2));
        // The ray starts inside the box and exactly on this sphere's surface, heading into it;
        // neither may be reported.
        Sphere(new Vector3(0, 0, -0.5f), 0.5f);
        var beyond = Box(new Vector3(0, 0, -6));

        Assert.Same(beyond, Cast(Vector3.Zero, Back)!.Value.Collider);
    }

    /// <summary>
    /// In order: no direction, NaN in the origin, NaN in the direction, infinite direction,
    /// infinite origin, negative limit, NaN limit, and a valid ray that ends 0.1 before the surface
    /// at 4.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100f)]
    [InlineData(float.NaN, 0f, 0f, 0f, 0f, -1f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, float.NaN, -1f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, float.NegativeInfinity, 100f)]
    [InlineData(float.PositiveInfinity, 0f, 0f, 0f, 0f, -1f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, -1f, -1f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, -1f, float.NaN)]
    [InlineData(0f, 0f, 0f, 0f, 0f, -1f, 4.4f)]
    public void A_bad_or_too_short_ray_hits_nothing(float ox, float oy, float oz, float dx, float dy, float dz, float maxDistance)
    {
        using var host = new HeadlessHost();
        Box(new Vector3(0, 0, -5));

        Assert.Null(Cast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), maxDistance));
    }

    [Fact]
    public void A_long_direction_gives_distances_in_world_units_and_the_limit_includes_the_surface()
    {
        using var host = new HeadlessHost();
        Box(new Vector3(0, 0, -5));

        // The direction is 50 long, yet the distance is 4.5 and not 4.5 / 50, so it does not
        // depend on the length given. The limit equals the distance exactly and still counts as a
        // hit.
        Assert.Equal(4.5f, Cast(Vector3.Zero, new Vector3(0, 0, -50), 4.5f)!.Value.Distance, 4);
    }

    [Fact]
    public void A_collider_at_a_NaN_position_is_never_hit_and_breaks_nothing_else()
    {
        using var host = new HeadlessHost();
        // Created first and nearer in z, so this collider would show up if NaN slipped through a
        // comparison.
        Box(new Vector3(float.NaN, 0, -3));
        var good = Box(new Vector3(0, 0, -8));

        Assert.Same(good, Cast(Vector3.Zero, Back)!.Value.Collider);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
