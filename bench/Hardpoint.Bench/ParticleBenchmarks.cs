/*
 * Measures the cost of a frame while looping particle effects hold a fixed total of live
 * particles. Setup resets the world before creating objects, seeds its random source so runs
 * repeat, and steps 240 frames (four seconds) to fill the pools. Frame then advances that same
 * world, so state carries over from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Bench;

/// <summary>One frame of a world whose only work is 2,000 live particles, split over one or twenty effects.</summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private const int TotalParticles = 2000;
    private World world = null!;

    [Params(1, 20)]
    public int Effects;

    [Params(ParticleSpace.World, ParticleSpace.Local)]
    public ParticleSpace Space;

    [GlobalSetup]
    public void Setup()
    {
        world = World.Reset();
        world.Random.Seed(1);
        // Effects must divide 2000 evenly to keep the total: 20 effects get 100 each. Emitting 200
        // a second with lifetimes of at least one second then outruns the cap of 100.
        var perEffect = TotalParticles / Effects;
        var look = new ParticleSettings
        {
            Loop = true,
            MaxParticles = perEffect,
            EmissionRate = perEffect * 2,
            Lifetime = new ValueRange(1, 2),
            SpreadAngle = 60,
            StartSpeed = new ValueRange(0.5f, 2),
            Gravity = new Vector3(0, 0.5f, 0),
            StartSize = 0.2f,
            EndSize = 1,
            SimulationSpace = Space,
        };
        for (var i = 0; i < Effects; i++)
        {
            var emitter = new GameObject($"smoke{i}");
            emitter.Transform.Position = new Vector3(i, 0, 0);
            emitter.AddComponent(new ParticleEffect { Settings = look });
        }
        // Fill the pools before measuring.
        for (var frame = 0; frame < 240; frame++) world.RunFrame(1 / 60f);
    }

    [Benchmark]
    public void Frame() => world.RunFrame(1 / 60f);
}
