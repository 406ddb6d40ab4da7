using Hardpoint.Engine.Scene;

/// <summary>Mission 5: one wave, then the mission is won once the turret is destroyed.</summary>
public class Level5 : ScriptedLevel
{
    public static Level5? Instance;

    public GameObject? turrent;
    public Transform? spawnPoint;
    public Transform? checkPoint;
    public Transform? checkPoint1;
    public Transform? checkPoint2;
    public Transform? checkPoint3;

    protected override void OnCreated() => Instance = this;

    public override void RetrivingData() => ClearPoints(spawnPoint!, checkPoint, checkPoint1, checkPoint2, checkPoint3);

    public override void DescideAboutLevel()
    {
        switch (stepCount)
        {
            case 0:
                OpenMission(() => SpawnPlayerAt(player!, spawnPoint!), checkPoint!, (0, 0, 0));
                break;
            case 1:
                StartSequence(WaitForTurrentDestory(turrent!));
                break;
        }
    }
}
