using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Time;

/// <summary>Real-time delays for async routines, measured on the world's unscaled clock.</summary>
public static class RealTime
{
    /// <summary>Completes on the frame loop after this many real seconds of the world's clock.</summary>
    public static Task Delay(float seconds) => World.Current.RealDelays.Add(seconds);
}
