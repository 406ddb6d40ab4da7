/*
 * Makes two particle objects, one for blood and one for metal, from fixed settings. Blood and
 * Metal differ only in the name and numbers they pass to Effect, which creates the object,
 * attaches the settings and switches it off. Each call makes a new object, so a caller should keep
 * the result and reuse it.
 */
using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.GamePlay;

/// <summary>The two hit effects the player's shots show where they land; hidden until a shot moves and shows one.</summary>
internal static class HitSparks
{
    /// <summary>
    /// One burst of 26 fits under the limit of 40, but two at once would ask for 52. The end colour
    /// has alpha 0, so particles fade out while they shrink.
    /// </summary>
    public static GameObject Blood() => Effect("BloodSpark", new ParticleSettings
    {
        Duration = 0.3f,
        BurstCount = 26,
        Lifetime = new ValueRange(0.25f, 0.5f),
        StartSpeed = new ValueRange(1.5f, 4.5f),
        SpreadAngle = 70,
        Gravity = new Vector3(0, -7, 0),
        StartSize = 0.09f,
        EndSize = 0.03f,
        StartColor = new Color(0.62f, 0.03f, 0.03f),
        EndColor = new Color(0.3f, 0.01f, 0.01f, 0),
        MaxParticles = 40,
    });

    /// <summary>
    /// Faster, wider and shorter-lived than the blood. Additive blending adds the colour to what
    /// lies behind, so overlapping sparks brighten.
    /// </summary>
    public static GameObject Metal() => Effect("MetalSpark", new ParticleSettings
    {
        Duration = 0.2f,
        BurstCount = 30,
        Lifetime = new ValueRange(0.15f, 0.4f),
        StartSpeed = new ValueRange(3f, 8f),
        SpreadAngle = 80,
        Gravity = new Vector3(0, -9, 0),
        StartSize = 0.06f,
        EndSize = 0.01f,
        StartColor = new Color(1f, 0.85f, 0.45f),
        EndColor = new Color(1f, 0.4f, 0.05f, 0),
        MaxParticles = 40,
        Blend = ParticleBlend.Additive,
    });

    /// <summary>
    /// The settings are in place before the object is switched off, so showing it later needs no
    /// further setup.
    /// </summary>
    private static GameObject Effect(string name, ParticleSettings settings)
    {
        var o = new GameObject(name);
        o.AddComponent<ParticleEffect>().Settings = settings;
        o.SetActive(false);
        return o;
    }
}
