/*
 * Drops height before measuring, so points one above another are zero apart.
 */
using System.Numerics;

namespace Hardpoint.Engine.Navigation;

/// <summary>Measures on the ground plane (XZ), where agents walk.</summary>
internal static class Ground
{
    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    public static float Distance(Vector3 a, Vector3 b) => Flat(b - a).Length();

    public static float DistanceSquared(Vector3 a, Vector3 b) => Flat(b - a).LengthSquared();

    /// <summary>
    /// Y counts too, since NavAgent.Warp writes the whole vector to the transform.
    /// </summary>
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
