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
        Scenes.Register(LaunchScene.Name, LaunchScene.Build);
        Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        Scenes.Register(ConsentScene.Name, ConsentScene.Build);
        Scenes.Register(LoadingScreenScene.Name, LoadingScreenScene.Build);
        Scenes.Register(UpgradeGunScene.Name, UpgradeGunScene.Build);
        GamePlay.GamePlayScene.Register();
        Templates.CharacterTemplates.Register();
    }
}
