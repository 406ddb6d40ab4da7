using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Brivon;

/// <summary>Full-screen advert formats.</summary>
public enum AdType
{
    INTER = 0,
    RV = 1,
}

/// <summary>Price tier of a placement.</summary>
public enum AdsPriceType
{
    High = 0,
    Mid = 1,
    Low = 2,
}

/// <summary>Where a network shows its banner.</summary>
public enum BannerPosition
{
    TopSmartBanner = 0,
    BottomSmartBanner = 1,
    TopCenter = 2,
    TopRight = 3,
    TopLeft = 4,
    BottomCenter = 5,
    BottomRight = 6,
    BottomLeft = 7,
    AdaptiveTop = 8,
    AdaptiveBottom = 9,
}

/// <summary>Where a network shows its medium rectangle.</summary>
public enum MediumAdsPosition
{
    TopLeft = 0,
    TopRight = 1,
    BottomLeft = 2,
    BottomRight = 3,
}

/// <summary>One entry of the ads manager's caller list.</summary>
public sealed record AdCallerInfo
{
    /// <summary>Asked to load interstitials and rewarded videos on every load pass, not only when the round-robin reaches it.</summary>
    public bool isAlwaysLoded;

    /// <summary>The network; entries without one are dropped by the manager.</summary>
    public AdsCaller? AdCaller;

    /// <summary>Game-clock (scaled) seconds before which this network is not asked to load.</summary>
    public float currentTime;

    /// <summary>Carried with the entry.</summary>
    public float totalTime;
}

/// <summary>Three placement ids of one format, one per price tier.</summary>
public sealed class AdsInnerIds
{
    public string HighAdID = "";
    public string MidAdID = "";
    public string LowAdID = "";

    internal void Trim()
    {
        HighAdID = HighAdID?.Trim() ?? "";
        MidAdID = MidAdID?.Trim() ?? "";
        LowAdID = LowAdID?.Trim() ?? "";
    }
}

/// <summary>Everything that identifies one network's placements.</summary>
public sealed class AdIds
{
    public string AppID = "";
    public BannerPosition BannerAdsPosition;
    public AdsInnerIds Banners = new();
    public MediumAdsPosition MediumRectanglePosition;
    public AdsInnerIds BigBanners = new();
    public AdsInnerIds Interstitials = new();
    public AdsInnerIds RewardedAds = new();
    public AdsInnerIds AppOpen = new();

    internal void Trim()
    {
        AppID = AppID?.Trim() ?? "";
        foreach (var ids in new[] { Banners, BigBanners, Interstitials, RewardedAds, AppOpen }) ids?.Trim();
    }
}

/// <summary>The report of one advert impression's revenue.</summary>
public sealed class RevinueData
{
    public double revenue;
    public string countryCode = "";
    public string networkName = "";
    public string AdFormate = "";
    public string AdProvider = "";
}

/// <summary>
/// One advertising network as the ads manager drives it: cheap readiness queries without side effects,
/// fire-and-forget loads, and shows that are asked for only while the matching readiness is true.
/// </summary>
public abstract class AdsCaller : Component
{
    /// <summary>App id, placement ids and positions; the manager writes the two positions at start.</summary>
    public AdIds adIds = new();

    /// <summary>Copied from the manager at start.</summary>
    public bool isTestAds;

    /// <summary>Slot for a pending reward callback.</summary>
    public Action? RewardedComplet;

    /// <summary>This network's place in the manager's caller list; written by the manager at start.</summary>
    public int adCallerInfoIndex;

    public bool isBannerShowing;

    public AdsPriceType bannerPriceType;

    /// <summary>Set once this network has shown its banner; hiding the banner acts only while it is set.</summary>
    public bool isBigBannerShowing;

    public AdsPriceType BigBannerPriceType;

    /// <summary>True while an interstitial is loaded and may be shown.</summary>
    public abstract bool IsInterstitialReady { get; }

    /// <summary>Screen space this network's banner occupies, in pixels.</summary>
    public abstract Vector2 getBannerPixels { get; }

    /// <summary>True while a rewarded video is loaded.</summary>
    public abstract bool IsRVReady { get; }

    /// <summary>True while a banner is loaded.</summary>
    public abstract bool IsBannerLoaded { get; }

    /// <summary>True while a medium rectangle is loaded.</summary>
    public abstract bool IsBigBannerLoaded { get; }

    /// <summary>True while an app-open advert is loaded.</summary>
    public abstract bool IsAppOpenLoaded { get; }

    /// <summary>Starts loading an interstitial and returns at once.</summary>
    public abstract void LoadInterstitial();

    /// <summary>Shows the loaded interstitial.</summary>
    public abstract void ShowInterstitial();

    /// <summary>Starts loading a rewarded video and returns at once.</summary>
    public abstract void LoadRV();

    /// <summary>Shows the loaded rewarded video; <paramref name="OnReward"/> runs only when the reward was earned.</summary>
    public abstract void ShowRV(Action? OnReward);

    /// <summary>Starts loading a banner.</summary>
    public abstract void LoadBannerads();

    /// <summary>Shows the loaded banner at this network's banner position.</summary>
    public abstract void ShowBannerads();

    /// <summary>Hides the banner; harmless when none shows.</summary>
    public abstract void DestroyBanner();

    /// <summary>Starts loading a medium rectangle.</summary>
    public abstract void LoadMediumRectangle();

    /// <summary>Shows the loaded medium rectangle.</summary>
    public abstract void ShowMediumRectangleads();

    /// <summary>Hides the medium rectangle; harmless when none shows.</summary>
    public abstract void HideMediumRectangleAd();

    /// <summary>Starts loading an app-open advert.</summary>
    public abstract void LoadAppOpenAd();

    /// <summary>Shows the loaded app-open advert.</summary>
    public abstract void ShowAppOPenAd();

    /// <summary>Ids typed with stray blanks around them would never match a placement.</summary>
    public override void OnEdited() => adIds?.Trim();
}
