namespace Hardpoint.Content.Levels.Themes;

/// <summary>What a fence is made of between its posts.</summary>
internal enum FenceKind { Chain, Planks, Rails }
