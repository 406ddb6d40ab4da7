using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tweening;

/// <summary>
/// The offsets a shake passes through: from zero, through one offset per vibration, back to zero. Each offset
/// points roughly away from the last one, turned by up to the randomness in degrees, and is no longer than the strength.
/// </summary>
internal sealed class ShakePattern
{
    private readonly Vector3[] offsets;
    private readonly float strength;
    private readonly float randomness;
    private readonly bool fadeOut;

    public ShakePattern(float strength, int vibrato, float randomness, bool fadeOut)
    {
        offsets = new Vector3[Math.Max(1, vibrato) + 2];
        this.strength = float.IsFinite(strength) ? Math.Abs(strength) : 0;
        this.randomness = float.IsFinite(randomness) ? Math.Clamp(randomness, 0, 180) : 0;
        this.fadeOut = fadeOut;
    }

    /// <summary>Draws a fresh set of offsets from the game's random numbers.</summary>
    public void Roll(GameRandom random)
    {
        var vibrations = offsets.Length - 2;
        var direction = RandomDirection(random);
        for (var i = 1; i <= vibrations; i++)
        {
            var fade = fadeOut ? 1 - (i - 1) / (float)vibrations : 1;
            offsets[i] = direction * (strength * fade);
            direction = Turn(-direction, random.Range(-randomness, randomness) * EulerMath.Deg2Rad, random);
        }
    }

    /// <summary>The offset at a fraction of the shake; zero at both ends.</summary>
    public Vector3 At(float fraction)
    {
        if (!(fraction > 0) || fraction >= 1) return Vector3.Zero;
        var position = fraction * (offsets.Length - 1);
        var index = (int)position;
        return Vector3.Lerp(offsets[index], offsets[index + 1], position - index);
    }

    private static Vector3 RandomDirection(GameRandom random)
    {
        var z = random.Range(-1f, 1f);
        var angle = random.Range(0f, 2 * MathF.PI);
        var radius = MathF.Sqrt(Math.Max(0, 1 - z * z));
        return new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), z);
    }

    private static Vector3 Turn(Vector3 direction, float radians, GameRandom random)
    {
        var axis = Vector3.Cross(direction, RandomDirection(random));
        if (axis.LengthSquared() < 1e-8f) axis = Vector3.Cross(direction, MathF.Abs(direction.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return Vector3.Normalize(Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), radians)));
    }
}
