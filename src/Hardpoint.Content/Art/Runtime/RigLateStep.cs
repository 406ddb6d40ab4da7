using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Runtime;

/// <summary>
/// Gives every soldier rig of a world a second look at the end of the frame, after sequences, navigation and
/// trigger handlers have run, so a gun or heading that game code changed after the rig posed is eased rather
/// than drawn in its new place for one frame.
/// </summary>
public sealed class RigLateStep : IFrameSystem
{
    private readonly List<SoldierRig> rigs = [];

    /// <summary>The world's late step, plugged into its frame after trigger entries the first time it is asked for.</summary>
    public static RigLateStep Of(World world) => world.Service(static w =>
    {
        var step = new RigLateStep();
        w.AddSystem(FramePhase.Triggers, step);
        return step;
    });

    /// <summary>Adds a rig once; a rig whose soldier is gone drops out by itself.</summary>
    public void Add(SoldierRig rig)
    {
        if (!rigs.Contains(rig)) rigs.Add(rig);
    }

    public void Step(World world)
    {
        rigs.RemoveAll(static rig => rig.IsGone);
        foreach (var rig in rigs) rig.CatchLateChanges();
    }
}
