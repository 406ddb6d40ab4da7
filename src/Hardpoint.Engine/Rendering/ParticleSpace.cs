namespace Hardpoint.Engine.Rendering;

/// <summary>Where live particles are kept: fixed in the world, or carried along with the emitter's position and rotation (not its scale).</summary>
public enum ParticleSpace
{
    /// <summary>Particles stay where they were born as the emitter moves.</summary>
    World,
    /// <summary>Particles move and turn with the emitter.</summary>
    Local,
}
