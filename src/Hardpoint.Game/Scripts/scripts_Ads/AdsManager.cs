// Stand-in until the ads manager lands: the four requests the menus and panels make, serving nothing.
public sealed partial class AdsManager : Hardpoint.Engine.Scene.Component
{
    public static AdsManager? Instance;

    public bool isRewardedVideoReady => false;

    public void ShowInterstitialAd() { }

    public void ShowRewardedVideoAd(Action? OnReward) { }

    public void RequestForReview() { }
}
