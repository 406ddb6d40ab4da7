using Hardpoint.Engine.Scene;

namespace Hardpoint.Content;

/// <summary>Puts the player bot into every mission of a world, for --autoplay runs and end-to-end tests.</summary>
public static class Autoplay
{
    public const string MissionScene = "GamePlay";

    public static void Attach(World world) => world.Scenes.ActiveSceneChanged += scene =>
    {
        if (scene == MissionScene) new GameObject("PlayerBot").AddComponent<PlayerBot>();
    };
}
