using Brivon;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;
using Marlet;

namespace Hardpoint.Content;

/// <summary>The ads manager with its remote configuration, its one network and its ad background, built from the ads settings.</summary>
public static class AdServices
{
    /// <summary>Scenes in which no banner shows: the consent and loading screens, and the mission.</summary>
    public static readonly string[] ScenesWithoutBanner = [SceneNames.CCPA, SceneNames.LoadingScene, SceneNames.GamePlay];

    /// <summary>Builds the services on one object that is kept across scenes; once per run, by <see cref="RunServices"/>.</summary>
    public static AdsManager Build(AdsSettings settings)
    {
        using var _ = World.Current.Batch();
        var services = new GameObject("AdsManager");
        var downloader = services.AddComponent<AdFileDownloader>();
        downloader.isDefult = settings.IsDefult;

        var manager = services.AddComponent<AdsManager>();
        manager.isTestAds = settings.IsTestAds;
        manager.autoLoadAds = settings.AutoLoadAds;
        manager.SceneToSkipFormBanner = [.. ScenesWithoutBanner];
        manager.AdBG = BuildAdBackground(services);
        manager.adsCallerList = [new AdCallerInfo { AdCaller = BuildNetwork(services, settings) }];
        manager.OnEdited();
        return manager;
    }

    private static NetworkAds BuildNetwork(GameObject services, AdsSettings settings)
    {
        var holder = new GameObject("LocalAdNetwork", services.Transform);
        var network = holder.AddComponent<NetworkAds>();
        network._androidGameId = settings.AndroidGameId;
        network._iOSGameId = settings.IosGameId;
        holder.AddComponent<NetworkInterStitial>();
        holder.AddComponent<NetworkRV>();
        holder.AddComponent<NetworkBanner>();
        network.OnEdited();
        return network;
    }

    /// <summary>A dark cover over every screen while a full-screen advert opens; it also keeps clicks off the game below.</summary>
    private static GameObject BuildAdBackground(GameObject services)
    {
        var screen = UiBuilder.Screen("AdBG", sortOrder: 1000, parent: services.Transform);
        UiBuilder.Panel("Shade", screen, UiColors.Shade);
        UiBuilder.Label("Notice", screen, "Advertisement", 30, UiColors.MutedText);
        screen.SetActive(false);
        return screen;
    }
}
