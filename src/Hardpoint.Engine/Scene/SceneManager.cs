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

    /// <summary>The scene loaded last; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised with the scene's name once its builder has run; a listener that throws is logged.</summary>
    public event Action<string>? ActiveSceneChanged;

    /// <summary>At the start of the next frame, destroys the scene's objects (but those kept across scenes) and builds the named scene; an unknown name is logged and ignored.</summary>
    public void Load(string name)
    {
        if (!SceneRegistry.Exists(name))
        {
            Log.Write($"Scene '{name}' is not registered; staying in '{ActiveSceneName}'.");
            return;
        }
        pending = name;
    }

    /// <summary>Loads the named scene over a few frames, as <see cref="SceneLoadOperation"/> tells; an unknown name is logged and gives an operation already done.</summary>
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
