using System.Numerics;

namespace Hardpoint.Desktop.Rendering;

/// <summary>The scene's sun (the way its light travels, and its colour) and the ambient light.</summary>
internal readonly record struct SceneLight(Vector3 Direction, Vector3 Color, Vector3 Ambient);
