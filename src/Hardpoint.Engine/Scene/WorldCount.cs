namespace Hardpoint.Engine.Scene;

/// <summary>
/// A running count of one kind of thing, kept by each world: numbering starts again with every run, so a run
/// repeats whatever ran in the process before it.
/// </summary>
public sealed class WorldCount<TKind>
{
    private int count;

    /// <summary>The world's next number of this kind: 0, then 1, 2, …</summary>
    public static int Next(World world) => world.Service(static _ => new WorldCount<TKind>()).count++;
}
