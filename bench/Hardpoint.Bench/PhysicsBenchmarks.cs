/*
 * Times ray casts, sphere overlaps and whole frames against one randomly scattered scene. Setup
 * creates the host first, then the colliders, the walkers and a table of 256 query rays, all drawn
 * from one seeded generator. The query benchmarks step through that table with a shared counter,
 * while Frame advances the host and so moves the scene on. Cleanup disposes the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Bench;

/// <summary>Queries against a level-sized field of 500 colliders, and one frame with walking agents and trigger volumes.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    /// <summary>
    /// Must stay a power of two, because the queries wrap their index with a mask of RayCount - 1.
    /// </summary>
    private const int RayCount = 256;
    private readonly List<Collider> found = new(128);
    private readonly Vector3[] origins = new Vector3[RayCount];
    private readonly Vector3[] directions = new Vector3[RayCount];
    private HeadlessHost host = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        // The fixed seed gives each run the same scene. Adding, removing or reordering a draw
        // shifts everything drawn after it, so results stop being comparable.
        var random = new Random(7);
        Vector3 Anywhere(float height) => new(random.NextSingle() * 100 - 50, random.NextSingle() * height, random.NextSingle() * 100 - 50);

        for (var i = 0; i < 500; i++)
        {
            var o = new GameObject($"c{i}");
            o.Transform.Position = Anywhere(4);
            o.Transform.LocalEulerAngles = new Vector3(0, random.NextSingle() * 360, 0);
            switch (i % 3)
            {
                case 0: o.AddComponent<BoxCollider>().Size = new Vector3(1 + random.NextSingle() * 3, 1 + random.NextSingle() * 2, 0.5f + random.NextSingle()); break;
                case 1: o.AddComponent<SphereCollider>().Radius = 0.3f + random.NextSingle(); break;
                default: o.AddComponent<CapsuleCollider>(); break;
            }
            // Every tenth object, 50 of the 500, becomes a trigger on the ray-ignoring layer. The
            // lookup relies on the switch above having added a collider in each case.
            if (i % 10 == 0)
            {
                o.Layer = Layers.IgnoreRays;
                o.GetComponent<Collider>()!.IsTrigger = true;
            }
        }
        for (var i = 0; i < 20; i++)
        {
            var walker = new GameObject($"walker{i}");
            walker.Transform.Position = Anywhere(0);
            walker.AddComponent<CapsuleCollider>();
            var agent = walker.AddComponent<NavAgent>();
            // So slow that walkers should still be under way during measurement, since
            // destinations can lie tens of units off.
            agent.Speed = 0.01f;
            agent.SetDestination(Anywhere(0));
        }
        for (var i = 0; i < RayCount; i++)
        {
            origins[i] = Anywhere(2) with { Y = 1.6f };
            // Scaling Y by 0.2 keeps it within 0.1 of zero before normalising, so most rays run
            // close to level.
            directions[i] = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, (random.NextSingle() - 0.5f) * 0.2f, random.NextSingle() - 0.5f));
        }
        host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "Raycast, 500 colliders, 100 units")]
    public bool Raycast()
    {
        // The mask wraps the counter: 255 gives 255, 256 gives 0. A negative counter would still
        // land within 0 to 255.
        var i = next++ & (RayCount - 1);
        return PhysicsWorld.Raycast(origins[i], directions[i], out _, 100f);
    }

    [Benchmark(Description = "OverlapSphere, 500 colliders, radius 5")]
    public int OverlapSphere()
    {
        var i = next++ & (RayCount - 1);
        return PhysicsWorld.OverlapSphere(origins[i], 5f, found);
    }

    [Benchmark(Description = "Frame: 20 agents, 500 colliders, 50 triggers")]
    public void Frame() => host.Step();
}
