using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Navigation;

/// <summary>One world's enabled agents and waypoint graphs; moves the agents each frame by scaled time.</summary>
internal sealed class NavigationSystem : IFrameSystem
{
    private readonly List<NavAgent> agents = [];
    private readonly List<NavGraph> graphs = [];

    private NavigationSystem(World world) => world.AddSystem(FramePhase.Navigation, this);

    public static NavigationSystem Of(World world) => world.Service(static w => new NavigationSystem(w));

    /// <summary>The graph agents plan on: the one enabled last, or none.</summary>
    public NavGraph? Graph => graphs.Count > 0 ? graphs[^1] : null;

    public void AddAgent(NavAgent agent) => agents.Add(agent);
    public void RemoveAgent(NavAgent agent) => agents.Remove(agent);
    public void AddGraph(NavGraph graph) => graphs.Add(graph);
    public void RemoveGraph(NavGraph graph) => graphs.Remove(graph);

    public void Step(World world)
    {
        var dt = world.Clock.DeltaTime;
        for (var i = 0; i < agents.Count; i++) agents[i].Advance(dt);
    }
}
