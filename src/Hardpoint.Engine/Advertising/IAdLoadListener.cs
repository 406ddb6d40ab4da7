namespace Hardpoint.Engine.Advertising;

/// <summary>Hears how loading a full-screen placement went; called on the frame loop.</summary>
public interface IAdLoadListener
{
    /// <summary>The placement holds an advert and may be shown.</summary>
    void OnAdLoaded(string placement);
    /// <summary>No advert was loaded for the placement.</summary>
    void OnAdLoadFailed(string placement, AdError error, string message);
}
