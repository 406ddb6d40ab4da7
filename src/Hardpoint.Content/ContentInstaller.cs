using Hardpoint.Engine.Scene;

namespace Hardpoint.Content;

/// <summary>Registers the game's scenes and templates; the program and the tests call it before loading anything.</summary>
public static class ContentInstaller
{
    /// <summary>The scene a plain start opens.</summary>
    public const string StartScene = EngineShowcase.Name;

    /// <summary>Registers everything; calling it again changes nothing.</summary>
    public static void Install()
    {
        Scenes.Register(EngineShowcase.Name, EngineShowcase.Build);
    }

    /// <summary>Installs the content, applies the launch options to the current world and returns the scene to open.</summary>
    public static string Start(LaunchOptions options)
    {
        Install();
        return options.Scene ?? StartScene;
    }
}
