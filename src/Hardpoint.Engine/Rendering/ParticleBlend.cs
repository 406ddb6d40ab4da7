namespace Hardpoint.Engine.Rendering;

/// <summary>How the host blends particles over the scene.</summary>
public enum ParticleBlend
{
    /// <summary>Blended by their alpha: smoke and dust.</summary>
    Alpha,
    /// <summary>Added to the colour behind: glows, flashes and fire.</summary>
    Additive,
}
