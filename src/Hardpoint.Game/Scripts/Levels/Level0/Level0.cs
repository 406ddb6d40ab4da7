using Hardpoint.Engine.Scene;

/// <summary>Mission 0: one wave fought from the first cover point, then victory.</summary>
public class Level0 : OneWaveLevel
{
    public static Level0? Instance;

    public GameObject? Enemy;

    protected override void OnCreated() => Instance = this;

    protected override void LaterStep()
    {
        if (stepCount == victoryCase) ReportVictory();
    }
}
