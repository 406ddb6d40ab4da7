using Hardpoint.Content;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Desktop.RunModes;

/// <summary>
/// Follows an --autoplay run that starts outside a mission: it is over once the menu is back with every mission
/// finished, and it ends with a CAMPAIGN line. Exit code 0 only when every mission is won and the tutorial is done.
/// </summary>
internal sealed class CampaignWatch
{
    public static bool Follows(LaunchPlan plan) => plan.Scene != Autoplay.MissionScene;

    public bool IsOver => SceneLoader.ActiveSceneName == MainMenuScene.Name && Won == MissionCatalogue.Missions.Count;

    /// <summary>Writes the CAMPAIGN line and returns the run's exit code.</summary>
    public int Finish()
    {
        var won = Won;
        var tutorialFinished = Preferences.GetInt("TutorialFinish") == 1;
        Console.Out.WriteLine(FormattableString.Invariant(
            $"CAMPAIGN won={won} of {MissionCatalogue.Missions.Count} coins={GlobelDataType.Coins} tutorial={(tutorialFinished ? "finished" : "unfinished")}"));
        return won == MissionCatalogue.Missions.Count && tutorialFinished ? 0 : 1;
    }

    // Finished as the menu shows it: the mission's completion key holds 1.
    private static int Won => MissionCatalogue.Missions
        .Select((mission, index) => Level_Info.CompletionKey(mission.Name, index))
        .Count(key => Preferences.GetInt(key) == 1);
}
