using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Mathematics;

/// <summary>Keeps settable numbers in range, so one bad value cannot poison what reads it later.</summary>
internal static class ValueGuard
{
    /// <summary>The value clamped to [min, max]; a value that is not a number is refused with a log line and the current one kept.</summary>
    internal static float ClampOrKeep(float value, float min, float max, float current, Component owner, string property)
    {
        if (!float.IsNaN(value)) return Math.Clamp(value, min, max);
        Log.Write($"The {property} of {owner.Describe()} cannot be NaN; it stays {current}.");
        return current;
    }
}
