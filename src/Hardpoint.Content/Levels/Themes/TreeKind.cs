namespace Hardpoint.Content.Levels.Themes;

/// <summary>The kinds of tree a mission plants.</summary>
internal enum TreeKind { Pine, Broadleaf, Palm, Dead }
