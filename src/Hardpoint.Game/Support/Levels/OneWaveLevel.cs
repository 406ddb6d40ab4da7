using Hardpoint.Engine.Scene;

/// <summary>A mission opened by one wave from the player's spawn point, with what comes after left to the mission.</summary>
public abstract class OneWaveLevel : ScriptedLevel
{
    public Transform? spawnPoint;
    public Transform? checkPoint;
    public Transform? checkPoint1;
    public Transform? checkPoint2;
    public Transform? checkPoint3;

    public override void RetrivingData() => ClearPoints(spawnPoint!, checkPoint, checkPoint1, checkPoint2, checkPoint3);

    public override void DescideAboutLevel()
    {
        if (stepCount == 0) OpenMission(() => SpawnPlayerAt(player!, spawnPoint!), checkPoint!, (0, 0, 0));
        else LaterStep();
    }

    /// <summary>What a step after the opening does.</summary>
    protected abstract void LaterStep();
}
