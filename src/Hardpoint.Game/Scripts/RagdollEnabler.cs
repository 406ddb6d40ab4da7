/*
 * Switches a skeleton between animated and physical motion by flipping settings on the joints and
 * rigid bodies gathered once at creation, so bones added under the root later are not switched.
 */
using Hardpoint.Engine.Animation;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;

/// <summary>Hands a soldier's skeleton to physics and back.</summary>
public class RagdollEnabler : Component
{
    public Transform? ragdollRoot;
    public Collider? OnDeathCollider;
    public bool activateRagDol;
    public List<Rigidbody> rigidbodies = [];
    public List<CharacterJoint> joints = [];

    protected override void OnCreated()
    {
        // With no root the lists keep what they hold, empty by default, and both switches then
        // change no bones.
        if (ragdollRoot is null) return;
        rigidbodies = ragdollRoot.GameObject.GetComponentsInChildren<Rigidbody>(includeInactive: true);
        joints = ragdollRoot.GameObject.GetComponentsInChildren<CharacterJoint>(includeInactive: true);
    }

    public void EnableRagdoll(Animator animator, NavAgent agent)
    {
        // The animator and agent stop first, so neither moves the soldier against the physics that
        // takes over.
        animator.Enabled = false;
        agent.Enabled = false;
        foreach (var joint in joints) joint.EnableCollision = true;
        foreach (var body in rigidbodies)
        {
            body.Velocity = System.Numerics.Vector3.Zero;
            body.DetectCollisions = true;
            body.UseGravity = true;
            body.IsKinematic = false;
        }
    }

    /// <summary>
    /// Reverses only joint collision, gravity and the kinematic flag; the animator and agent stay
    /// disabled until the caller enables them, and DetectCollisions stays on.
    /// </summary>
    public void DisableRagdoll()
    {
        foreach (var joint in joints) joint.EnableCollision = false;
        foreach (var body in rigidbodies)
        {
            body.UseGravity = false;
            body.IsKinematic = true;
        }
    }
}
