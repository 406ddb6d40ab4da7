/// <summary>Mission 6: two lists per step share reach list 2; the player fights both steps from one cover point.</summary>
public class Level6 : TwoStepLevel
{
    public static Level6? Instance;

    protected override void OnCreated() => Instance = this;

    protected override (int Spawn, int Reach, int Enemy)[] OpeningWaves => [(0, 0, 0), (1, 2, 2)];

    protected override (int Spawn, int Reach, int Enemy)[] SecondWaves => [(0, 1, 1), (1, 2, 3)];

    protected override bool MovesOn => false;
}
