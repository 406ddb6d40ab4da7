namespace Hardpoint.Content.Levels.Themes;

/// <summary>The kinds of low cover a post can stand behind.</summary>
internal enum CoverKind { Sandbags, Crates, Barrier, Hesco, Rocks, Logs, LowWall, Vents }
