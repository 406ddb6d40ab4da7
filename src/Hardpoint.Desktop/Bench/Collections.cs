/*
 * Snapshots the runtime's running collection counts; subtracting an earlier snapshot leaves the
 * collections of the stretch between them.
 */
namespace Hardpoint.Desktop.Bench;

/// <summary>Collections so far in each generation.</summary>
internal readonly record struct Collections(int Gen0, int Gen1, int Gen2)
{
    public static Collections Now() => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    public Collections Since(Collections before) => new(Gen0 - before.Gen0, Gen1 - before.Gen1, Gen2 - before.Gen2);
}
