using Hardpoint.Engine.Scene;

/// <summary>Mission 0: one wave fought from the first cover point, then victory.</summary>
public class Level0 : ScriptedLevel
{
    public static Level0? Instance;

    public GameObject? Enemy;
    public Transform? spawnPoint;
    public Transform? checkPoint;
    public Transform? checkPoint1;
    public Transform? checkPoint2;
    public Transform? checkPoint3;

    protected override void OnCreated() => Instance = this;

    public override void RetrivingData() => ClearPoints(spawnPoint!, checkPoint, checkPoint1, checkPoint2, checkPoint3);

    public override void DescideAboutLevel()
    {
        if (stepCount == 0)
        {
            OpenMission(() => SpawnPlayerAt(player!, spawnPoint!), checkPoint!, (0, 0, 0));
        }
        else if (stepCount == victoryCase)
        {
            ReportVictory();
        }
    }
}
