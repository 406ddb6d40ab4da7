/// <summary>Mission 1: two waves from spawn list 0; the player moves on to the second cover point for the second.</summary>
public class Level1 : TwoStepLevel
{
    public static Level1? Instance;

    protected override void OnCreated() => Instance = this;

    protected override (int Spawn, int Reach, int Enemy)[] OpeningWaves => [(0, 0, 0)];

    protected override (int Spawn, int Reach, int Enemy)[] SecondWaves => [(0, 1, 1)];
}
