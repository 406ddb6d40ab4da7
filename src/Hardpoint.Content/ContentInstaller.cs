using Hardpoint.Engine.Scene;

namespace Hardpoint.Content;

/// <summary>Registers every scene and template of the game with the engine; safe to call more than once.</summary>
public static class ContentInstaller
{
    private static bool installed;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        Levels.LevelTemplates.Register();
        SceneRegistry.Register(LaunchScene.Name, LaunchScene.Build);
        SceneRegistry.Register(MainMenuScene.Name, MainMenuScene.Build);
        SceneRegistry.Register(ConsentScene.Name, ConsentScene.Build);
        SceneRegistry.Register(LoadingScreenScene.Name, LoadingScreenScene.Build);
        SceneRegistry.Register(UpgradeGunScene.Name, UpgradeGunScene.Build);
        GamePlay.GamePlayScene.Register();
        Templates.CharacterTemplates.Register();
    }
}
