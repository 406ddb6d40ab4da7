using Hardpoint.Engine.Time;

namespace Hardpoint.Desktop.RunModes;

/// <summary>
/// The --seconds limit: due once the scaled game clock has run that long. If the game holds its time
/// scale at zero (a pause panel) for a real minute, it is due anyway, so a timed run always ends.
/// </summary>
public sealed class RunDeadline(double? seconds)
{
    private const double FrozenRealSeconds = 60;
    private double lastGameTime;
    private double frozenSince;

    public bool IsDue(GameClock clock)
    {
        if (seconds is not { } limit) return false;
        if (clock.Time >= limit - 1e-6) return true;
        if (clock.Time > lastGameTime) { lastGameTime = clock.Time; frozenSince = clock.UnscaledTime; }
        return clock.UnscaledTime - frozenSince > FrozenRealSeconds;
    }
}
