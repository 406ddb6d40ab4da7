/*
 * Runs the mission as a switch on stepCount: step 0 opens it with two waves, step 1 sends two
 * more, and the victory step reports the win.
 */
using Hardpoint.Engine.Scene;

/// <summary>Mission 4: two lists per step share reach list 2; the player fights both steps from one cover point.</summary>
public class Level4 : ScriptedLevel
{
    public static Level4? Instance;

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
                // Each triple gives the spawn, reach and enemy list in that order, so (1, 2, 2)
                // joins spawn list 1 to reach list 2 and enemy list 2.
                OpenMission(() => SpawnPlayerUnder(player!, playerSpawnPoint!), checkPoint!, (0, 0, 0), (1, 2, 2));
                break;
            case 1:
                NextWaves(null, (0, 1, 1), (1, 2, 3));
                break;
            case var step when step == victoryCase:
                ReportVictory();
                break;
        }
    }
}
