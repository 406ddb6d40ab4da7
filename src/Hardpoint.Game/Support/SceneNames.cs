/// <summary>The names scenes are loaded by. They are part of the game's contract with its scene data, so they never change.</summary>
public static class SceneNames
{
    /// <summary>The first scene of a run: splash, device check and the consent check.</summary>
    public const string Launch = "Launch";
    public const string MainMenu = "MainMenu";
    /// <summary>The consent screen.</summary>
    public const string CCPA = "CCPA";
    /// <summary>The timed screen between menu, shop and mission; it loads the scene in <c>GlobelDataType.sceneName</c>.</summary>
    public const string LoadingScene = "LoadingScene";
    /// <summary>The gun shop.</summary>
    public const string UpgradeGun = "UpgradeGun";
    /// <summary>The mission.</summary>
    public const string GamePlay = "GamePlay";
}
