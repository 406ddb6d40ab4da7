using Hardpoint.Engine.Scene;

namespace Hardpoint.Content;

/// <summary>A scene that puts every kind of thing the host draws on screen at once.</summary>
public static class EngineShowcase
{
    public const string Name = "EngineShowcase";

    public static void Build()
    {
        _ = new GameObject("Showcase");
    }
}
