using Hardpoint.Engine.Scene;

namespace Hardpoint.Content;

/// <summary>Registers every scene and template of the game with the engine; safe to call more than once.</summary>
public static class ContentInstaller
{
    /// <summary>The scene a plain start opens.</summary>
    public const string StartScene = LaunchScene.Name;

    private static bool installed;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        Levels.LevelTemplates.Register();
        Scenes.Register(LaunchScene.Name, LaunchScene.Build);
        Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        Scenes.Register(ConsentScene.Name, ConsentScene.Build);
        Scenes.Register(LoadingScreenScene.Name, LoadingScreenScene.Build);
        Scenes.Register(UpgradeGunScene.Name, UpgradeGunScene.Build);
        Scenes.Register(EngineShowcase.Name, EngineShowcase.Build);
        Scenes.Register(Overlays.OverlayShowcase.Name, Overlays.OverlayShowcase.Build);
        GamePlay.GamePlayScene.Register();
        Templates.CharacterTemplates.Register();
    }

    /// <summary>What the program was started with; the player bot reads <see cref="LaunchOptions.Autoplay"/> here.</summary>
    public static LaunchOptions Launch { get; private set; } = new();

    /// <summary>Installs the content, hands the chosen mission and gun to the game and returns the scene to open.</summary>
    public static string Start(LaunchOptions options)
    {
        Install();
        Launch = options;
        if (options.Level is { } level) GlobelDataType.levelIndex = level;
        if (options.Gun is { } gun) GlobelDataType.gunIndex = gun;
        var scene = options.Scene ?? StartScene;
        // The first screens stand on the key art, the slowest thing to paint; it is painted while the window opens.
        if (scene is LaunchScene.Name or LoadingScreenScene.Name) Art.KeyArt.Dusk.PaintAhead();
        return scene;
    }

    /// <summary>
    /// Readies the current world for its first scene. Starting straight in a mission stores the chosen gun as
    /// the shop would have and makes the sound manager the launch scene would have kept; the console and an
    /// emulated safe area are there whichever scene comes first.
    /// </summary>
    public static void Begin(string scene)
    {
        Overlays.DiagnosticServices.Ensure(GameSettings.Current);
        if (scene != GamePlay.GamePlayScene.Name) return;
        DirectStart.Prepare(Launch.Level ?? 0, DirectStart.Statistics(Launch.Gun ?? 0));
    }
}
