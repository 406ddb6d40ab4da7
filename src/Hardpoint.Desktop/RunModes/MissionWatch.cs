namespace Hardpoint.Desktop.RunModes;

/// <summary>
/// Follows the missions of an --autoplay run and writes a RESULT line as each one ends. A run that started
/// straight in a mission ends with it: 0 on a win, 1 otherwise.
/// </summary>
internal sealed class MissionWatch(bool endsWithMission)
{
    private string? lastOutcome;
    private double missionStartedAt;

    /// <summary>The exit code once the run is over, else null.</summary>
    public int? Check(double gameTime)
    {
        var outcome = MissionReport.Outcome;
        if (outcome == lastOutcome) return null;
        lastOutcome = outcome;
        if (outcome is null)
        {
            missionStartedAt = gameTime;
            return null;
        }
        Console.Out.WriteLine(MissionReport.ResultLine(GlobelDataType.levelIndex, outcome, (float)(gameTime - missionStartedAt)));
        return endsWithMission ? (outcome == "win" ? 0 : 1) : null;
    }

    /// <summary>Reports a mission still running when the time ran out.</summary>
    public int TimedOut(double gameTime)
    {
        if (lastOutcome is null && MissionReport.InMission)
            Console.Out.WriteLine(MissionReport.ResultLine(GlobelDataType.levelIndex, "timeout", (float)(gameTime - missionStartedAt)));
        return 1;
    }
}
