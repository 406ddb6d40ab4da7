using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Time;

/// <summary>The current world's clocks, for components.</summary>
public static class GameTime
{
    private static GameClock Clock => World.Current.Clock;

    /// <summary>Scaled seconds since start.</summary>
    public static float Time => (float)Clock.Time;
    /// <summary>Scaled seconds of this frame.</summary>
    public static float DeltaTime => Clock.DeltaTime;
    /// <summary>Real seconds since start.</summary>
    public static float UnscaledTime => (float)Clock.UnscaledTime;
    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
