using System.Reflection;
using Hardpoint.Content;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Testing;

/// <summary>
/// What outlives a world: the game's singletons and the choices carried between scenes. A fresh run
/// starts with none of an earlier one's, as a fresh process would, and with its own settings in effect.
/// </summary>
public static class RunState
{
    // Every static that holds a component: a scene's singleton outlives its world, and a later run would
    // otherwise find the last test's player, HUD or shop still there.
    private static readonly FieldInfo[] SceneSingletons =
    [
        .. new[] { typeof(Player).Assembly, typeof(ContentInstaller).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => !field.IsInitOnly && !field.IsLiteral && typeof(Component).IsAssignableFrom(field.FieldType)),
    ];

    public static void Reset(GameSettings settings)
    {
        foreach (var singleton in SceneSingletons) singleton.SetValue(null, null);
        GlobelDataType.sceneName = "";
        GlobelDataType.levelName = "";
        GlobelDataType.levelIndex = 0;
        GlobelDataType.levelReward = 0;
        GlobelDataType.gunIndex = 0;
        DeviceTypeChecker.isTablet = false;
        GameSettings.Use(settings);
        settings.ApplyToEngine();
    }
}
