
namespace Hardpoint.Content.Levels;

/// <summary>
/// The player's cover pose at a checkpoint: the animation's "cover_direction" (−1 leans left, 0 over the top,
/// 1 leans right) and "cover_height" (0 crouched behind low cover, 1 standing) at rest and while aiming.
/// </summary>
internal readonly record struct CoverPose(float ZoomDirection, float ZoomHeight, float IdleDirection, float IdleHeight)
{
    /// <summary>Crouched behind low cover, rising over it to aim.</summary>
    public static readonly CoverPose Low = new(0, 1, 0, 0);

    /// <summary>Crouched at the left end of low cover, rising and leaning right round it to aim.</summary>
    public static readonly CoverPose LowLeanRight = new(1, 1, 0, 0);

    /// <summary>Crouched at the right end of low cover, rising and leaning left round it to aim.</summary>
    public static readonly CoverPose LowLeanLeft = new(-1, 1, 0, 0);
}
