/// <summary>Mission 7: the second wave enters at spawn list 1 while the player moves on.</summary>
public class Level7 : TwoStepLevel
{
    public static Level7? Instance;

    protected override void OnCreated() => Instance = this;

    protected override (int Spawn, int Reach, int Enemy)[] OpeningWaves => [(0, 0, 0)];

    protected override (int Spawn, int Reach, int Enemy)[] SecondWaves => [(1, 1, 1)];
}
