using System.Numerics;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Navigation;

/// <summary>
/// Walks its object on the ground (XZ; its height is kept) to a destination, straight or through the level's
/// waypoint graph, turning to face its way. It moves in the navigation phase of each frame by scaled time, so it
/// stands still at time scale 0. Arrival ends the path without setting <see cref="IsStopped"/>.
/// </summary>
public sealed class NavAgent : Component, IMovingBody
{
    // Closer than this to a corner counts as being on it.
    private const float CornerSlack = 1e-4f;

    private readonly List<Vector3> corners = [];
    private int nextCorner;
    private Vector3 destination;
    private bool hasDestination;

    /// <summary>Top walking speed in units per second of scaled time.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Top turning speed in degrees per second of scaled time.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>How far short of the destination the agent stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Holds the agent where it is, keeping its path; clearing it, or giving a new destination, moves it on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>World velocity over the last navigation step; zero while standing.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>True from a new destination until arrival (or a warp).</summary>
    public bool HasPath { get; private set; }

    /// <summary>The last destination given, or the agent's position if none was; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => hasDestination ? destination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>Ground distance left along the path; after arrival, the ground distance to the destination.</summary>
    public float RemainingDistance
    {
        get
        {
            var from = Transform.Position;
            if (!HasPath) return hasDestination ? Ground.Distance(from, destination) : 0f;
            var total = 0f;
            for (var i = nextCorner; i < corners.Count; i++)
            {
                total += Ground.Distance(from, corners[i]);
                from = corners[i];
            }
            return total;
        }
    }

    bool IMovingBody.RaisesTriggerEntries => true;

    /// <summary>Plans a way to the point and sets off, clearing <see cref="IsStopped"/>. A non-finite point is refused with a log line and changes nothing.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Ground.IsFinite(target))
        {
            Log.Write($"{Name}: destination {target} is not a position; the agent keeps its way.");
            return false;
        }
        destination = target;
        hasDestination = true;
        IsStopped = false;
        corners.Clear();
        nextCorner = 0;
        NavigationSystem.Of(GameObject.World).Graph?.AppendRoute(Transform.Position, target, corners);
        corners.Add(target);
        HasPath = true;
        return true;
    }

    /// <summary>Moves the agent to the point at once and drops its path. A non-finite point is refused with a log line.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Ground.IsFinite(position))
        {
            Log.Write($"{Name}: cannot warp to {position}; the agent stays where it is.");
            return false;
        }
        Transform.Position = position;
        corners.Clear();
        nextCorner = 0;
        HasPath = false;
        hasDestination = false;
        Velocity = Vector3.Zero;
        return true;
    }

    /// <summary>Joins the world's navigation, so the agent walks again from the next navigation phase.</summary>
    protected internal override void OnEnabled() => NavigationSystem.Of(GameObject.World).AddAgent(this);

    /// <summary>Leaves navigation and stops dead; the destination and path are kept for when it is enabled again.</summary>
    protected internal override void OnDisabled()
    {
        Velocity = Vector3.Zero;
        NavigationSystem.Of(GameObject.World).RemoveAgent(this);
    }

    internal void Advance(float dt)
    {
        Velocity = Vector3.Zero;
        if (IsStopped || !HasPath || !(dt > 0)) return;

        var start = Transform.Position;
        var position = start;
        var budget = Speed > 0 && float.IsFinite(Speed) ? Speed * dt : 0f;
        var heading = Vector3.Zero;
        while (nextCorner < corners.Count)
        {
            var last = nextCorner == corners.Count - 1;
            var stopShort = last && StoppingDistance > 0 ? StoppingDistance : 0f;
            var toCorner = Ground.Flat(corners[nextCorner] - position);
            var distance = toCorner.Length();
            if (distance <= stopShort + CornerSlack)
            {
                if (last) Arrive();
                else nextCorner++;
                continue;
            }
            heading = toCorner / distance;
            var reach = distance - stopShort;
            if (reach > budget)
            {
                position += heading * budget;
                break;
            }
            position += heading * reach;
            budget -= reach;
            if (last) Arrive();
            else nextCorner++;
        }

        if (position != start)
        {
            Transform.Position = position;
            Velocity = (position - start) / dt;
        }
        if (heading != Vector3.Zero) TurnToward(heading, dt);
    }

    private void Arrive()
    {
        corners.Clear();
        nextCorner = 0;
        HasPath = false;
    }

    private void TurnToward(Vector3 heading, float dt)
    {
        var forward = Transform.Forward;
        var yaw = MathF.Atan2(forward.X, -forward.Z) * EulerMath.Rad2Deg;
        var wanted = MathF.Atan2(heading.X, -heading.Z) * EulerMath.Rad2Deg;
        var turn = EulerMath.Wrap180(wanted - yaw);
        var most = AngularSpeed > 0 && float.IsFinite(AngularSpeed) ? AngularSpeed * dt : 0f;
        if (MathF.Abs(turn) < 1e-3f || most <= 0) return;
        Transform.Rotation = EulerMath.FromEuler(0, yaw + Math.Clamp(turn, -most, most), 0);
    }
}
