using System.Numerics;
using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Engine.Rendering;

/// <summary>
/// The look of a particle effect, shareable between effects. Values out of range are brought into it:
/// counts, times, sizes and speeds below zero count as zero, and numbers that are not finite take the nearest sensible value.
/// </summary>
public sealed record ParticleSettings
{
    /// <summary>The most particles one effect may hold.</summary>
    public const int PoolLimit = 100_000;

    /// <summary>Length in seconds of one emission cycle: a burst at its start, then the emission rate throughout. At least 0.01.</summary>
    public float Duration { get; init => field = Finite(value, 1f, 0.01f, 3600f); } = 1f;

    /// <summary>Repeat the cycle until stopped; otherwise emit one cycle and end when the last particle dies.</summary>
    public bool Loop { get; init; }

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; init => field = Math.Clamp(value, 0, PoolLimit); }

    /// <summary>Particles per second of scaled time during each cycle.</summary>
    public float EmissionRate { get; init => field = Finite(value, 0f, 0f, PoolLimit); }

    /// <summary>How long each particle lives, in seconds of scaled time; a particle with no lifetime is not emitted.</summary>
    public ValueRange Lifetime { get; init => field = value.AtLeast(0); } = 1f;

    /// <summary>Speed at birth in world units per second, along a direction inside the spread cone.</summary>
    public ValueRange StartSpeed { get; init => field = value.AtLeast(0); } = 1f;

    /// <summary>Half-angle in degrees of the cone around the emitter's forward axis (−Z) that particles leave along: 0 a line, 180 every way.</summary>
    public float SpreadAngle { get; init => field = Finite(value, 0f, 0f, 180f); } = 15f;

    /// <summary>Acceleration in world units per second squared, along the world's axes in both spaces.</summary>
    public Vector3 Gravity { get; init => field = new(Finite(value.X, 0, -1e4f, 1e4f), Finite(value.Y, 0, -1e4f, 1e4f), Finite(value.Z, 0, -1e4f, 1e4f)); }

    /// <summary>Diameter in world units at birth.</summary>
    public float StartSize { get; init => field = Finite(value, 0f, 0f, 1e4f); } = 0.1f;

    /// <summary>Diameter in world units at the end of life.</summary>
    public float EndSize { get; init => field = Finite(value, 0f, 0f, 1e4f); } = 0.1f;

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; init; } = Color.White;

    /// <summary>Colour at the end of life; by default white fading out.</summary>
    public Color EndColor { get; init; } = Color.White.WithAlpha(0);

    /// <summary>Size of the pool: live particles never outnumber it.</summary>
    public int MaxParticles { get; init => field = Math.Clamp(value, 0, PoolLimit); } = 100;

    /// <summary>Whether live particles stay where they were born or move with the emitter.</summary>
    public ParticleSpace SimulationSpace { get; init; } = ParticleSpace.World;

    /// <summary>Alpha blending for smoke, additive for flashes and fire.</summary>
    public ParticleBlend Blend { get; init; } = ParticleBlend.Alpha;

    /// <summary>Diameter at a fraction of life from 0 (birth) to 1 (death).</summary>
    public float SizeAt(float life) => StartSize + (EndSize - StartSize) * Math.Clamp(life, 0f, 1f);

    /// <summary>Colour at a fraction of life from 0 (birth) to 1 (death).</summary>
    public Color ColorAt(float life) => Color.Lerp(StartColor, EndColor, life);

    private static float Finite(float value, float fallback, float min, float max) =>
        float.IsNaN(value) ? fallback : Math.Clamp(value, min, max);
}
