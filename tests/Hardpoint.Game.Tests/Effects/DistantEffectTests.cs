/*
 * Checks that particle effects grow with distance from the camera, so that a far hit stays
 * visible. LargestParticle builds one effect in a fresh host at a given distance, and the theory
 * compares its results for each look.
 */
using System.Numerics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Looks = Hardpoint.Content.Art.Effects.ParticleLooks;

namespace Hardpoint.Game.Tests.Effects;

public class DistantEffectTests
{
    /// <summary>The largest particle of the effect and its children a frame after it is shown this far ahead of the camera.</summary>
    private static float LargestParticle(Func<GameObject> build, float distance)
    {
        using var host = new GameTestHost();
        new GameObject("Eye").AddComponent<Camera>();
        var effect = Looks.Hidden(build());
        // The camera looks along negative Z. The effect is placed while hidden, so it is already
        // at its distance when it is shown.
        effect.Transform.Position = new Vector3(0, 0, -distance);
        effect.SetActive(true);
        host.Step();
        return effect.GetComponentsInChildren<ParticleEffect>().SelectMany(e => e.Particles.ToArray()).Max(p => p.Size);
    }

    public static TheoryData<string, Func<GameObject>> EveryLook => new()
    {
        { "spark", Looks.MetalSpark },
        { "blood", Looks.BloodSpark },
        { "muzzle flash", Looks.MuzzleFlash },
        { "explosion", Looks.Explosion },
    };

    [Theory]
    [MemberData(nameof(EveryLook))]
    public void An_effect_far_away_grows_so_it_covers_about_as_much_of_the_screen_as_nearby(string look, Func<GameObject> build)
    {
        var near = LargestParticle(build, 2);
        var far = LargestParticle(build, 120);

        // At 60 times the distance the particles must be over three times as large, while at 4 m
        // they stay within 0.5 of their size at 2 m.
        Assert.True(far > near * 3, $"The {look} at 120 m is {far}, at 2 m {near}.");
        Assert.Equal(near, LargestParticle(build, 4), 0.5f);
    }
}
