namespace Hardpoint.Content.Art.Sound;

/// <summary>Seeded white noise, so every clip comes out the same on every run.</summary>
public struct NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next white-noise sample in −1..1.</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>The next uniform value in 0..1.</summary>
    public float NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (float)(1 << 24);
    }
}
