using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Scene;

/// <summary>A background scene load: progress stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoadOperation : IOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
}
