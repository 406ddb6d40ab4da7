using Hardpoint.Engine.Scene;

/// <summary>Mission 7: the second wave enters at spawn list 1 while the player moves on.</summary>
public class Level7 : ScriptedLevel
{
    public static Level7? Instance;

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
                NextWaves(checkPoint1, (1, 1, 1));
                break;
            case var step when step == victoryCase:
                ReportVictory();
                break;
        }
    }
}
