using Hardpoint.Engine.Scene;

/// <summary>
/// A mission fought in two steps from a spawn point and up to two cover points: the opening waves, then the
/// second waves once the player may move on. Each mission says only its wave tables.
/// </summary>
public abstract class TwoStepLevel : ScriptedLevel
{
    public Transform? playerSpawnPoint;
    public Transform? checkPoint;
    public Transform? checkPoint1;

    /// <summary>The waves of step 0, as (spawn list, reach list, enemy list).</summary>
    protected abstract (int Spawn, int Reach, int Enemy)[] OpeningWaves { get; }

    /// <summary>The waves of step 1.</summary>
    protected abstract (int Spawn, int Reach, int Enemy)[] SecondWaves { get; }

    /// <summary>Whether the player runs on to the second cover point for step 1, or holds the first.</summary>
    protected virtual bool MovesOn => true;

    public override void RetrivingData() => ClearPoints(playerSpawnPoint!, checkPoint, checkPoint1);

    public override void DescideAboutLevel()
    {
        if (stepCount == 0) OpenMission(() => SpawnPlayerUnder(player!, playerSpawnPoint!), checkPoint!, OpeningWaves);
        else if (stepCount == 1) NextWaves(MovesOn ? checkPoint1 : null, SecondWaves);
        else LaterStep();
    }

    /// <summary>What a step after the second does: the victory step reports the win.</summary>
    protected virtual void LaterStep()
    {
        if (stepCount == victoryCase) ReportVictory();
    }
}
