namespace Hardpoint.Content.Levels.Themes;

/// <summary>The top of a building.</summary>
internal enum RoofKind { Flat, Gable, None }
