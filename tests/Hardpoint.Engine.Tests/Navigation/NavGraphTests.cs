/*
 * Checks how a NavAgent picks its way through a NavGraph. AroundTheWall builds a graph with a
 * short and a long way round, and Walk sends an agent off and records its position after each
 * frame, so tests can judge the route as well as the end point. The wall is only implied by the
 * nodes: no collider is made, and an agent without a usable route walks straight through the
 * place.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tests.Navigation;

public class NavGraphTests
{
    // A wall stands between (0,0,0) and (10,0,0); the graph goes round it either near side (z = 3) or far side (z = -8).
    private static NavGraph AroundTheWall(Vector3 offset = default)
    {
        // Node positions are relative to this object, so the offset moves the whole graph.
        var level = new GameObject("level");
        level.Transform.Position = offset;
        var graph = level.AddComponent<NavGraph>();
        var start = graph.AddNode(new Vector3(1, 0, 0));
        var nearCorner1 = graph.AddNode(new Vector3(3, 0, 3));
        var nearCorner2 = graph.AddNode(new Vector3(7, 0, 3));
        var farCorner1 = graph.AddNode(new Vector3(3, 0, -8));
        var farCorner2 = graph.AddNode(new Vector3(7, 0, -8));
        var end = graph.AddNode(new Vector3(9, 0, 0));
        // Near way: 1 + 3.61 + 4 + 3.61 + 1, about 13.2 units between (0,0,0) and (10,0,0). The
        // far way below comes to about 22.5.
        graph.Connect(start, nearCorner1);
        graph.Connect(nearCorner1, nearCorner2);
        graph.Connect(nearCorner2, end);
        graph.Connect(start, farCorner1);
        graph.Connect(farCorner1, farCorner2);
        graph.Connect(farCorner2, end);
        return graph;
    }

    /// <summary>
    /// Runs for a fixed time and not until arrival, so the seconds must cover the route at speed 4;
    /// the near way takes about 3.3 seconds. The trail starts with the first frame after the
    /// destination is set.
    /// </summary>
    private static (NavAgent Agent, List<Vector3> Trail) Walk(HeadlessHost host, Vector3 from, Vector3 to, float seconds)
    {
        var o = new GameObject("walker");
        o.Transform.Position = from;
        var agent = o.AddComponent<NavAgent>();
        agent.Speed = 4;
        agent.SetDestination(to);
        var trail = new List<Vector3>();
        // The handler stays attached to the host, but it records only this walker, so a second
        // Walk on the same host gets a trail of its own.
        host.FrameCompleted += () => trail.Add(o.Transform.Position);
        host.AdvanceSeconds(seconds);
        return (agent, trail);
    }

    [Fact]
    public void An_agent_follows_the_shortest_way_round_through_the_graph_and_ends_at_its_destination()
    {
        using var host = new HeadlessHost();
        AroundTheWall();

        var (agent, trail) = Walk(host, Vector3.Zero, new Vector3(10, 0, 0), 10);

        // At speed 4 a frame covers about 0.067 units, so some recorded point has to fall within
        // 0.1 of a corner the agent really passes.
        Assert.Contains(trail, p => Vector3.Distance(p, new Vector3(3, 0, 3)) < 0.1f);
        Assert.Contains(trail, p => Vector3.Distance(p, new Vector3(7, 0, 3)) < 0.1f);
        Assert.DoesNotContain(trail, p => p.Z < -0.01f);
        // Between the two near corners the agent has to stay on the edge at z = 3; a lower z would
        // mean a cut through the wall.
        Assert.DoesNotContain(trail, p => p.X is > 3.1f and < 6.9f && p.Z < 2.9f);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), agent.Transform.Position) < 1e-3f);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void The_remaining_distance_counts_the_way_round()
    {
        using var host = new HeadlessHost();
        AroundTheWall();
        var o = new GameObject("walker");
        var agent = o.AddComponent<NavAgent>();

        agent.SetDestination(new Vector3(10, 0, 0));

        // From the start to node (1,0,0), out to the corner (2 across and 3 deep, so the root of
        // 13), 4 along the wall, and the same back. No frame has run, so the route is already
        // known when SetDestination returns.
        var expected = 1 + MathF.Sqrt(13) + 4 + MathF.Sqrt(13) + 1;
        Assert.Equal(expected, agent.RemainingDistance, 3);
    }

    [Fact]
    public void The_graph_moves_with_its_level_and_a_disabled_graph_is_not_used()
    {
        using var host = new HeadlessHost();
        var graph = AroundTheWall(new Vector3(0, 0, 100));

        var (_, shifted) = Walk(host, new Vector3(0, 0, 100), new Vector3(10, 0, 100), 10);
        // The near corner at z = 3 moves to 103 with the level's offset of 100.
        Assert.Contains(shifted, p => Vector3.Distance(p, new Vector3(3, 0, 103)) < 0.1f);

        // With its only graph switched off, the same trip becomes a straight line at z = 100.
        graph.Enabled = false;
        var (_, straight) = Walk(host, new Vector3(0, 0, 100), new Vector3(10, 0, 100), 10);
        Assert.All(straight, p => Assert.Equal(100f, p.Z, 3));
    }

    [Fact]
    public void Without_a_way_through_the_graph_the_agent_walks_straight()
    {
        using var host = new HeadlessHost();
        var graph = new GameObject("level").AddComponent<NavGraph>();
        // Two nodes that are never connected: the graph is enabled but offers no route, and the
        // agent must not stand still because of that.
        graph.AddNode(new Vector3(0, 0, 5));
        graph.AddNode(new Vector3(10, 0, 5));

        var (agent, trail) = Walk(host, Vector3.Zero, new Vector3(10, 0, 0), 5);

        Assert.All(trail, p => Assert.Equal(0f, p.Z, 3));
        Assert.Equal(10f, agent.Transform.Position.X, 3);
    }

    [Fact]
    public void Joining_a_node_that_does_not_exist_says_which()
    {
        using var host = new HeadlessHost();
        var graph = new GameObject("level").AddComponent<NavGraph>();
        graph.AddNode(Vector3.Zero);

        // Nodes are numbered from 0 in the order they are added, so 0 exists and 3 does not. The
        // message names both ends of the refused join.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => graph.Connect(0, 3));

        Assert.Contains("cannot join 0 and 3", error.Message);
    }
}
