namespace Hardpoint.Engine.Advertising;

/// <summary>How a full-screen advert ended.</summary>
public enum AdCompletion
{
    /// <summary>Watched to the end, or closed once allowed: a rewarded video earns its reward.</summary>
    Completed,
    /// <summary>The viewer skipped the rewarded video: no reward.</summary>
    Skipped,
    /// <summary>It ended without a verdict: no reward.</summary>
    Unknown,
}
