using System.Numerics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Content;

/// <summary>"MainMenu" until the mission menu takes its place: it asks for consent first, then offers Play for the current mission.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build()
    {
        var screen = UiBuilder.Screen("MenuScreen");
        var menu = screen.AddComponent<CurrentMissionMenu>();
        screen.AddComponent<BGMusic>().bGIndex = 0;
        UiBuilder.Panel("Backdrop", screen, UiColors.Backdrop);
        UiBuilder.Label("Title", screen, "HARDPOINT", 72).At(UiBuilder.TopCenter, new Vector2(1000, 100), new Vector2(0, 90));
        UiBuilder.Label("Mission", screen, $"Mission {GlobelDataType.playerIndex + 1}", 40, UiColors.MutedText)
            .At(UiBuilder.Center, new Vector2(800, 60), new Vector2(0, -20));
        UiBuilder.Button("Play", screen, "PLAY", menu.OnClickPlay, UiColors.Accent, 40)
            .At(UiBuilder.Center, new Vector2(320, 90), new Vector2(0, 90));
    }
}

/// <summary>Sends the player to the consent screen while consent is missing, and starts the current mission through the shop.</summary>
public sealed class CurrentMissionMenu : Component
{
    public const string MissionName = "Mission";
    public const int MissionReward = 500;

    protected override void OnCreated()
    {
        if (Preferences.GetInt("Consent", 0) == 0) SceneLoader.Load(ConsentScene.Name);
    }

    public void OnClickPlay()
    {
        Settings.SoundManager.Instance?.PlayClickSound(0);
        GlobelDataType.levelName = MissionName;
        GlobelDataType.levelIndex = GlobelDataType.playerIndex;
        GlobelDataType.levelReward = MissionReward;
        GlobelDataType.sceneName = "UpgradeGun";
        AdsManager.Instance?.ShowInterstitialAd();
        SceneLoader.Load(LoadingScreenScene.Name);
    }
}
