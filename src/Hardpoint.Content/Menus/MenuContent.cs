using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Menus;

/// <summary>Registers the mission menu and the gun shop.</summary>
public static class MenuContent
{
    public static void Register()
    {
        Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        Scenes.Register(UpgradeGunScene.Name, UpgradeGunScene.Build);
    }
}
