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
        Scenes.Register(GamePlay.FeedbackShowcase.Name, GamePlay.FeedbackShowcase.Build);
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
        return options.Scene ?? StartScene;
    }

    /// <summary>
    /// Starts painting, on a worker, the art the first screen stands on: the key art is the slowest thing to
    /// paint, and a window's first frame then need not wait for all of it.
    /// </summary>
    public static void PaintAhead(string scene)
    {
        if (scene is LaunchScene.Name or LoadingScreenScene.Name) Art.KeyArt.Dusk.PaintAhead();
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
