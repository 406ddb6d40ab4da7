using Hardpoint.Engine.Device;

namespace Hardpoint.Engine.Scene;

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
        if (!SceneRegistry.Exists(name))
        {
            Log.Write($"Scene '{name}' is not registered; staying in '{ActiveSceneName}'.");
            return;
        }
        pending = name;
    }

    public SceneLoadOperation LoadInBackground(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (!SceneRegistry.Exists(name))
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
            try { SceneRegistry.Find(name)!.Invoke(); }
            catch (Exception e) { Log.Exception(e, $"the builder of scene '{name}'"); }
        }
        try { ActiveSceneChanged?.Invoke(name); }
        catch (Exception e) { Log.Exception(e, "a scene-changed listener"); }
    }
}
