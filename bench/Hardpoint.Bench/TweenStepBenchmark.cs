/*
 * Measures the cost of a frame with many tweens active, against a baseline of none. Setup resets
 * the world, gives each object one tween and runs 120 frames, two seconds, which covers the
 * longest single loop. Frame then keeps advancing the same tweens.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Tweening;

namespace Hardpoint.Bench;

/// <summary>One frame with a mix of endless tweens running: scale pulses, moves, spins, paths and shakes.</summary>
[MemoryDiagnoser]
public class TweenStepBenchmark
{
    private static readonly Vector3[] Path = [new(10, 5, 0), new(20, -5, 0), new(30, 0, 0)];
    private World world = null!;

    [Params(0, 1000)]
    public int Tweens;

    [GlobalSetup]
    public void Setup()
    {
        world = World.Reset();
        for (var i = 0; i < Tweens; i++)
        {
            var transform = new GameObject($"item{i}").Transform;
            // With 1000 objects, each of the five sorts gets 200. All loop without end (-1); a
            // finite tween would finish and leave later frames with less work to measure.
            switch (i % 5)
            {
                case 0: transform.TweenScale(1.08f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo); break;
                case 1: transform.TweenLocalMove(new Vector3(5, 0, 0), 1).SetLoops(-1); break;
                case 2: transform.TweenLocalRotate(new Vector3(0, 360, 0), 2, RotateMode.Full).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental); break;
                case 3: transform.TweenLocalPath(Path, 1.5f, PathKind.CatmullRom, 10).SetLoops(-1, LoopType.Yoyo); break;
                default: transform.ShakePosition(0.3f, 0.5f).SetLoops(-1); break;
            }
        }
        for (var i = 0; i < 120; i++) world.RunFrame(1f / 60);
    }

    [Benchmark]
    public void Frame() => world.RunFrame(1f / 60);
}
