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
    /// <summary>Frames the current world has run, paused frames included.</summary>
    public static long FrameCount => Clock.FrameCount;

    /// <summary>Multiplier of scaled time: 1 is normal, 0 pauses it, and a negative or non-finite value sets 0; real time is unaffected.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
