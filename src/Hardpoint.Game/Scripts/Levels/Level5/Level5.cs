using Hardpoint.Engine.Scene;

/// <summary>Mission 5: one wave, then the mission is won once the turret is destroyed.</summary>
public class Level5 : OneWaveLevel
{
    public static Level5? Instance;

    public GameObject? turrent;

    protected override void OnCreated() => Instance = this;

    protected override void LaterStep()
    {
        if (stepCount == 1) StartSequence(WaitForTurrentDestory(turrent!));
    }
}
