using Hardpoint.Engine.Scene;

/// <summary>Stand-in for the mission menu until the menu branch lands: only what the tutorial calls.</summary>
public class MainMenu : Component
{
    public static MainMenu? instance;

    protected override void OnCreated() => instance = this;

    public void ClickOnPlayBtn()
    {
        GlobelDataType.sceneName = "UpgradeGun";
        SceneLoader.Load("LoadingScene");
    }
}
