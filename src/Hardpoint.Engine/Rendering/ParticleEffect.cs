using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Rendering;

/// <summary>
/// Flashes, sparks, smoke, fire and explosions: particles emitted from the object's position along its forward
/// axis, simulated by the engine in scaled time in a fixed pool. Hiding the object stops and clears the effect;
/// showing it plays the effect again when <see cref="PlayOnEnable"/> is set.
/// </summary>
public sealed class ParticleEffect : Component
{
    private Particle[] particles = [];
    private ParticleView[] views = [];
    private int count;
    private bool burstPending;
    private float cycleTime;
    private int emittedThisCycle;

    /// <summary>The effect's look; setting a new one applies from the next frame, with its pool made now, while the effect is built.</summary>
    public ParticleSettings Settings
    {
        get;
        set
        {
            field = value ?? throw new ArgumentNullException(nameof(value), $"{Describe()} needs particle settings.");
            Resize(value.MaxParticles);
        }
    } = new();

    /// <summary>Play whenever the component becomes enabled on an active object.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>From <see cref="Play"/> until stopped, or, for a single cycle, until its last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>While new particles are still being born.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>How many particles are alive.</summary>
    public int ParticleCount => count;

    /// <summary>The live particles, valid until the next frame; empty when there are none.</summary>
    public ReadOnlySpan<ParticleView> Particles => views.AsSpan(0, count);

    /// <summary>Starts a cycle with its burst in this frame's simulation step; does nothing while already playing or when the object is inactive.</summary>
    public void Play()
    {
        if (IsPlaying || !IsActiveAndEnabled) return;
        IsPlaying = IsEmitting = burstPending = true;
        cycleTime = 0;
        emittedThisCycle = 0;
    }

    /// <summary>Stops emitting; the particles already alive live out their lifetimes.</summary>
    public void Stop() => IsPlaying = IsEmitting = burstPending = false;

    /// <summary>Removes every live particle at once; emission, if running, goes on.</summary>
    public void Clear() => count = 0;

    /// <summary>Lets the engine simulate and the host draw the effect, and plays it when <see cref="PlayOnEnable"/> is set.</summary>
    protected internal override void OnEnabled()
    {
        RenderScene.Of(GameObject.World).EnabledEffects.Add(this);
        if (PlayOnEnable) Play();
    }

    /// <summary>Stops and clears the effect and takes it out of simulation and drawing.</summary>
    protected internal override void OnDisabled()
    {
        Stop();
        Clear();
        RenderScene.Of(GameObject.World).EnabledEffects.Remove(this);
    }

    /// <summary>Ages, moves and emits particles over a step of scaled time, without allocating unless the pool size changed.</summary>
    internal void Step(float deltaTime, GameRandom random)
    {
        if (!IsPlaying && count == 0) return;
        var settings = Settings;
        Resize(settings.MaxParticles);
        var emitter = new Emitter(Transform.Position, Transform.Rotation, settings);

        Age(deltaTime, emitter);
        if (IsEmitting)
        {
            if (burstPending)
            {
                burstPending = false;
                Emit(settings.BurstCount, emitter, random);
            }
            else
            {
                Advance(deltaTime, emitter, random);
            }
        }
        if (!IsEmitting && count == 0) IsPlaying = false;
        UpdateViews(emitter);
    }

    private void Age(float deltaTime, in Emitter emitter)
    {
        var gravity = emitter.Settings.SimulationSpace == ParticleSpace.Local
            ? Vector3.Transform(emitter.Settings.Gravity, Quaternion.Inverse(emitter.Rotation))
            : emitter.Settings.Gravity;
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                p = particles[--count];
                continue;
            }
            p.Velocity += gravity * deltaTime;
            p.Position += p.Velocity * deltaTime;
            i++;
        }
    }

    /// <summary>Moves the cycle on, emitting at the rate and a burst at the start of every new cycle.</summary>
    private void Advance(float deltaTime, in Emitter emitter, GameRandom random)
    {
        var settings = emitter.Settings;
        cycleTime += deltaTime;
        while (true)
        {
            // Counted from the cycle's start rather than accumulated per frame, so a cycle emits exactly rate × duration.
            var due = (int)(settings.EmissionRate * Math.Min(cycleTime, settings.Duration) + 1e-4f) - emittedThisCycle;
            if (due > 0)
            {
                Emit(due, emitter, random);
                emittedThisCycle += due;
            }
            if (cycleTime < settings.Duration) return;
            if (!settings.Loop)
            {
                IsEmitting = false;
                return;
            }
            cycleTime -= settings.Duration;
            emittedThisCycle = 0;
            Emit(settings.BurstCount, emitter, random);
        }
    }

    private void Emit(int wanted, in Emitter emitter, GameRandom random)
    {
        var settings = emitter.Settings;
        for (var n = 0; n < wanted && count < particles.Length; n++)
        {
            var lifetime = settings.Lifetime.Pick(random);
            var direction = ConeDirection(settings.SpreadAngle, random);
            var speed = settings.StartSpeed.Pick(random);
            if (lifetime <= 0) continue;
            var local = settings.SimulationSpace == ParticleSpace.Local;
            particles[count++] = new Particle
            {
                Position = local ? Vector3.Zero : emitter.Position,
                Velocity = (local ? direction : Vector3.Transform(direction, emitter.Rotation)) * speed,
                Lifetime = lifetime,
            };
        }
    }

    /// <summary>A unit direction inside the cone of the half-angle around −Z, uniform over the cone's cap.</summary>
    private static Vector3 ConeDirection(float halfAngleDegrees, GameRandom random)
    {
        var cosLimit = MathF.Cos(halfAngleDegrees * MathF.PI / 180f);
        var cos = 1f - (1f - cosLimit) * random.Value;
        var sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        var (sinTurn, cosTurn) = MathF.SinCos(random.Range(0f, 2f * MathF.PI));
        return new Vector3(sin * cosTurn, sin * sinTurn, -cos);
    }

    private void UpdateViews(in Emitter emitter)
    {
        var settings = emitter.Settings;
        var local = settings.SimulationSpace == ParticleSpace.Local;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var position = local ? emitter.Position + Vector3.Transform(p.Position, emitter.Rotation) : p.Position;
            var life = p.Age / p.Lifetime;
            views[i] = new ParticleView(position, settings.SizeAt(life), settings.ColorAt(life));
        }
    }

    private void Resize(int capacity)
    {
        if (particles.Length == capacity) return;
        var kept = Math.Min(count, capacity);
        var resized = new Particle[capacity];
        particles.AsSpan(0, kept).CopyTo(resized);
        particles = resized;
        views = new ParticleView[capacity];
        count = kept;
    }

    private readonly record struct Emitter(Vector3 Position, Quaternion Rotation, ParticleSettings Settings);

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
    }
}
