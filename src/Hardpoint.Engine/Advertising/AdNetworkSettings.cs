namespace Hardpoint.Engine.Advertising;

/// <summary>How the local ad network behaves, so that slow or failing adverts can be had on demand.</summary>
public sealed class AdNetworkSettings
{
    private float fillRate = 1f;
    private float loadLatency = 1f;
    private float rewardedWatchSeconds = 15f;
    private float interstitialCloseDelay = 5f;
    private int creativeCount = 3;

    /// <summary>Share of loads that get an advert, 0 to 1; 0 makes every load fail.</summary>
    public float FillRate
    {
        get => fillRate;
        set => fillRate = value is >= 0f and <= 1f ? value : throw Refused(value, "A fill rate must lie between 0 and 1.");
    }

    /// <summary>Real seconds from asking for a load to hearing how it went.</summary>
    public float LoadLatency
    {
        get => loadLatency;
        set => loadLatency = NonNegative(value);
    }

    /// <summary>Real seconds a rewarded video runs before it counts as watched.</summary>
    public float RewardedWatchSeconds
    {
        get => rewardedWatchSeconds;
        set => rewardedWatchSeconds = NonNegative(value);
    }

    /// <summary>Real seconds an interstitial stays up before it may be closed.</summary>
    public float InterstitialCloseDelay
    {
        get => interstitialCloseDelay;
        set => interstitialCloseDelay = NonNegative(value);
    }

    /// <summary>How many house adverts the host can draw; loads pick one of them.</summary>
    public int CreativeCount
    {
        get => creativeCount;
        set => creativeCount = value >= 1 ? value : throw Refused(value, "At least one house advert is needed.");
    }

    private static float NonNegative(float seconds) =>
        float.IsFinite(seconds) && seconds >= 0f ? seconds : throw Refused(seconds, "A time must be zero or more seconds.");

    private static ArgumentOutOfRangeException Refused(object value, string message) => new("value", value, message);
}
