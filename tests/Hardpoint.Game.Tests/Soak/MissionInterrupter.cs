using Hardpoint.Content;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Game.Tests.Soak;

/// <summary>
/// Gets in the bots' way as a player would between fights: a few seconds into a mission it pauses and then, in
/// turn, resumes, restarts the mission, goes home, or leaves the mission alone.
/// </summary>
internal sealed class MissionInterrupter(HeadlessHost host)
{
    private const double SecondsIn = 6;
    private const double PausedFor = 2;
    private static readonly string[] Choices = ["ResumeButton", "PauseRestartButton", "PauseHomeButton", ""];

    private int missions;
    private string scene = "";
    private double missionStart;
    private double pausedAt = -1;
    private string choice = "";

    /// <summary>How many pauses, restarts and trips home it made.</summary>
    public int Pauses { get; private set; }

    public int Restarts { get; private set; }

    public int TripsHome { get; private set; }

    /// <summary>Looks at the frame just run and acts when it is time.</summary>
    public void Check()
    {
        var now = host.World.Clock.UnscaledTime;
        if (SceneLoader.ActiveSceneName != scene)
        {
            scene = SceneLoader.ActiveSceneName;
            if (scene != Autoplay.MissionScene) return;
            (missionStart, pausedAt, choice) = (now, -1, Choices[missions++ % Choices.Length]);
        }
        if (scene != Autoplay.MissionScene || choice == "") return;
        if (pausedAt < 0 && now - missionStart > SecondsIn && Reachable("PauseButton"))
        {
            host.Click("PauseButton");
            pausedAt = now;
            Pauses++;
        }
        else if (pausedAt >= 0 && now - pausedAt > PausedFor && Reachable(choice))
        {
            host.Click(choice);
            if (choice == "PauseRestartButton") Restarts++;
            if (choice == "PauseHomeButton") TripsHome++;
            choice = "";
        }
    }

    private bool Reachable(string name) => host.UiMap().Any(e => e.Name == name && e.Interactable && e.Reachable);
}
