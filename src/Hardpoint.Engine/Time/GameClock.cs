namespace Hardpoint.Engine.Time;

/// <summary>The world's clocks. The host advances them once per frame by the real time that passed.</summary>
public sealed class GameClock
{
    /// <summary>The longest real step a single frame may take, so a stall does not jump the game.</summary>
    public const float MaxFrameStep = 0.25f;

    private float timeScale = 1f;

    /// <summary>Scaled seconds since start: the game clock.</summary>
    public double Time { get; private set; }
    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds since start, not affected by the time scale.</summary>
    public double UnscaledTime { get; private set; }
    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Frames advanced since the world began, paused frames included.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Multiplier of the game clock; 0 freezes scaled time.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0 ? value : 0;
    }

    internal void Advance(float realSeconds)
    {
        var step = float.IsFinite(realSeconds) ? Math.Clamp(realSeconds, 0f, MaxFrameStep) : 0f;
        UnscaledDeltaTime = step;
        DeltaTime = step * timeScale;
        UnscaledTime += step;
        Time += DeltaTime;
        FrameCount++;
    }
}
