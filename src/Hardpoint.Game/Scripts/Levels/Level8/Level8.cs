/// <summary>Mission 8: reach list 1 serves both steps, first with enemy list 2, then with list 1.</summary>
public class Level8 : TwoStepLevel
{
    public static Level8? Instance;

    protected override void OnCreated() => Instance = this;

    protected override (int Spawn, int Reach, int Enemy)[] OpeningWaves => [(0, 0, 0), (0, 1, 2)];

    protected override (int Spawn, int Reach, int Enemy)[] SecondWaves => [(0, 1, 1)];
}
