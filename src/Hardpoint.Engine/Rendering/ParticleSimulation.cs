using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Rendering;

/// <summary>Steps every enabled particle effect of a world once per frame, in scaled time.</summary>
internal sealed class ParticleSimulation(RenderScene scene) : IFrameSystem
{
    public void Step(World world)
    {
        var effects = scene.EnabledEffects;
        for (var i = 0; i < effects.Count; i++)
        {
            try { effects[i].Step(world.Clock.DeltaTime, world.Random); }
            catch (Exception e) { Log.Exception(e, $"the particles of {effects[i].Describe()}"); }
        }
    }
}
