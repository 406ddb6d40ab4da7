/*
 * Walks a NavAgent through simulated time in a HeadlessHost and checks where it ends up, which way
 * it faces and what state it reports. No test here adds a NavGraph, so the agents head straight
 * for their destination. Time comes only from the host: 30 steps are half a second, and the
 * distances follow from speed times the seconds advanced. A destination stays in force until the
 * agent arrives, is warped or gets another one.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// Places the object in world space even under a parent, because Position is set after
    /// parenting. The turn rate of 3600 degrees per second finishes a half turn in 0.05 seconds, so
    /// turning plays no part unless a test lowers it.
    /// </summary>
    private static NavAgent Agent(Vector3 position, float speed = 5, Transform? parent = null)
    {
        var o = new GameObject("walker", parent);
        o.Transform.Position = position;
        var agent = o.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.AngularSpeed = 3600;
        return agent;
    }

    /// <summary>
    /// A NaN in either vector fails the check as well, since a comparison with NaN is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_agent_reaches_its_point_keeping_its_height_stops_there_and_faces_its_way()
    {
        using var host = new HeadlessHost();
        var agent = Agent(new Vector3(0, 1.5f, 0));
        agent.SetDestination(new Vector3(10, 0, 0));

        host.AdvanceSeconds(1);
        Assert.True(agent.HasPath);
        // Distance is measured on the ground: 5 units are left along X. Counting the height
        // difference of 1.5 as well would give about 5.22.
        Assert.Equal(5f, agent.RemainingDistance, 2);
        AssertNear(new Vector3(5, 0, 0), agent.Velocity);

        // At speed 5 these two seconds would carry the agent 5 units too far, so this also checks
        // that it does not overshoot.
        host.AdvanceSeconds(2);
        AssertNear(new Vector3(10, 1.5f, 0), agent.Transform.Position);
        AssertNear(Vector3.UnitX, agent.Transform.Forward);
        Assert.False(agent.HasPath);
        // Arriving ends the path but does not set IsStopped, which is why a later destination can
        // start the agent without clearing anything.
        Assert.False(agent.IsStopped);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(0f, agent.RemainingDistance, 3);
    }

    [Fact]
    public void An_arrived_agent_moves_off_again_on_a_new_destination()
    {
        using var host = new HeadlessHost();
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(2, 0, 0));
        host.AdvanceSeconds(1);
        // The 2 units take only 0.4 seconds, so by now the agent has stood idle for many frames
        // before it gets its next destination.
        host.AdvanceSeconds(1);
        AssertNear(new Vector3(2, 0, 0), agent.Transform.Position);

        // Assigning the property starts a walk just as SetDestination does.
        agent.Destination = new Vector3(2, 0, -4);
        host.AdvanceSeconds(1);

        AssertNear(new Vector3(2, 0, -4), agent.Transform.Position);
        Assert.Equal(new Vector3(2, 0, -4), agent.Destination);
    }

    [Fact]
    public void IsStopped_holds_the_agent_until_it_is_cleared_or_a_new_destination_is_given()
    {
        using var host = new HeadlessHost();
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(10, 0, 0));
        host.AdvanceSeconds(0.4f);
        agent.IsStopped = true;
        var heldAt = agent.Transform.Position;

        host.AdvanceSeconds(3);
        Assert.Equal(heldAt, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Stopping only pauses the walk: velocity drops to zero while the path is kept, so
        // clearing the flag is enough to continue.
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        host.AdvanceSeconds(3);
        AssertNear(new Vector3(10, 0, 0), agent.Transform.Position);

        agent.IsStopped = true;
        // A new destination clears IsStopped by itself.
        agent.SetDestination(new Vector3(0, 0, 0));
        Assert.False(agent.IsStopped);
        host.AdvanceSeconds(3);
        AssertNear(Vector3.Zero, agent.Transform.Position);
    }

    [Fact]
    public void Agents_walk_by_scaled_time_and_stand_still_at_time_scale_zero()
    {
        using var host = new HeadlessHost();
        var agent = Agent(Vector3.Zero, speed: 2);
        agent.SetDestination(new Vector3(0, 0, -100));

        GameTime.TimeScale = 0;
        host.AdvanceRealSeconds(2);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);

        GameTime.TimeScale = 0.5f;
        host.AdvanceRealSeconds(2);
        // 2 real seconds at scale 0.5 are 1 game second, so speed 2 gives 2 units. The wider
        // tolerance allows for about three frames of walking at 1/60 unit each.
        AssertNear(new Vector3(0, 0, -2), agent.Transform.Position, 0.05f);
    }

    [Fact]
    public void The_agent_stops_its_stopping_distance_short_and_a_disabled_agent_does_not_move()
    {
        using var host = new HeadlessHost();
        var agent = Agent(Vector3.Zero);
        agent.StoppingDistance = 2;
        agent.SetDestination(new Vector3(10, 0, 0));
        host.AdvanceSeconds(3);
        // 10 minus the stopping distance of 2 leaves the agent at 8, and that counts as arrived.
        AssertNear(new Vector3(8, 0, 0), agent.Transform.Position);
        Assert.False(agent.HasPath);

        agent.StoppingDistance = 0;
        agent.SetDestination(new Vector3(10, 0, 0));
        // Disabled before any frame has run with the new destination; an enabled agent would cover
        // the last 2 units within the second.
        agent.Enabled = false;
        host.AdvanceSeconds(1);
        AssertNear(new Vector3(8, 0, 0), agent.Transform.Position);
    }

    [Fact]
    public void The_agent_turns_no_faster_than_its_angular_speed()
    {
        using var host = new HeadlessHost();
        var agent = Agent(Vector3.Zero);
        agent.AngularSpeed = 90;
        // The target lies directly behind, as an unrotated agent faces -Z, so the full turn is 180
        // degrees and takes 2 seconds at this rate.
        agent.SetDestination(new Vector3(0, 0, 10));

        host.Step(30);

        // 30 steps are half a second, and 90 degrees per second gives 45. Wrap180 makes the check
        // independent of whether the angle is reported from 0 to 360 or signed.
        Assert.Equal(45f, EulerMath.Wrap180(agent.Transform.EulerAngles.Y), 1);
        host.AdvanceSeconds(2);
        AssertNear(Vector3.UnitZ, agent.Transform.Forward);
    }

    [Fact]
    public void An_agent_under_a_moved_parent_walks_to_the_world_point()
    {
        using var host = new HeadlessHost();
        var spawn = new GameObject("spawn");
        spawn.Transform.Position = new Vector3(5, 0, 5);
        // With the parent moved and turned, mixing up local and world coordinates would send the
        // agent to another place.
        spawn.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var agent = Agent(new Vector3(5, 0, 5), parent: spawn.Transform);
        agent.SetDestination(new Vector3(5, 0, 0));

        host.AdvanceSeconds(2);

        AssertNear(new Vector3(5, 0, 0), agent.Transform.Position);
    }

    [Fact]
    public void A_bad_destination_or_warp_is_refused_with_a_log_line_and_keeps_the_way()
    {
        using var host = new HeadlessHost();
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(4, 0, 0));

        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0, 0)));
        Assert.False(agent.Warp(new Vector3(0, float.PositiveInfinity, 0)));
        // The refused calls must leave the earlier path alone, so the agent still arrives at (4,
        // 0, 0).
        host.AdvanceSeconds(2);

        AssertNear(new Vector3(4, 0, 0), agent.Transform.Position);
        // One line per refusal, each naming the object so that the log shows which agent got the
        // bad point.
        Assert.Equal(2, host.LogLines.Count(l => l.Contains("walker")));
    }

    [Fact]
    public void A_warp_moves_the_agent_at_once_and_drops_its_path()
    {
        using var host = new HeadlessHost();
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(10, 0, 0));
        host.Step();

        agent.Warp(new Vector3(-3, 0, 2));
        // Had the old path survived the warp, the agent would have walked up to 5 units towards it
        // in this second.
        host.AdvanceSeconds(1);

        Assert.Equal(new Vector3(-3, 0, 2), agent.Transform.Position);
        Assert.False(agent.HasPath);
    }
}
