/// <summary>How the running mission stands, read from what the HUD shows: for automated runs.</summary>
public static class MissionReport
{
    /// <summary>"win" once the win panel is up, "loss" once the loss panel is, otherwise null.</summary>
    public static string? Outcome
    {
        get
        {
            var hud = GamePlayUI.instance;
            if (hud is null || hud.GameObject.IsDestroyed) return null;
            if (hud.winPanel is { ActiveInHierarchy: true }) return "win";
            if (hud.lossPanel is { ActiveInHierarchy: true }) return "loss";
            return null;
        }
    }

    public static int Kills => WaveManager?.enemyKill ?? 0;

    public static int Headshots => WaveManager?.headCount ?? 0;

    /// <summary>The line automated runs print when a mission ends.</summary>
    public static string ResultLine(int level, string outcome, float gameSeconds) =>
        $"RESULT level={level} outcome={outcome} kills={Kills} headshots={Headshots} time={gameSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)}";

    private static EM? WaveManager => LevelManager.instance?.currentLevel?.EM?.GetComponent<EM>();
}
