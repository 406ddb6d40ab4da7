using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Scene;

/// <summary>A background scene load: progress stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoadOperation : IOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }
    /// <summary>From 0 to 1: climbs by 0.3 a frame up to 0.9, and reaches 1 once the scene is active.</summary>
    public float Progress { get; internal set; }
    /// <summary>Clear it to hold the load at 0.9; while it is set, the scene becomes active on the frame after progress reaches 0.9.</summary>
    public bool AllowActivation { get; set; } = true;
    /// <summary>True once the scene is active, or at once when its name is not registered.</summary>
    public bool IsDone { get; internal set; }
}
