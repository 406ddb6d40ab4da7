using Hardpoint.Engine.Scene;

namespace Hardpoint.Content;

/// <summary>
/// Lets the bots play a world, for --autoplay runs and end-to-end tests: the campaign bot works the screens
/// around the missions for the whole run, and a player bot joins every mission.
/// </summary>
public static class Autoplay
{
    public const string MissionScene = SceneNames.GamePlay;

    public static void Attach(World world)
    {
        CampaignBot.Start();
        world.SceneManager.ActiveSceneChanged += scene =>
        {
            if (scene == MissionScene) new GameObject("PlayerBot").AddComponent<PlayerBot>();
        };
    }
}
