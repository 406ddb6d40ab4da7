using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Time;

/// <summary>Delayed calls in unscaled time.</summary>
public static class Delayed
{
    /// <summary>Runs the action once after this many real seconds.</summary>
    public static DelayedCall Call(float seconds, Action action) => World.Current.DelayedCalls.Add(seconds, action);
}
