using Hardpoint.Engine.Scene;

namespace Hardpoint.Content;

/// <summary>Registers every scene and template of the game with the engine; safe to call more than once.</summary>
public static class ContentInstaller
{
    /// <summary>The scene a plain start opens.</summary>
    public const string StartScene = EngineShowcase.Name;

    private static bool installed;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        Scenes.Register(EngineShowcase.Name, EngineShowcase.Build);
    }

    /// <summary>Installs the content, applies the launch options and returns the scene to open.</summary>
    public static string Start(LaunchOptions options)
    {
        Install();
        return options.Scene ?? StartScene;
    }
}
