using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Rendering;

/// <summary>A closed range a value is picked from at random; a single number converts to a range of one value.</summary>
public readonly record struct ValueRange
{
    /// <summary>Ends that are not finite numbers count as zero; ends given the wrong way round are swapped.</summary>
    public ValueRange(float min, float max)
    {
        min = float.IsFinite(min) ? min : 0;
        max = float.IsFinite(max) ? max : 0;
        (Min, Max) = min <= max ? (min, max) : (max, min);
    }

    /// <summary>The lower end, never above <see cref="Max"/>.</summary>
    public float Min { get; }
    /// <summary>The upper end, never below <see cref="Min"/>.</summary>
    public float Max { get; }

    /// <summary>A range holding only this value, so a fixed number can be given where a range is asked for.</summary>
    public static implicit operator ValueRange(float value) => new(value, value);

    internal float Pick(GameRandom random) => random.Range(Min, Max);

    internal ValueRange AtLeast(float floor) => new(Math.Max(Min, floor), Math.Max(Max, floor));
}
