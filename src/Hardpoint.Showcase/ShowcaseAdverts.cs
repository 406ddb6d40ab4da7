/*
 * Defines three placements on the shared local ad network, initialises it in test mode and
 * requests an advert for each. The banner shows itself from its loaded callback, while the
 * interstitial and the rewarded video wait for a call to Show. The component passes itself as the
 * listener of those shows, so their events come back here to be logged, and a completed show
 * requests the next advert.
 */
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Showcase;

/// <summary>Puts the local ad network's overlays on show: a banner from the start, and an interstitial and a rewarded video on demand.</summary>
public sealed class ShowcaseAdverts : Component, IAdShowListener
{
    public const string Banner = "showcase_banner";
    public const string Interstitial = "showcase_interstitial";
    public const string Rewarded = "showcase_rewarded";

    private static LocalAdNetwork Network => LocalAdNetwork.Shared;

    protected override void OnCreated()
    {
        Network.DefinePlacement(Banner, AdFormat.Banner);
        Network.DefinePlacement(Interstitial, AdFormat.Interstitial);
        Network.DefinePlacement(Rewarded, AdFormat.Rewarded);
        Network.Initialize("showcase", testMode: true, null);
        Network.LoadBanner(Banner, loaded: () => Network.ShowBanner(Banner));
        Network.Load(Interstitial, null);
        Network.Load(Rewarded, null);
    }

    public void Show(string placement) => Network.Show(placement, this);

    public void OnAdShowStarted(string placement) => Log.Write($"Showcase: advert {placement} started");

    public void OnAdClicked(string placement) => Log.Write($"Showcase: advert {placement} clicked");

    public void OnAdShowCompleted(string placement, AdCompletion completion)
    {
        Log.Write($"Showcase: advert {placement} ended ({completion})");
        // The finished placement is requested again, so that a later Show has a fresh advert to
        // play.
        Network.Load(placement, null);
    }

    public void OnAdShowFailed(string placement, AdError error, string message) => Log.Write($"Showcase: advert {placement} failed: {message}");
}
