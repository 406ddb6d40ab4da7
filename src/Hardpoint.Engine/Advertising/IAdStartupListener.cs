namespace Hardpoint.Engine.Advertising;

/// <summary>Hears how initialising the ad network went; called on the frame loop.</summary>
public interface IAdStartupListener
{
    /// <summary>The network accepts loads.</summary>
    void OnAdNetworkReady();
    /// <summary>Initialising failed; loads will be refused.</summary>
    void OnAdNetworkFailed(AdError error, string message);
}
