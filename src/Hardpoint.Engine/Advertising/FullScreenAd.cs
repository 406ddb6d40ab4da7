using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Advertising;

/// <summary>The interstitial card or rewarded video on screen: what the host draws over the game.</summary>
public sealed class FullScreenAd
{
    private readonly GameClock clock;
    private readonly double doneAt;

    internal FullScreenAd(AdFormat format, string placement, int creative, float seconds, IAdShowListener? listener, GameClock clock)
    {
        Format = format;
        Placement = placement;
        Creative = creative;
        Listener = listener;
        this.clock = clock;
        doneAt = clock.UnscaledTime + seconds;
    }

    /// <summary>Interstitial or rewarded.</summary>
    public AdFormat Format { get; }

    /// <summary>The placement id it was loaded for.</summary>
    public string Placement { get; }

    /// <summary>Which house advert to draw, from 0 to the creative count less one.</summary>
    public int Creative { get; }

    /// <summary>Real seconds until an interstitial may be closed, or until a rewarded video has been watched.</summary>
    public float SecondsLeft => (float)Math.Max(0, doneAt - clock.UnscaledTime);

    /// <summary>True for an interstitial whose close delay has passed.</summary>
    public bool CanClose => Format == AdFormat.Interstitial && SecondsLeft == 0;

    /// <summary>True for a rewarded video, which may be skipped at any time for no reward.</summary>
    public bool CanSkip => Format == AdFormat.Rewarded;

    internal IAdShowListener? Listener { get; }

    internal bool IsWatched => Format == AdFormat.Rewarded && SecondsLeft == 0;
}
