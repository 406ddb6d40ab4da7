/// <summary>Works the loss and pause panels: retries a lost mission twice in a row, then goes home to think again.</summary>
public sealed class LossPanelBot
{
    private const int RetriesBeforeHome = 2;

    private int lostLevel = -1;
    private int lossesInARow;
    private GamePlayUI? counted;

    /// <summary>Makes one press on an open panel; false when it pressed nothing.</summary>
    public bool Act(GamePlayUI hud)
    {
        if (hud.pausePanel is { ActiveInHierarchy: true } && ScreenTaps.Tap("ResumeButton")) return true;
        if (hud.lossPanel is not { ActiveInHierarchy: true }) return false;
        if (counted != hud)
        {
            counted = hud;
            lossesInARow = GlobelDataType.levelIndex == lostLevel ? lossesInARow + 1 : 1;
            lostLevel = GlobelDataType.levelIndex;
        }
        if (lossesInARow <= RetriesBeforeHome) return ScreenTaps.Tap("LossRestartButton");
        if (!ScreenTaps.Tap("LossHomeButton")) return false;
        lossesInARow = 0;
        return true;
    }
}
