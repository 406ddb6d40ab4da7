using System.Numerics;
using Hardpoint.Engine.Rendering;

namespace Hardpoint.Desktop.Rendering;

/// <summary>What every copy in a view shares: the eye it is seen from, what it sees, the light of the scene, and the boxes that hide what lies behind them.</summary>
internal readonly record struct BatchView(Vector3 Eye, ViewFrustum Frustum, SceneLight Light, PixelGrid? Pixels = null, Occluders? Occluders = null);
