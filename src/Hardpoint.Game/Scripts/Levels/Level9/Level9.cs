using Hardpoint.Engine.Scene;

/// <summary>Mission 9: two waves from one cover point, then the mission is won once the turret is destroyed.</summary>
public class Level9 : ScriptedLevel
{
    public static Level9? Instance;

    public GameObject? turrent;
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
                NextWaves(null, (0, 0, 1));
                break;
            case 2:
                StartSequence(WaitForTurrentDestory(turrent!));
                break;
        }
    }
}
