/// <summary>How the running mission stands, read from what the HUD shows: for automated runs.</summary>
public static class MissionReport
{
    /// <summary>"win" once the win panel is up, "loss" once the loss panel is, otherwise null.</summary>
    public static string? Outcome
    {
        get
        {
            if (!InMission) return null;
            var hud = GamePlayUI.instance!;
            if (hud.winPanel is { ActiveInHierarchy: true }) return "win";
            if (hud.lossPanel is { ActiveInHierarchy: true }) return "loss";
            return null;
        }
    }

    /// <summary>True while a mission's HUD is on screen, won, lost or still being fought.</summary>
    public static bool InMission => GamePlayUI.instance is { } hud && !hud.GameObject.IsDestroyed;

    public static int Kills => WaveManager?.enemyKill ?? 0;

    public static int Headshots => WaveManager?.headCount ?? 0;

    /// <summary>The line automated runs print when a mission ends.</summary>
    public static string ResultLine(int level, string outcome, float gameSeconds) =>
        $"RESULT level={level} outcome={outcome} kills={Kills} headshots={Headshots} time={gameSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)}";

    private static EM? WaveManager => LevelManager.instance?.currentLevel?.EM?.GetComponent<EM>();
}
