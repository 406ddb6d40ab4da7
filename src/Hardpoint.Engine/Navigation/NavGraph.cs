using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Navigation;

/// <summary>
/// A level's waypoint graph: nodes in this object's local space joined by two-way edges. While it is enabled,
/// agents of its world that are given a destination walk to the node nearest them, along the shortest chain of
/// edges to the node nearest the destination, and then to the destination. Distances are measured on the ground (XZ).
/// </summary>
public sealed class NavGraph : Component
{
    private readonly List<Vector3> nodes = [];
    private readonly List<List<int>> edges = [];
    private readonly PriorityQueue<int, float> open = new();
    private Vector3[] worldNodes = [];
    private float[] cost = [];
    private int[] cameFrom = [];

    /// <summary>The nodes' positions in this object's local space, by index.</summary>
    public IReadOnlyList<Vector3> Nodes => nodes;

    /// <summary>Adds a node at a local position and returns its index.</summary>
    public int AddNode(Vector3 localPosition)
    {
        nodes.Add(localPosition);
        edges.Add([]);
        return nodes.Count - 1;
    }

    /// <summary>Joins two nodes by an edge that can be walked both ways.</summary>
    public void Connect(int a, int b)
    {
        if ((uint)a >= (uint)nodes.Count || (uint)b >= (uint)nodes.Count)
            throw new ArgumentOutOfRangeException(nameof(a), $"Graph '{Name}' has {nodes.Count} nodes; cannot join {a} and {b}.");
        if (a == b || edges[a].Contains(b)) return;
        edges[a].Add(b);
        edges[b].Add(a);
    }

    /// <summary>Makes this the graph agents route through; the one enabled last counts.</summary>
    protected internal override void OnEnabled() => NavigationSystem.Of(GameObject.World).AddGraph(this);

    /// <summary>Takes the graph out of routing; later routes go through the graph enabled before it, or straight.</summary>
    protected internal override void OnDisabled() => NavigationSystem.Of(GameObject.World).RemoveGraph(this);

    /// <summary>Appends the world positions of the nodes on the way from one point to another; false (nothing appended) when there is none.</summary>
    internal bool AppendRoute(Vector3 from, Vector3 to, List<Vector3> route)
    {
        var count = nodes.Count;
        if (count == 0) return false;
        PrepareSearch(count);
        var start = Nearest(from);
        var goal = Nearest(to);
        if (!Search(start, goal)) return false;

        var first = route.Count;
        for (var n = goal; n >= 0; n = cameFrom[n]) route.Add(worldNodes[n]);
        route.Reverse(first, route.Count - first);
        return true;
    }

    private void PrepareSearch(int count)
    {
        if (worldNodes.Length < count)
        {
            worldNodes = new Vector3[count];
            cost = new float[count];
            cameFrom = new int[count];
        }
        var matrix = Transform.WorldMatrix;
        for (var i = 0; i < count; i++)
        {
            worldNodes[i] = Vector3.Transform(nodes[i], matrix);
            cost[i] = float.PositiveInfinity;
            cameFrom[i] = -1;
        }
    }

    private int Nearest(Vector3 point)
    {
        var best = 0;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < nodes.Count; i++)
        {
            var d = Ground.DistanceSquared(point, worldNodes[i]);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    // A* over the edges, with the straight ground distance to the goal as the estimate.
    private bool Search(int start, int goal)
    {
        open.Clear();
        cost[start] = 0;
        open.Enqueue(start, Ground.Distance(worldNodes[start], worldNodes[goal]));
        while (open.TryDequeue(out var node, out var estimate))
        {
            if (node == goal) return true;
            if (estimate - Ground.Distance(worldNodes[node], worldNodes[goal]) > cost[node] + 1e-4f) continue;
            foreach (var next in edges[node])
            {
                var through = cost[node] + Ground.Distance(worldNodes[node], worldNodes[next]);
                if (through >= cost[next]) continue;
                cost[next] = through;
                cameFrom[next] = node;
                open.Enqueue(next, through + Ground.Distance(worldNodes[next], worldNodes[goal]));
            }
        }
        return false;
    }
}
