using Hardpoint.Engine.Advertising;

/// <summary>
/// Sits through full-screen adverts as a viewer does: closes an interstitial as soon as its close control
/// appears and watches a rewarded video to its end. Nothing under an advert can be pressed meanwhile.
/// </summary>
public static class AdWatcher
{
    /// <summary>True while an advert covers the screen.</summary>
    public static bool Busy()
    {
        var network = LocalAdNetwork.Shared;
        if (network.Showing is not { } advert) return false;
        if (advert.CanClose) network.Close();
        return true;
    }
}
