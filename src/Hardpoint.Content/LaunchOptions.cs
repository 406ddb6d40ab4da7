namespace Hardpoint.Content;

/// <summary>What the player asked for when starting the program: a scene, a mission, a gun, the bot.</summary>
public sealed record LaunchOptions
{
    public string? Scene { get; init; }
    public int? Level { get; init; }
    public int? Gun { get; init; }
    public bool Autoplay { get; init; }
}
