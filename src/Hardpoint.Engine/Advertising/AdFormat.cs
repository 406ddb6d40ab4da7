namespace Hardpoint.Engine.Advertising;

/// <summary>The kind of advert a placement serves.</summary>
public enum AdFormat
{
    /// <summary>A full-screen card that may be closed after a short delay.</summary>
    Interstitial,
    /// <summary>A full-screen video that earns a reward when watched to the end; it may be skipped.</summary>
    Rewarded,
    /// <summary>A strip at the top or bottom of the screen.</summary>
    Banner,
}
