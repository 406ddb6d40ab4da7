/*
 * Checks Rigidbody motion by stepping a HeadlessHost over box colliders and comparing positions
 * afterwards. The host is created first, then the scene, and only the advance calls move anything.
 * Expected numbers come from free fall at 9.81 or from constant velocity.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Time;
using static Hardpoint.Engine.Tests.Physics.Shapes;

namespace Hardpoint.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_body_falls_under_gravity_and_comes_to_rest_on_the_solid_collider_below()
    {
        using var host = new HeadlessHost();
        // The slab's top face is at y = 0, so a unit crate resting on it has its centre at 0.5.
        // The trigger slab at y = 2 lies in the way and must not stop the fall.
        Box(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        Box(new Vector3(0, 2, 0), new Vector3(10, 0.1f, 10), trigger: true);
        var crate = Box(new Vector3(1, 5, 0));
        var body = crate.GameObject.AddComponent<Rigidbody>();

        host.AdvanceSeconds(0.5f);
        // Half a second of free fall covers about 1.23, so the crate must be below roughly 3.97;
        // the 0.2 is slack for stepwise integration.
        Assert.True(crate.Transform.Position.Y < 5 - 0.5f * 9.81f * 0.25f + 0.2f);

        host.AdvanceSeconds(2);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 3);
        Assert.Equal(0f, body.Velocity.Y);
        Assert.Equal(1f, crate.Transform.Position.X, 4);
    }

    [Fact]
    public void Kinematic_bodies_stay_put_and_bodies_without_gravity_coast()
    {
        using var host = new HeadlessHost();
        var held = Box(new Vector3(0, 5, 0)).GameObject.AddComponent<Rigidbody>();
        held.IsKinematic = true;
        var coasting = Box(new Vector3(0, 5, 10)).GameObject.AddComponent<Rigidbody>();
        coasting.UseGravity = false;
        coasting.Velocity = new Vector3(2, 0, 0);

        host.AdvanceSeconds(1);

        Assert.Equal(new Vector3(0, 5, 0), held.Transform.Position);
        Assert.Equal(2f, coasting.Transform.Position.X, 3);
        Assert.Equal(5f, coasting.Transform.Position.Y);
    }

    [Fact]
    public void Bodies_stand_still_while_time_is_frozen_and_fall_through_when_they_detect_no_collisions()
    {
        using var host = new HeadlessHost();
        Box(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var ghost = Box(new Vector3(0, 1, 0)).GameObject.AddComponent<Rigidbody>();
        ghost.DetectCollisions = false;

        GameTime.TimeScale = 0;
        host.AdvanceRealSeconds(1);
        Assert.Equal(1f, ghost.Transform.Position.Y);

        GameTime.TimeScale = 1;
        host.AdvanceSeconds(1);
        // Below -2 the unit box has left the slab, whose underside is at -1.
        Assert.True(ghost.Transform.Position.Y < -2);
    }
}
