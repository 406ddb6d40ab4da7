using Hardpoint.Engine.Scene;

/// <summary>Mission 9: two waves from one cover point, then the mission is won once the turret is destroyed.</summary>
public class Level9 : TwoStepLevel
{
    public static Level9? Instance;

    public GameObject? turrent;

    protected override void OnCreated() => Instance = this;

    protected override (int Spawn, int Reach, int Enemy)[] OpeningWaves => [(0, 0, 0)];

    protected override (int Spawn, int Reach, int Enemy)[] SecondWaves => [(0, 0, 1)];

    protected override bool MovesOn => false;

    protected override void LaterStep()
    {
        if (stepCount == 2) StartSequence(WaitForTurrentDestory(turrent!));
    }
}
