/*
 * Implements AdsCaller without any real advertising, so that tests can steer and observe the code
 * that calls it. The readiness properties return public fields, and the load, show, hide and
 * destroy methods append their own names to Calls. A load does not make anything ready; the test
 * has to set the matching field itself.
 */
using System.Numerics;
using Brivon;

namespace Hardpoint.Game.Tests.Ads;

/// <summary>A network whose readiness the test sets and whose calls it records.</summary>
public abstract class TestNetwork : AdsCaller
{
    public bool InterstitialReady, RvReady, BannerReady, BigBannerReady, AppOpenReady;
    public readonly List<string> Calls = [];
    /// <summary>
    /// Holds the callback from the latest ShowRV, which is not invoked here, so the test decides if
    /// and when the reward is paid.
    /// </summary>
    public Action? PendingReward;

    public override bool IsInterstitialReady => InterstitialReady;
    public override Vector2 getBannerPixels => Vector2.Zero;
    public override bool IsRVReady => RvReady;
    public override bool IsBannerLoaded => BannerReady;
    public override bool IsBigBannerLoaded => BigBannerReady;
    public override bool IsAppOpenLoaded => AppOpenReady;

    /// <summary>
    /// Matches the whole method name with its exact spelling and case, as in "ShowAppOPenAd"; a
    /// misspelt name simply counts 0.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public override void LoadInterstitial() => Calls.Add("LoadInterstitial");
    public override void ShowInterstitial() => Calls.Add("ShowInterstitial");
    public override void LoadRV() => Calls.Add("LoadRV");
    public override void ShowRV(Action? OnReward)
    {
        Calls.Add("ShowRV");
        PendingReward = OnReward;
    }
    public override void LoadBannerads() => Calls.Add("LoadBannerads");
    public override void ShowBannerads() => Calls.Add("ShowBannerads");
    public override void DestroyBanner() => Calls.Add("DestroyBanner");
    public override void LoadMediumRectangle() => Calls.Add("LoadMediumRectangle");
    public override void ShowMediumRectangleads() => Calls.Add("ShowMediumRectangleads");
    public override void HideMediumRectangleAd() => Calls.Add("HideMediumRectangleAd");
    public override void LoadAppOpenAd() => Calls.Add("LoadAppOpenAd");
    public override void ShowAppOPenAd() => Calls.Add("ShowAppOPenAd");
}
