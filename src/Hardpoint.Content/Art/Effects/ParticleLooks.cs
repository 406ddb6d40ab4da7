using System.Numerics;
using Hardpoint.Content.Art.Runtime;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Effects;

/// <summary>
/// The particle looks of the game, each built as a fresh active object holding one <see cref="ParticleEffect"/>
/// that plays whenever it is shown. Callers parent them and usually hide them until needed.
/// </summary>
public static class ParticleLooks
{
    // Effects emit along their forward axis (−Z); this turns it up for smoke and flames.
    private static readonly Vector3 Upward = new(-90, 0, 0);

    private static readonly ParticleSettings BloodLook = new()
    {
        Duration = 0.1f, BurstCount = 22, MaxParticles = 24,
        Lifetime = new ValueRange(0.12f, 0.3f), StartSpeed = new ValueRange(1.5f, 4.5f), SpreadAngle = 70,
        Gravity = new Vector3(0, -7, 0), StartSize = 0.16f, EndSize = 0.05f,
        StartColor = new Color(0.62f, 0.03f, 0.03f), EndColor = new Color(0.3f, 0.0f, 0.0f, 0f),
        Blend = ParticleBlend.Alpha,
    };

    private static readonly ParticleSettings MetalLook = new()
    {
        Duration = 0.1f, BurstCount = 20, MaxParticles = 22,
        Lifetime = new ValueRange(0.1f, 0.35f), StartSpeed = new ValueRange(3f, 8f), SpreadAngle = 55,
        Gravity = new Vector3(0, -9.8f, 0), StartSize = 0.07f, EndSize = 0.015f,
        StartColor = new Color(1f, 0.93f, 0.6f), EndColor = new Color(1f, 0.45f, 0.05f, 0f),
        Blend = ParticleBlend.Additive,
    };

    private static readonly ParticleSettings FireballLook = new()
    {
        Duration = 0.15f, BurstCount = 40, EmissionRate = 60, MaxParticles = 60,
        Lifetime = new ValueRange(0.35f, 0.8f), StartSpeed = new ValueRange(1.5f, 6.5f), SpreadAngle = 110,
        Gravity = new Vector3(0, 3f, 0), StartSize = 1.0f, EndSize = 2.6f,
        StartColor = new Color(0.95f, 0.6f, 0.22f), EndColor = new Color(0.6f, 0.14f, 0.02f, 0f),
        Blend = ParticleBlend.Additive,
    };

    // Born over the first moments rather than in one burst, so the fireball shows before the smoke rolls over it.
    private static readonly ParticleSettings BlastSmokeLook = new()
    {
        Duration = 0.6f, EmissionRate = 30, MaxParticles = 30,
        Lifetime = new ValueRange(1.2f, 2.2f), StartSpeed = new ValueRange(0.8f, 2.5f), SpreadAngle = 180,
        Gravity = new Vector3(0, 1.5f, 0), StartSize = 0.8f, EndSize = 3.4f,
        StartColor = new Color(0.36f, 0.28f, 0.22f, 0.45f), EndColor = new Color(0.42f, 0.41f, 0.4f, 0f),
        Blend = ParticleBlend.Alpha,
    };

    private static readonly ParticleSettings BlastSparkLook = MetalLook with
    {
        BurstCount = 40, MaxParticles = 42, Lifetime = new ValueRange(0.4f, 1.1f), StartSpeed = new ValueRange(5f, 14f),
        SpreadAngle = 180, StartSize = 0.1f, EndSize = 0.03f,
    };

    private static readonly ParticleSettings SmokeLook = new()
    {
        Duration = 1f, Loop = true, EmissionRate = 9, MaxParticles = 40,
        Lifetime = new ValueRange(2f, 3.5f), StartSpeed = new ValueRange(0.5f, 1.2f), SpreadAngle = 22,
        Gravity = new Vector3(0.25f, 0.35f, 0), StartSize = 0.5f, EndSize = 2.4f,
        StartColor = new Color(0.2f, 0.19f, 0.18f, 0.6f), EndColor = new Color(0.42f, 0.41f, 0.4f, 0f),
        Blend = ParticleBlend.Alpha,
    };

    private static readonly ParticleSettings FireLook = new()
    {
        Duration = 1f, Loop = true, EmissionRate = 45, MaxParticles = 50,
        Lifetime = new ValueRange(0.35f, 0.75f), StartSpeed = new ValueRange(0.6f, 1.6f), SpreadAngle = 20,
        Gravity = new Vector3(0, 1.6f, 0), StartSize = 0.5f, EndSize = 0.12f,
        StartColor = new Color(1f, 0.78f, 0.32f), EndColor = new Color(0.9f, 0.16f, 0.02f, 0f),
        Blend = ParticleBlend.Additive,
    };

    private static readonly ParticleSettings MuzzleLook = new()
    {
        Duration = 0.05f, Loop = true, BurstCount = 4, MaxParticles = 10,
        Lifetime = new ValueRange(0.04f, 0.07f), StartSpeed = new ValueRange(1f, 3f), SpreadAngle = 12,
        StartSize = 0.28f, EndSize = 0.1f, SimulationSpace = ParticleSpace.Local,
        StartColor = new Color(1f, 0.95f, 0.7f), EndColor = new Color(1f, 0.55f, 0.1f, 0f),
        Blend = ParticleBlend.Additive,
    };

    /// <summary>A spray of blood for a hit on a soldier.</summary>
    public static GameObject BloodSpark() => Readable(Effect("BloodSpark", BloodLook), 6);

    /// <summary>Hot sparks for a hit on metal: turrets, barrels.</summary>
    public static GameObject MetalSpark() => Readable(Effect("MetalSpark", MetalLook), 6);

    /// <summary>A fireball with a rolling cloud of smoke and flying sparks, billowing upward so its big flat flames do not cut hard edges into the ground; it shakes the player's view.</summary>
    public static GameObject Explosion()
    {
            // The smoke is the root, so it draws first and the fireball glows through it instead of under a dark cloud.
        var blast = Effect("Explosion", BlastSmokeLook, Upward);
        Effect("Fireball", FireballLook).Transform.SetParent(blast.Transform, keepWorldPlacement: false);
        Effect("Sparks", BlastSparkLook).Transform.SetParent(blast.Transform, keepWorldPlacement: false);
        blast.AddComponent<BlastShake>();
        return Readable(blast, 30);
    }

    /// <summary>A column of dark smoke rising for as long as it is shown.</summary>
    public static GameObject Smoke() => Effect("Smoke", SmokeLook, Upward);

    /// <summary>Flames licking upward for as long as they are shown.</summary>
    public static GameObject Fire() => Effect("Fire", FireLook, Upward);

    /// <summary>A flickering flash at a muzzle, along the object's forward axis.</summary>
    public static GameObject MuzzleFlash() => Readable(Effect("MuzzleFlash", MuzzleLook), 8);

    /// <summary>Hides an effect until something shows it, optionally placing it under a parent first.</summary>
    public static GameObject Hidden(GameObject effect, Transform? parent = null, Vector3 position = default)
    {
        if (parent is not null)
        {
            effect.Transform.SetParent(parent, keepWorldPlacement: false);
            effect.Transform.LocalPosition = position;
        }
        effect.SetActive(false);
        return effect;
    }

    // Seen from farther than this many metres, the effect grows to stay readable.
    private static GameObject Readable(GameObject effect, float fullSizeWithin)
    {
        effect.AddComponent<ReadableAtDistance>().fullSizeWithin = fullSizeWithin;
        return effect;
    }

    private static GameObject Effect(string name, ParticleSettings look, Vector3 euler = default)
    {
        var owner = new GameObject(name);
        owner.Transform.LocalEulerAngles = euler;
        owner.AddComponent<ParticleEffect>().Settings = look;
        return owner;
    }
}
