using Hardpoint.Engine.Storage;

/// <summary>
/// Choices carried from scene to scene in this run, and typed access to the most used profile
/// values. The profile values are read from and written to the preference store on every use.
/// </summary>
public static class GlobelDataType
{
    /// <summary>The scene the loading screen opens next.</summary>
    public static string sceneName = "";

    /// <summary>The gun the player carries into the mission.</summary>
    public static int gunIndex;

    /// <summary>Name part of the mission completion key.</summary>
    public static string levelName = "";

    /// <summary>The mission being played.</summary>
    public static int levelIndex;

    /// <summary>Base coin reward of the mission being played.</summary>
    public static int levelReward;

    /// <summary>The coin balance; a fresh profile has 600.</summary>
    public static int Coins
    {
        get => Preferences.GetInt("Coins", 600);
        set => Preferences.SetInt("Coins", value);
    }

    /// <summary>Health bags owned; a fresh profile has 3.</summary>
    public static int HealthBag
    {
        get => Preferences.GetInt("HealthBag", 3);
        set => Preferences.SetInt("HealthBag", value);
    }

    /// <summary>Index of the next mission to play.</summary>
    public static int playerIndex
    {
        get => Preferences.GetInt("PlayerIndex", 0);
        set => Preferences.SetInt("PlayerIndex", value);
    }

    /// <summary>Stores an int gun statistic under its key.</summary>
    public static void GunValue(string name, int value) => Preferences.SetInt(name, value);

    /// <summary>Reads an int gun statistic, or the given default when it was never stored.</summary>
    public static int GunData(string name, int value) => Preferences.GetInt(name, value);

    /// <summary>Stores a float gun statistic (the fire rate) under its key.</summary>
    public static void GunFireRate(string name, float value) => Preferences.SetFloat(name, value);

    /// <summary>Reads a float gun statistic, or the given default when it was never stored.</summary>
    public static float Gun_FireRate(string name, float value) => Preferences.GetFloat(name, value);
}
