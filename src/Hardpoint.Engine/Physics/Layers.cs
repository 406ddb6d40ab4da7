namespace Hardpoint.Engine.Physics;

/// <summary>Physics layers (0–31) and the masks that select them: bit n of a mask selects layer n.</summary>
public static class Layers
{
    /// <summary>The layer that rays skip unless their mask asks for it; trigger volumes live here.</summary>
    public const int IgnoreRays = 2;

    /// <summary>Every layer.</summary>
    public const int AllMask = ~0;

    /// <summary>What rays test by default: every layer but <see cref="IgnoreRays"/>.</summary>
    public const int RayDefaultMask = ~(1 << IgnoreRays);

    /// <summary>Whether the mask selects the layer; a layer outside 0–31 is never selected.</summary>
    public static bool Selects(int mask, int layer) => (uint)layer < 32 && (mask & (1 << layer)) != 0;
}
