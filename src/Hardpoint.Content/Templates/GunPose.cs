using System.Numerics;

namespace Hardpoint.Content.Templates;

/// <summary>A gun's local position and Euler rotation under the soldier's gun mount (the middle of his shoulders).</summary>
public readonly record struct GunPose(Vector3 Position, Vector3 Rotation);
