using BenchmarkDotNet.Attributes;
using Hardpoint.Content.Art.Sound;

namespace Hardpoint.Bench;

/// <summary>How long the game's sounds take to make at start-up.</summary>
[MemoryDiagnoser]
public class SoundLibraryBenchmarks
{
    [Benchmark(Description = "All clips, in parallel")]
    public int MakeAll() => SoundLibrary.MakeAll().Count;

    [Benchmark(Description = "All clips, one after another")]
    public int MakeEachInTurn() => SoundLibrary.Names.Sum(name => SoundLibrary.Make(name).Length);
}
