
namespace Hardpoint.Content.Art.Rig;

/// <summary>What a soldier wears on his head.</summary>
public enum Headgear { Helmet, Beret }
