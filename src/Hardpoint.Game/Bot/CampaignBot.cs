using Hardpoint.Engine.Scene;

/// <summary>
/// Plays the game around the missions as a person would, by pressing what each screen shows: consent, the
/// menu, the shop, the win and loss panels and the adverts. It lives across scenes; <see cref="PlayerBot"/>
/// plays the missions themselves.
/// </summary>
public class CampaignBot : Component
{
    // A person takes in a new screen before pressing anything, and presses at most a few times a second.
    private const float LookAtNewScreen = 0.6f;
    private const float BetweenPresses = 0.3f;

    private readonly WinPanelBot winPanel = new();
    private readonly LossPanelBot lossPanel = new();
    private string scene = "";
    private double sceneSeenAt;
    private double nextPress;

    /// <summary>A bot kept across scene loads from now on.</summary>
    public static CampaignBot Start()
    {
        var holder = new GameObject("CampaignBot") { KeepAcrossScenes = true };
        return holder.AddComponent<CampaignBot>();
    }

    protected override void OnFrame()
    {
        var now = GameObject.World.Clock.UnscaledTime;
        var active = SceneLoader.ActiveSceneName;
        if (active != scene) (scene, sceneSeenAt) = (active, now);
        if (now < nextPress || now - sceneSeenAt < LookAtNewScreen || AdWatcher.Busy()) return;
        if (Press(now)) nextPress = now + BetweenPresses;
    }

    private bool Press(double now) => scene switch
    {
        SceneNames.CCPA => MenuBot.Consent(),
        SceneNames.MainMenu => MenuBot.Act(),
        SceneNames.UpgradeGun => ShopBot.Act(),
        SceneNames.GamePlay => OnMissionPanels(now),
        _ => false,
    };

    private bool OnMissionPanels(double now)
    {
        if (GamePlayUI.instance is not { IsDestroyed: false } hud) return false;
        if (hud.winPanel is { ActiveInHierarchy: true } shown && shown.GetComponent<WinPanal>() is { } panel) return winPanel.Act(panel, now);
        return lossPanel.Act(hud);
    }
}
