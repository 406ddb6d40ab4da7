using Hardpoint.Engine.Scene;

namespace Hardpoint.Showcase;

/// <summary>Registers the development scenes beside the game's: the engine, overlay and mission-feedback showcases and the character preview.</summary>
public static class ShowcaseInstaller
{
    private static bool installed;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        SceneRegistry.Register(EngineShowcase.Name, EngineShowcase.Build);
        SceneRegistry.Register(OverlayShowcase.Name, OverlayShowcase.Build);
        SceneRegistry.Register(FeedbackShowcase.Name, FeedbackShowcase.Build);
        CharacterPreview.Register();
    }
}
