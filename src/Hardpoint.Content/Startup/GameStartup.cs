using Hardpoint.Content.GamePlay;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content;

/// <summary>
/// Where a run of the game is put together, for the program, the bench and the tests alike: the content
/// installed, the settings applied, the run-wide services built, a direct start or the bots set up, and the
/// first scene asked for.
/// </summary>
public static class GameStartup
{
    /// <summary>The scene a plain start opens.</summary>
    public const string StartScene = LaunchScene.Name;

    /// <summary>Installs the content and names the scene the options start in.</summary>
    public static string FirstScene(LaunchOptions options)
    {
        ContentInstaller.Install();
        return options.Scene ?? StartScene;
    }

    /// <summary>
    /// Starts a run in this world with these settings; the first scene loads at the start of the next frame.
    /// Call once per world.
    /// </summary>
    public static void Begin(World world, GameSettings settings, LaunchOptions options)
    {
        var scene = FirstScene(options);
        GameSettings.Use(settings);
        settings.ApplyToEngine();
        if (options.Seed is { } seed) world.Random.Seed(seed);
        if (options.Level is { } level) GlobelDataType.levelIndex = level;
        if (options.Gun is { } gun) GlobelDataType.gunIndex = gun;
        RunServices.Build(settings, FirstTrack(scene));
        if (scene == GamePlayScene.Name) DirectStart.Prepare(options.Level ?? 0, DirectStart.Statistics(options.Gun ?? 0));
        if (options.Autoplay) Autoplay.Attach(world);
        world.SceneManager.Load(scene);
    }

    /// <summary>
    /// Starts painting, on a worker, the art the first screen stands on: the key art is the slowest thing to
    /// paint, and a window's first frame then need not wait for all of it.
    /// </summary>
    public static void PaintAhead(string scene)
    {
        if (scene is LaunchScene.Name or LoadingScreenScene.Name) Art.Sprites.KeyArt.Dusk.PaintAhead();
    }

    // The music starts on the first scene's own track, so a mission started directly is not met by the menu's.
    private static int FirstTrack(string scene) => scene == GamePlayScene.Name ? GamePlayScene.GameplayTrack : RunServices.MenuTrack;
}
