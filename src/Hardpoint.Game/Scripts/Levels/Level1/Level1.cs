using Hardpoint.Engine.Scene;

/// <summary>Mission 1: two waves from spawn list 0; the player moves on to the second cover point for the second.</summary>
public class Level1 : ScriptedLevel
{
    public static Level1? Instance;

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
                OpenMission(() => SpawnPlayerUnder(player!, playerSpawnPoint!), checkPoint!, (0, 0, 0));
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
