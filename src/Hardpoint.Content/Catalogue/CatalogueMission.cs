namespace Hardpoint.Content.Catalogue;

/// <summary>One mission of the chapter. <see cref="Name"/> with the mission's index forms its completion key, so it must never change.</summary>
public sealed record CatalogueMission(string Name, string Description, int Reward, bool Boss = false);
