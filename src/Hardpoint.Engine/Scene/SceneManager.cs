using Hardpoint.Engine.Device;
using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Scene;

/// <summary>The named scene builders of the program.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);

    /// <summary>Registers the builder that creates a scene's objects.</summary>
    public static void Register(string name, Action build) => Builders[name] = build;

    public static bool Exists(string name) => Builders.ContainsKey(name);

    public static IEnumerable<string> Names => Builders.Keys;

    internal static Action? Find(string name) => Builders.GetValueOrDefault(name);
}

/// <summary>Static access to the current world's scene loading.</summary>
public static class SceneLoader
{
    private static SceneManager Manager => World.Current.Scenes;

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

/// <summary>A background scene load: progress stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoadOperation : IOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
}

/// <summary>Loads scenes for one world, at the start of a frame.</summary>
public sealed class SceneManager
{
    private const float BackgroundStep = 0.3f;
    private readonly World world;
    private string? pending;
    private SceneLoadOperation? background;

    internal SceneManager(World world) => this.world = world;

    public string ActiveSceneName { get; private set; } = "";

    public event Action<string>? ActiveSceneChanged;

    public void Load(string name)
    {
        if (!Scenes.Exists(name))
        {
            Log.Write($"Scene '{name}' is not registered; staying in '{ActiveSceneName}'.");
            return;
        }
        pending = name;
    }

    public SceneLoadOperation LoadInBackground(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (!Scenes.Exists(name))
        {
            Log.Write($"Scene '{name}' is not registered; staying in '{ActiveSceneName}'.");
            operation.IsDone = true;
            return operation;
        }
        background = operation;
        return operation;
    }

    internal void ApplyPending()
    {
        if (background is { } op)
        {
            if (op.Progress < 0.9f) op.Progress = Math.Min(0.9f, op.Progress + BackgroundStep);
            else if (op.AllowActivation)
            {
                background = null;
                pending = op.SceneName;
                Apply();
                op.Progress = 1f;
                op.IsDone = true;
                return;
            }
        }
        if (pending is not null) Apply();
    }

    private void Apply()
    {
        var name = pending!;
        pending = null;
        world.UnloadSceneObjects();
        ActiveSceneName = name;
        Log.Write($"Scene loaded: {name}");
        using (world.Batch())
        {
            try { Scenes.Find(name)!.Invoke(); }
            catch (Exception e) { Log.Exception(e, $"the builder of scene '{name}'"); }
        }
        try { ActiveSceneChanged?.Invoke(name); }
        catch (Exception e) { Log.Exception(e, "a scene-changed listener"); }
    }
}
