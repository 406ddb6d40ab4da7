using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

/// <summary>Holds the launch screen for one frame and five game-clock seconds, then opens the menu.</summary>
public sealed class ATTChecker : Component
{
    public AppTrackingTransparencyRequest? appTrackingTransparencyRequest;

    protected override void OnFirstFrame() => StartSequence(WaitForRequest(false));

    private IEnumerator<Wait> WaitForRequest(bool canWaitForReq)
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(5f);
        SceneLoader.Load(SceneNames.MainMenu);
    }
}
