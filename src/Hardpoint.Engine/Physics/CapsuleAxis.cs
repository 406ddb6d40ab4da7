namespace Hardpoint.Engine.Physics;

/// <summary>The local axis a capsule runs along.</summary>
public enum CapsuleAxis
{
    /// <summary>Along the local X axis.</summary>
    X,
    /// <summary>Along the local Y axis, upright; the default.</summary>
    Y,
    /// <summary>Along the local Z axis.</summary>
    Z,
}
