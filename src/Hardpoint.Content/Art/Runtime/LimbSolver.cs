using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Runtime;

/// <summary>Two-bone reach for arms and legs: turns the upper and lower joints so the end reaches a point, bending toward a hint.</summary>
public static class LimbSolver
{
    /// <summary>
    /// Turns <paramref name="upper"/> and <paramref name="lower"/> (whose children hang along their −Y axis) so that
    /// <paramref name="end"/> lands on the target, or as near as the limb's length allows, with the middle joint
    /// bent toward <paramref name="hint"/>. All points and directions are in world space.
    /// </summary>
    public static void Reach(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 hint)
    {
        var root = upper.Position;
        var joint = lower.Position;
        var a = Vector3.Distance(root, joint);
        var b = Vector3.Distance(joint, end.Position);
        if (a < 1e-4f || b < 1e-4f) return;

        var toTarget = target - root;
        var distance = toTarget.Length();
        var along = distance > 1e-5f ? toTarget / distance : -Vector3.UnitY;
        distance = Math.Clamp(distance, MathF.Abs(a - b) + 1e-3f, (a + b) * 0.999f);
        var cos = Math.Clamp((a * a + distance * distance - b * b) / (2 * a * distance), -1f, 1f);
        var sin = MathF.Sqrt(1 - cos * cos);
        var middle = root + a * (cos * along + sin * Across(hint, along));

        Point(upper, middle - root, hint);
        Point(lower, root + along * distance - middle, hint);
    }

    /// <summary>Turns a joint so its −Y axis runs along the direction and its −Z leans toward the hint.</summary>
    public static void Point(Transform joint, Vector3 direction, Vector3 hint)
    {
        var length = direction.Length();
        if (length < 1e-6f) return;
        var down = direction / length;
        joint.Rotation = EulerMath.LookRotation(Across(hint, down), -down);
    }

    // The part of v square to the axis, as a unit vector; any square direction when v runs along the axis.
    private static Vector3 Across(Vector3 v, Vector3 axis)
    {
        var p = v - Vector3.Dot(v, axis) * axis;
        var length = p.Length();
        if (length > 1e-4f) return p / length;
        var fallback = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ;
        return Vector3.Normalize(fallback - Vector3.Dot(fallback, axis) * axis);
    }
}
