namespace Hardpoint.Engine.Advertising;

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
