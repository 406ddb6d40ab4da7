namespace Hardpoint.Content.Levels.Themes;

/// <summary>The kinds of railway wagon.</summary>
internal enum WagonKind { Box, Tank, Flat }
