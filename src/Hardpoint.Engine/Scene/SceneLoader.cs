namespace Hardpoint.Engine.Scene;

/// <summary>Static access to the current world's scene loading.</summary>
public static class SceneLoader
{
    private static SceneManager Manager => World.Current.SceneManager;

    /// <summary>Name of the scene on screen, empty before the first load.</summary>
    public static string ActiveSceneName => Manager.ActiveSceneName;

    /// <summary>Replaces the current scene at the start of the next frame.</summary>
    public static void Load(string name) => Manager.Load(name);

    /// <summary>Prepares a scene over several frames; it replaces the current one once activation is allowed.</summary>
    public static SceneLoadOperation LoadInBackground(string name) => Manager.LoadInBackground(name);

    /// <summary>Raised after each load with the new scene's name.</summary>
    public static event Action<string> ActiveSceneChanged
    {
        add => Manager.ActiveSceneChanged += value;
        remove => Manager.ActiveSceneChanged -= value;
    }
}
