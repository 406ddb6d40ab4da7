using Hardpoint.Engine.Scene;

/// <summary>Mission 8: reach list 1 serves both steps, first with enemy list 2, then with list 1.</summary>
public class Level8 : ScriptedLevel
{
    public static Level8? Instance;

    public Transform? playerSpawnPoint;
    public Transform? checkPoint;
    public Transform? checkPoint1;

    protected override void OnCreated() => Instance = this;

    public override void RetrivingData() => ClearPoints(playerSpawnPoint!, checkPoint, checkPoint1);

    public override void DescideAboutLevel()
    {
        switch (stepCount)
        {
            case 0:
                OpenMission(() => SpawnPlayerUnder(player!, playerSpawnPoint!), checkPoint!, (0, 0, 0), (0, 1, 2));
                break;
            case 1:
                NextWaves(checkPoint1, (0, 1, 1));
                break;
            case var step when step == victoryCase:
                ReportVictory();
                break;
        }
    }
}
