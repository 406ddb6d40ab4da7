/*
 * Measures how much a frame costs with many suspended sequences, against a baseline of none. Setup
 * resets the world, gives each object a Looper whose Kind picks its sort of wait, and runs 120
 * frames (two seconds) so that the waits are spread out before Frame is timed.
 */
using BenchmarkDotNet.Attributes;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

namespace Hardpoint.Bench;

/// <summary>One frame with endless sequences waiting on frames, scaled and real seconds, and conditions.</summary>
[MemoryDiagnoser]
public class SequenceStepBenchmark
{
    private World world = null!;

    [Params(0, 1000)]
    public int Sequences;

    private sealed class Looper : Component
    {
        public int Kind;
        public int Ticks;

        protected override void OnCreated() => StartSequence(Run());

        private IEnumerator<Wait> Run()
        {
            // Created once outside the loop, so that waiting on it again allocates no new
            // delegate.
            Func<bool> everyOther = () => (Ticks & 1) == 0;
            while (true)
            {
                Ticks++;
                yield return Kind switch
                {
                    0 => Wait.Frame,
                    1 => Wait.Seconds(0.05f),
                    2 => Wait.RealSeconds(0.1f),
                    _ => Wait.Until(everyOther),
                };
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        world = World.Reset();
        // Kind is set before the component is added, so it is in place when OnCreated starts the
        // sequence. With 1000 objects, each kind gets 250.
        for (var i = 0; i < Sequences; i++) new GameObject($"looper{i}").AddComponent(new Looper { Kind = i % 4 });
        for (var i = 0; i < 120; i++) world.RunFrame(1f / 60);
    }

    [Benchmark]
    public void Frame() => world.RunFrame(1f / 60);
}
