namespace Hardpoint.Testing;

/// <summary>
/// What outlives a world: the game's singletons and the choices carried between scenes. A fresh run
/// starts with none of an earlier one's, as a fresh process would, and with its own settings in effect.
/// </summary>
public static class RunState
{
    public static void Reset(GameSettings settings)
    {
        AdsManager.Instance = null;
        Settings.SoundManager.Instance = null;
        ReferenceManager.Instance = null;
        GlobelDataType.sceneName = "";
        GlobelDataType.levelName = "";
        GlobelDataType.levelIndex = 0;
        GlobelDataType.levelReward = 0;
        GlobelDataType.gunIndex = 0;
        GameSettings.Use(settings);
        settings.ApplyToEngine();
    }
}
