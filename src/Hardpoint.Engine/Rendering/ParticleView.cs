using System.Numerics;
using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Engine.Rendering;

/// <summary>One live particle as the host draws it: world position, diameter in world units and colour.</summary>
public readonly record struct ParticleView(Vector3 Position, float Size, Color Color);
