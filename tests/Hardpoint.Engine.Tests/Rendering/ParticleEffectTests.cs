/*
 * Exercises ParticleEffect from emission to death: bursts and rates, the pool limit, looping,
 * stopping, hiding, simulation spaces, gravity and settings validation. MakeEffect attaches an
 * effect to a new object, and stepping the HeadlessHost then emits and ages its particles. Most
 * tests derive from Still, whose zero speed keeps particles where they were born, so counts and
 * positions can be predicted. Emitting and playing are separate states: a single cycle stops
 * emitting after its duration but keeps playing until its last particle is gone.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Tests.Rendering;

public class ParticleEffectTests
{
    private static readonly ParticleSettings Still = new() { StartSpeed = 0, Lifetime = 5, Duration = 1 };

    private static ParticleEffect MakeEffect(ParticleSettings settings, bool playOnEnable = true, Vector3 position = default)
    {
        var emitter = new GameObject("effect");
        emitter.Transform.Position = position;
        // The settings are filled in before the effect is attached, so they are in place when
        // enabling it starts playback.
        return (ParticleEffect)emitter.AddComponent(new ParticleEffect { Settings = settings, PlayOnEnable = playOnEnable });
    }

    [Fact]
    public void A_burst_emits_its_count_at_the_emitter_in_the_frame_it_plays()
    {
        using var host = new HeadlessHost();
        var flash = MakeEffect(Still with { BurstCount = 12, StartSize = 0.3f, StartColor = Color.Yellow }, position: new Vector3(1, 2, 3));
        host.Step();

        Assert.Equal(12, flash.ParticleCount);
        Assert.All(flash.Particles.ToArray(), p => Assert.Equal(new ParticleView(new Vector3(1, 2, 3), 0.3f, Color.Yellow), p));
        Assert.Contains(flash, RenderScene.Current.ParticleEffects);
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_a_single_cycle_then_ends()
    {
        using var host = new HeadlessHost();
        var sparks = MakeEffect(Still with { BurstCount = 5, Lifetime = 0.5f, Duration = 0.2f });
        host.Step();
        // At 0.4 seconds the 0.2 second cycle is over but the particles, which live 0.5, are not.
        // The effect therefore still plays without emitting.
        host.AdvanceSeconds(0.4f);
        Assert.Equal(5, sparks.ParticleCount);
        Assert.True(sparks.IsPlaying);
        Assert.False(sparks.IsEmitting);

        host.AdvanceSeconds(0.2f);
        Assert.Equal(0, sparks.ParticleCount);
        Assert.False(sparks.IsPlaying);
    }

    [Theory]
    [InlineData(50, 0f)]
    [InlineData(0, 1000f)]
    public void Live_particles_never_outnumber_the_pool(int burst, float rate)
    {
        // Both ways of overfilling are covered: one burst of 50, and a rate of 1000 per second,
        // against a pool of 10.
        using var host = new HeadlessHost();
        var smoke = MakeEffect(Still with { Loop = true, BurstCount = burst, EmissionRate = rate, MaxParticles = 10 });
        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            Assert.InRange(smoke.ParticleCount, 0, 10);
        }
        Assert.Equal(10, smoke.ParticleCount);

        // Shrinking the pool on a running effect removes the surplus at the next step rather than
        // waiting for particles to die.
        smoke.Settings = smoke.Settings with { MaxParticles = 4 };
        host.Step();
        Assert.Equal(4, smoke.ParticleCount);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(7f)]
    [InlineData(150f)]
    public void One_cycle_emits_its_rate_times_its_duration(float rate)
    {
        using var host = new HeadlessHost();
        var fire = MakeEffect(Still with { EmissionRate = rate, Duration = 1, MaxParticles = 1000 });
        // Runs past the 1 second cycle but well short of the 5 second lifetime, so the live count
        // equals the number emitted. At a step of 1/60 second, a rate of 7 yields about 0.12
        // particles and 150 yields 2.5, so fractions have to carry over between frames.
        host.AdvanceSeconds(1.5f);

        Assert.Equal((int)rate, fire.ParticleCount);
        Assert.False(fire.IsEmitting);
        Assert.True(fire.IsPlaying);
    }

    [Fact]
    public void A_looping_effect_bursts_every_cycle_until_stopped()
    {
        using var host = new HeadlessHost();
        var looping = MakeEffect(Still with { Loop = true, Duration = 0.5f, BurstCount = 3, Lifetime = 0.2f });
        host.AdvanceSeconds(10);
        Assert.True(looping.IsPlaying);
        // Each burst lives 0.2 of the 0.5 second cycle, so within half a second the count must
        // both drop to 0 and return to 3.
        Assert.True(host.StepUntil(() => looping.ParticleCount == 0, 0.5f));
        Assert.True(host.StepUntil(() => looping.ParticleCount == 3, 0.5f));

        looping.Stop();
        // Stop ends playing at once, unlike a cycle that runs out, but the particles already alive
        // finish their lives.
        Assert.False(looping.IsPlaying);
        host.Step();
        Assert.Equal(3, looping.ParticleCount);
        host.AdvanceSeconds(2);
        Assert.Equal(0, looping.ParticleCount);
    }

    [Fact]
    public void Clear_removes_the_particles_while_emission_goes_on()
    {
        using var host = new HeadlessHost();
        var smoke = MakeEffect(Still with { Loop = true, EmissionRate = 60 });
        host.AdvanceSeconds(0.5f);
        smoke.Clear();
        Assert.Equal(0, smoke.ParticleCount);
        Assert.True(smoke.Particles.IsEmpty);

        host.Step(3);
        // A rate of 60 gives about one particle per frame at 60 frames a second; the range leaves
        // room for the fraction carried over.
        Assert.InRange(smoke.ParticleCount, 1, 3);
        Assert.True(smoke.IsPlaying);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void Hiding_the_object_clears_the_effect_and_showing_it_plays_again_if_asked(bool playOnEnable, int afterShowing)
    {
        using var host = new HeadlessHost();
        var flash = MakeEffect(Still with { BurstCount = 4 }, playOnEnable);
        // Needed when playOnEnable is false. When it is true the effect has already been started,
        // and playing again must not double the burst to 8.
        flash.Play();
        host.Step();
        Assert.Equal(4, flash.ParticleCount);

        flash.GameObject.SetActive(false);
        Assert.Equal(0, flash.ParticleCount);
        Assert.False(flash.IsPlaying);
        Assert.DoesNotContain(flash, RenderScene.Current.ParticleEffects);
        // Play on a hidden object has no effect and is not remembered: with playOnEnable false,
        // showing the object leaves the count at 0.
        flash.Play();
        Assert.False(flash.IsPlaying);

        flash.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(afterShowing, flash.ParticleCount);
    }

    [Fact]
    public void Size_and_colour_run_from_start_to_end_over_a_life()
    {
        var look = new ParticleSettings { StartSize = 1, EndSize = 3, StartColor = Color.White, EndColor = new Color(1, 0, 0, 0) };
        Assert.Equal(1f, look.SizeAt(0));
        Assert.Equal(3f, look.SizeAt(1));
        // The argument is the fraction of life elapsed and is held between 0 and 1, so 7 gives the
        // end size and -1 the start colour.
        Assert.Equal(3f, look.SizeAt(7));
        Assert.Equal(Color.White, look.ColorAt(-1));
        Assert.Equal(new Color(1, 0, 0, 0), look.ColorAt(1));

        using var host = new HeadlessHost();
        var puff = MakeEffect(Still with { BurstCount = 1, Lifetime = 1, StartSize = 1, EndSize = 3, EndColor = new Color(1, 0, 0, 0) });
        host.Step();
        host.AdvanceSeconds(0.5f);
        var halfway = puff.Particles[0];
        // Halfway, the size is 1 + (3 - 1) * 0.5 = 2 and alpha has dropped from 1 to 0.5. One
        // decimal is compared because the age is only accurate to a frame.
        Assert.Equal(2f, halfway.Size, 1);
        Assert.Equal(0.5f, halfway.Color.A, 1);
    }

    [Theory]
    [InlineData(ParticleSpace.World, 0f)]
    [InlineData(ParticleSpace.Local, 5f)]
    public void Local_particles_move_with_their_emitter_and_world_particles_stay(ParticleSpace space, float expectedX)
    {
        using var host = new HeadlessHost();
        var trail = MakeEffect(Still with { BurstCount = 2, SimulationSpace = space });
        host.Step();
        // The emitter moves after the burst. Particle positions are reported in world coordinates
        // for both spaces, so local particles show x = 5 and world particles stay at 0.
        trail.Transform.Position = new Vector3(5, 0, 0);
        host.Step();
        Assert.All(trail.Particles.ToArray(), p => Assert.Equal(expectedX, p.Position.X, 4));
    }

    [Fact]
    public void Particles_stand_still_while_the_time_scale_is_zero()
    {
        using var host = new HeadlessHost();
        var sparks = MakeEffect(new ParticleSettings { BurstCount = 3, StartSpeed = 2, Lifetime = 0.5f });
        host.Step(2);
        var before = sparks.Particles.ToArray();

        GameTime.TimeScale = 0;
        host.AdvanceRealSeconds(3);
        Assert.Equal(before, sparks.Particles.ToArray());
    }

    [Fact]
    public void Particles_leave_inside_the_spread_cone_at_a_speed_in_range()
    {
        using var host = new HeadlessHost();
        var muzzle = MakeEffect(new ParticleSettings { BurstCount = 200, MaxParticles = 200, SpreadAngle = 30, StartSpeed = new ValueRange(2, 4) });
        // Emission happens in the step, so turning the emitter here still sets the direction of
        // the burst.
        muzzle.Transform.LookAt(new Vector3(1, 0, 0));
        host.Step(2);

        foreach (var p in muzzle.Particles)
        {
            // After two steps the particles have moved for exactly one, from an emitter at the
            // origin, so position divided by the step is the velocity.
            var velocity = p.Position / host.FrameStep;
            // Rounding can push the dot product slightly above 1, where Acos returns NaN; hence
            // the clamp. The spread is measured from the axis, so 30 is the largest angle allowed.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(velocity), Vector3.UnitX), -1, 1)) * 180 / MathF.PI;
            Assert.InRange(angle, 0, 30.01f);
            Assert.InRange(velocity.Length(), 1.999f, 4.001f);
        }
    }

    [Fact]
    public void Gravity_pulls_particles_along_the_world_axes()
    {
        using var host = new HeadlessHost();
        var debris = MakeEffect(Still with { BurstCount = 1, Gravity = new Vector3(0, -10, 0), SimulationSpace = ParticleSpace.Local });
        // Rolled by 90 degrees, a local -Y would point along the world X axis. The expected x of 0
        // shows that gravity ignores the emitter's rotation even in local space.
        debris.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        host.Step();
        host.AdvanceSeconds(1);
        var p = debris.Particles[0].Position;
        // Half of 10 times 1 squared is 5; rounding to whole units absorbs the error of stepwise
        // integration.
        Assert.Equal(-5f, p.Y, 0);
        Assert.Equal(0f, p.X, 3);
    }

    [Fact]
    public void A_seeded_run_repeats_exactly()
    {
        ParticleView[] Run()
        {
            using var host = new HeadlessHost();
            // Seeding has to come before the first step, where the burst draws its random values.
            GameRandom.Shared.Seed(7);
            var blast = MakeEffect(new ParticleSettings { BurstCount = 30, SpreadAngle = 180, StartSpeed = new ValueRange(1, 6), Lifetime = new ValueRange(0.5f, 2) });
            host.AdvanceSeconds(0.7f);
            // Copies the particles out before the host is disposed at the end of the run, so the
            // two results can be compared.
            return blast.Particles.ToArray();
        }

        var first = Run();
        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void Settings_out_of_range_are_brought_into_range()
    {
        var bad = new ParticleSettings
        {
            Duration = 0,
            BurstCount = -3,
            EmissionRate = float.NaN,
            Lifetime = new ValueRange(float.NaN, -2),
            StartSpeed = new ValueRange(5, 1),
            SpreadAngle = 400,
            StartSize = -1,
            EndSize = float.PositiveInfinity,
            MaxParticles = -5,
            Gravity = new Vector3(float.NaN, -9.81f, 0),
        };

        // NaN becomes 0, negatives rise to 0, and an infinite size is capped at 10000. A reversed
        // range such as (5, 1) is reordered, and gravity is repaired per component, so its valid
        // -9.81 survives.
        Assert.Equal(0.01f, bad.Duration);
        Assert.Equal(0, bad.BurstCount);
        Assert.Equal(0f, bad.EmissionRate);
        Assert.Equal(new ValueRange(0, 0), bad.Lifetime);
        Assert.Equal(new ValueRange(1, 5), bad.StartSpeed);
        Assert.Equal(180f, bad.SpreadAngle);
        Assert.Equal(0f, bad.StartSize);
        Assert.Equal(1e4f, bad.EndSize);
        Assert.Equal(0, bad.MaxParticles);
        Assert.Equal(new Vector3(0, -9.81f, 0), bad.Gravity);
    }

    [Fact]
    public void An_effect_with_no_pool_or_no_lifetime_emits_nothing_and_ends()
    {
        using var host = new HeadlessHost();
        var noPool = MakeEffect(Still with { BurstCount = 5, MaxParticles = 0 });
        var noLife = MakeEffect(Still with { BurstCount = 5, Lifetime = 0 });
        // Just past the 1 second duration: an effect that cannot hold particles must still end
        // instead of waiting for some to die.
        host.AdvanceSeconds(1.1f);

        Assert.Equal(0, noPool.ParticleCount);
        Assert.Equal(0, noLife.ParticleCount);
        Assert.False(noPool.IsPlaying);
        Assert.False(noLife.IsPlaying);
        Assert.Throws<ArgumentNullException>(() => noPool.Settings = null!);
    }

    [Fact]
    public void Stepping_a_full_pool_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var smoke = MakeEffect(new ParticleSettings { Loop = true, EmissionRate = 2000, BurstCount = 100, MaxParticles = 2000, Lifetime = new ValueRange(0.5f, 1.5f), SpreadAngle = 90, Gravity = new Vector3(0, 1, 0) });
        var random = host.World.Random;
        // 200 steps are about 3.3 seconds, beyond the longest life of 1.5, so births and deaths
        // are in balance before measuring. Calling Step directly leaves the rest of the host's
        // frame out of the measurement.
        for (var i = 0; i < 200; i++) smoke.Step(1 / 60f, random);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) smoke.Step(1 / 60f, random);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 2000 particles a second with a middle lifetime of 1 second keep about 2000 alive, right
        // at the pool limit, so the measured steps ran with a nearly full pool.
        Assert.InRange(smoke.ParticleCount, 1900, 2000);
    }
}
