using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Physics;

/// <summary>
/// Marks its object as a moving body. Unless kinematic it moves by its velocity each frame (scaled time),
/// falls under gravity when asked and comes to rest on solid colliders below it.
/// </summary>
public sealed class Rigidbody : Component, IMovingBody
{
    /// <summary>World velocity in units per second of scaled time.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by whoever sets its transform.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>When clear the body falls through everything and its colliders raise no trigger entries.</summary>
    public bool DetectCollisions { get; set; } = true;

    bool IMovingBody.RaisesTriggerEntries => DetectCollisions;

    /// <summary>Starts moving the body each frame by scaled time.</summary>
    protected internal override void OnEnabled() => BodyMotion.Of(GameObject.World).Add(this);

    /// <summary>Stops moving the body; its velocity is kept.</summary>
    protected internal override void OnDisabled() => BodyMotion.Of(GameObject.World).Remove(this);
}
