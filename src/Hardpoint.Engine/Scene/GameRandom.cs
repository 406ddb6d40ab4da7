namespace Hardpoint.Engine.Scene;

/// <summary>The world's one source of random numbers; seed it and a run repeats exactly.</summary>
public sealed class GameRandom
{
    private Random random = new();

    /// <summary>Restarts the numbers from a seed, so the same calls give the same numbers again.</summary>
    public void Seed(int seed) => random = new Random(seed);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        var t = random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return min + (max - min) * t;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => Range(0f, 1f);

    /// <summary>The current world's random numbers.</summary>
    public static GameRandom Shared => World.Current.Random;
}
