namespace Hardpoint.Engine.Advertising;

/// <summary>Hears how initialising the ad network went; called on the frame loop.</summary>
public interface IAdStartupListener
{
    /// <summary>The network accepts loads.</summary>
    void OnAdNetworkReady();
    /// <summary>Initialising failed; loads will be refused.</summary>
    void OnAdNetworkFailed(AdError error, string message);
}

/// <summary>Hears how loading a full-screen placement went; called on the frame loop.</summary>
public interface IAdLoadListener
{
    /// <summary>The placement holds an advert and may be shown.</summary>
    void OnAdLoaded(string placement);
    /// <summary>No advert was loaded for the placement.</summary>
    void OnAdLoadFailed(string placement, AdError error, string message);
}

/// <summary>Hears what happens to a full-screen advert on screen; called on the frame loop.</summary>
public interface IAdShowListener
{
    /// <summary>The advert is on screen.</summary>
    void OnAdShowStarted(string placement);
    /// <summary>The viewer clicked the advert.</summary>
    void OnAdClicked(string placement);
    /// <summary>The advert left the screen; only <see cref="AdCompletion.Completed"/> earns a reward.</summary>
    void OnAdShowCompleted(string placement, AdCompletion completion);
    /// <summary>The advert could not be shown, or broke off while it was on screen.</summary>
    void OnAdShowFailed(string placement, AdError error, string message);
}
