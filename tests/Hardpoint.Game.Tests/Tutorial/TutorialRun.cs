using Hardpoint.Content;
using Hardpoint.Content.Overlays;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Game.Tests.Tutorial;

/// <summary>
/// Drives the menu, loading, shop and mission scenes around the tutorial. Scenes the content does not have yet
/// are stood in for by small ones (a shop of four guns, an empty mission), and a menu scene that does not build
/// the tutorial or the menu controller yet gets them added on each load, as its builder will.
/// </summary>
internal sealed class TutorialRun
{
    static TutorialRun()
    {
        ContentInstaller.Install();
        Stand("UpgradeGun", BuildShop);
        Stand("GamePlay", static () => new GameObject("Mission"));
    }

    public TutorialRun(HeadlessHost host, IPreferenceStore? store = null)
    {
        Host = host;
        if (store is not null) Preferences.Use(store);
        Preferences.SetInt("Consent", 1);
        SceneLoader.ActiveSceneChanged += CompleteMenu;
    }

    public HeadlessHost Host { get; }

    public FirstTutorial Tutorial => FirstTutorial.instance!;

    public GunsData Shop => GunsData.instance!;

    /// <summary>Loads the scene and steps past the next tutorial poll.</summary>
    public void Load(string scene)
    {
        Host.LoadScene(scene);
        Host.AdvanceSeconds(0.2f);
    }

    /// <summary>Steps until the scene is on screen, and past the next tutorial poll.</summary>
    public void ReachScene(string scene)
    {
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == scene, 30), $"'{scene}' never loaded; on '{SceneLoader.ActiveSceneName}'.");
        Host.AdvanceSeconds(0.2f);
    }

    public bool Shown(string name) => Host.Find(name) is { ActiveInHierarchy: true };

    public void Click(string name) => Host.Click(name);

    public GunDetail Gun(int position) => Shop.content!.GetChild(position).GameObject.GetComponent<GunDetail>()!;

    private static void Stand(string scene, Action build)
    {
        if (!SceneRegistry.Exists(scene)) SceneRegistry.Register(scene, build);
    }

    private void CompleteMenu(string scene)
    {
        if (scene != "MainMenu") return;
        if (MainMenu.instance is not { IsDestroyed: false } menu || menu.GameObject.World != Host.World)
            new GameObject("Menu").AddComponent<MainMenu>();
        // A controller kept from an earlier load does not count: the scene builds its own every time.
        var built = Host.World.Objects.Any(o => !o.IsDestroyed && !o.KeepAcrossScenes && o.GetComponent<FirstTutorial>() is not null);
        if (!built) TutorialOverlayBuilder.Build();
    }

    private static void BuildShop()
    {
        var shop = new GameObject("Shop");
        var list = new GameObject("Content", shop.Transform).Transform;
        Gun(list, "Rifle", 0, price: 0, upgrade: 100, owned: true);
        Gun(list, "Shotgun", 1, price: 1500, upgrade: 150, owned: false);
        Gun(list, "Smg", 2, price: 2500, upgrade: 200, owned: false);
        Gun(list, "Sniper", 3, price: 1200, upgrade: 250, owned: false);
        var coinPanel = new GameObject("CoinPanal", shop.Transform);
        coinPanel.SetActive(false);
        shop.AddComponent(new GunsData { content = list, coinPanal = coinPanel });
    }

    private static void Gun(Transform list, string name, int index, int price, int upgrade, bool owned) =>
        new GameObject(name, list).AddComponent(new GunDetail
        {
            gunName = name,
            gunIndex = index,
            priceToPurchase = price,
            priceToUpgrade = upgrade,
            miniUpgrade = 0,
            miniUpgradeMax = 3,
            gunIsAlreadyPurchased = owned,
        });
}
