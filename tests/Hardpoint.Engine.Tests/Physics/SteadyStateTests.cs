/*
 * Proves that stepping the host and running physics queries allocate no managed memory once
 * buffers have grown, using agents that walk inside trigger spheres.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Physics;
using static Hardpoint.Engine.Tests.Physics.Shapes;

namespace Hardpoint.Engine.Tests.Physics;

public class SteadyStateTests
{
    [Fact]
    public void Queries_and_frames_with_walking_agents_in_trigger_volumes_allocate_nothing_once_warm()
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < 20; i++)
        {
            Box(new Vector3(i * 3, 0, -5), new Vector3(1, 2, 1));
            Sphere(new Vector3(i * 3, 0, 0), 3, trigger: true, layer: Layers.IgnoreRays);
            // The goal is 500 away so that the agents are still walking during the measured
            // frames.
            Capsule(new Vector3(i * 3, 0, 0), 0.4f, 1.8f, CapsuleAxis.Y).GameObject.AddComponent<NavAgent>().SetDestination(new Vector3(i * 3, 0, 500));
        }
        // The scene holds 60 colliders, so a capacity of 64 keeps the list itself from growing.
        var found = new List<Collider>(64);

        void Work()
        {
            host.Step();
            for (var i = 0; i < 50; i++)
            {
                // Boxes stand at multiples of three, so rays at other x values pass between them
                // and misses are covered too.
                PhysicsWorld.Raycast(new Vector3(i, 0, 10), -Vector3.UnitZ, out _, 100);
                PhysicsWorld.OverlapSphere(new Vector3(i, 0, 0), 3, found);
            }
        }

        for (var i = 0; i < 20; i++) Work();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Work();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
