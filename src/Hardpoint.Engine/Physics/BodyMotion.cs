using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Physics;

/// <summary>Moves one world's non-kinematic rigid bodies by scaled time, with gravity, resting them on solid colliders below.</summary>
internal sealed class BodyMotion : IFrameSystem
{
    // How far below a body's underside a surface still counts as under it, so a resting body stays put.
    private const float RestTolerance = 1e-3f;

    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> own = [];
    private readonly ColliderRegistry colliders;

    private BodyMotion(World world)
    {
        colliders = ColliderRegistry.Of(world);
        world.AddSystem(FramePhase.Navigation, this);
    }

    public static BodyMotion Of(World world) => world.Service(static w => new BodyMotion(w));

    public void Add(Rigidbody body) => bodies.Add(body);

    public void Remove(Rigidbody body) => bodies.Remove(body);

    public void Step(World world)
    {
        var dt = world.Clock.DeltaTime;
        if (dt <= 0) return;
        for (var i = 0; i < bodies.Count; i++)
            if (!bodies[i].IsKinematic) Advance(bodies[i], dt);
    }

    private void Advance(Rigidbody body, float dt)
    {
        var velocity = body.Velocity;
        if (body.UseGravity) velocity += PhysicsWorld.Gravity * dt;
        var step = velocity * dt;
        if (step.Y < 0 && body.DetectCollisions && FindGround(body, out var underside, out var ground) && underside + step.Y <= ground)
        {
            step.Y = ground - underside;
            velocity.Y = 0;
        }
        body.Velocity = velocity;
        if (step != Vector3.Zero) body.Transform.Position += step;
    }

    // The body's underside is the bottom of its own solid colliders (or its position if it has none); the ground is the
    // highest top of any other solid collider that lies under that footprint and not above the underside.
    private bool FindGround(Rigidbody body, out float underside, out float ground)
    {
        own.Clear();
        body.GameObject.CollectInChildren(own);
        var min = body.Transform.Position;
        var max = min;
        var hasShape = false;
        foreach (var c in own)
        {
            if (c.IsTrigger || !c.IsActiveAndEnabled) continue;
            var (cMin, cMax) = c.Bounds;
            min = hasShape ? Vector3.Min(min, cMin) : cMin;
            max = hasShape ? Vector3.Max(max, cMax) : cMax;
            hasShape = true;
        }
        underside = min.Y;
        ground = float.NegativeInfinity;
        foreach (var c in colliders.Colliders)
        {
            if (c.IsTrigger) continue;
            var (cMin, cMax) = c.Bounds;
            if (cMax.Y > underside + RestTolerance || cMax.Y <= ground) continue;
            if (cMin.X > max.X || cMax.X < min.X || cMin.Z > max.Z || cMax.Z < min.Z) continue;
            if (own.Contains(c)) continue;
            ground = cMax.Y;
        }
        return ground > float.NegativeInfinity;
    }
}
