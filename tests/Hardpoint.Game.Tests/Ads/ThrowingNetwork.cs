/*
 * Throws from the interstitial, banner and rewarded loads before anything reaches Calls, while the
 * medium rectangle and app-open loads still record as inherited.
 */
namespace Hardpoint.Game.Tests.Ads;

/// <summary>A network whose every load throws.</summary>
public sealed class ThrowingNetwork : TestNetwork
{
    public override void LoadInterstitial() => throw new InvalidOperationException("interstitial loader broke");
    public override void LoadBannerads() => throw new InvalidOperationException("banner loader broke");
    public override void LoadRV() => throw new InvalidOperationException("rewarded loader broke");
}
