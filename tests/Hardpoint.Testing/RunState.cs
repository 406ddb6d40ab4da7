using System.Reflection;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Testing;

/// <summary>
/// What outlives a world: the game's singletons and the choices carried between scenes. A fresh run
/// starts with none of an earlier one's, as a fresh process would, and with its own settings in effect.
/// </summary>
public static class RunState
{
    public static void Reset(GameSettings settings)
    {
        ForgetSingletons();
        GlobelDataType.sceneName = "";
        GlobelDataType.levelName = "";
        GlobelDataType.levelIndex = 0;
        GlobelDataType.levelReward = 0;
        GlobelDataType.gunIndex = 0;
        DeviceTypeChecker.isTablet = false;
        GameSettings.Use(settings);
        settings.ApplyToEngine();
    }

    /// <summary>
    /// Clears every game component's static reference to its own kind (<c>Setting.instance</c>, <c>AdsManager.Instance</c>, …):
    /// one left from an earlier world still looks enabled and would answer in place of the new run's.
    /// </summary>
    private static void ForgetSingletons()
    {
        var components = typeof(GlobelDataType).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Component)));
        foreach (var type in components)
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
                if (field.FieldType == type && !field.IsInitOnly) field.SetValue(null, null);
    }
}
