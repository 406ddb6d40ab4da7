namespace Hardpoint.Content;

/// <summary>What the player asked for when starting the program: a scene, a mission, a gun, the bot, a seed.</summary>
public sealed record LaunchOptions
{
    public string? Scene { get; init; }
    public int? Level { get; init; }
    public int? Gun { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>Seeds the world's random numbers, so a run repeats.</summary>
    public int? Seed { get; init; }
}
