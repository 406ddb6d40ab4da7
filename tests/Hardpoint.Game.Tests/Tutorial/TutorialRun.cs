using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.Tutorial;

/// <summary>Drives the menu, loading, shop and mission scenes around the tutorial of a player who has given consent.</summary>
internal sealed class TutorialRun
{
    public TutorialRun(GameTestHost host)
    {
        Host = host;
        Preferences.SetInt("Consent", 1);
    }

    public GameTestHost Host { get; }

    public FirstTutorial Tutorial => FirstTutorial.instance!;

    public GunsData Shop => GunsData.instance!;

    /// <summary>Opens the scene (the run starts in it if it has not started) and steps past the next tutorial poll.</summary>
    public void Load(string scene)
    {
        Host.Open(scene);
        Host.AdvanceSeconds(0.2f);
    }

    /// <summary>Steps until the scene is on screen, and past the next tutorial poll.</summary>
    public void ReachScene(string scene)
    {
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == scene, 30), $"'{scene}' never loaded; on '{SceneLoader.ActiveSceneName}'.");
        Host.AdvanceSeconds(0.2f);
    }

    /// <summary>Opens the menu and follows the tutorial's play button into the shop's first step.</summary>
    public void PlayIntoTheShop()
    {
        Load("MainMenu");
        Click("TutorialPlayBtn");
        ReachScene("UpgradeGun");
    }

    public bool Shown(string name) => Host.Shown(name);

    public void Click(string name) => Host.Click(name);

    public GunDetail Gun(int position) => Shop.content!.GetChild(position).GameObject.GetComponent<GunDetail>()!;
}
