/*
 * Guards a world's first particle effect being created halfway through a frame, from inside
 * another system's step.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tests.Rendering;

public class ParticleSystemStartTests
{
    private sealed class ShowsAnEffect : IFrameSystem
    {
        public ParticleEffect? Shown;

        /// <summary>
        /// The ??= creates the effect on the first step only; the second step finds Shown set and
        /// leaves it playing.
        /// </summary>
        public void Step(World world) => Shown ??= new GameObject("explosion").AddComponent<ParticleEffect>();
    }

    [Fact]
    public void The_first_effect_of_a_world_may_appear_during_another_system_step()
    {
        using var host = new HeadlessHost();
        var trigger = new ShowsAnEffect();
        host.World.AddSystem(FramePhase.Triggers, trigger);

        host.Step(2);
        Assert.True(trigger.Shown!.IsPlaying);
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception"));
    }
}
