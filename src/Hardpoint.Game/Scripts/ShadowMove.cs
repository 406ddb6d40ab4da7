using System.Numerics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.Tweening;

/// <summary>Sweeps a highlight across a button to its mirror position, again and again, with a pause before each sweep.</summary>
public class ShadowMove : Component
{
    public Transform? btnShadow;
    /// <summary>The highlight's local position when the component was created.</summary>
    public Vector3 initialPos;
    /// <summary>Seconds of scaled time for one sweep.</summary>
    public float moveSpeedShadow = 0.6f;
    /// <summary>Seconds of scaled time to wait before each sweep.</summary>
    public float waitForNextMove = 2f;

    private Sequence? cycle;
    private Tween? sweep;

    protected override void OnCreated()
    {
        if (btnShadow is not null) initialPos = btnShadow.LocalPosition;
    }

    protected override void OnEnabled()
    {
        if (GameObject.ActiveInHierarchy) StartCycle();
    }

    // The running cycle ends here too, so showing the button again starts one cycle, never two.
    protected override void OnDisabled()
    {
        StopSequence(cycle);
        sweep?.Kill();
        if (btnShadow is not null) btnShadow.LocalPosition = initialPos;
    }

    public IEnumerator<Wait> ShadowMoves()
    {
        if (btnShadow is null) yield break;
        btnShadow.LocalPosition = initialPos;
        yield return Wait.Seconds(waitForNextMove);
        sweep = btnShadow.TweenLocalMoveX(-initialPos.X, moveSpeedShadow).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (IsActiveAndEnabled) StartCycle();
        });
    }

    private void StartCycle() => cycle = StartSequence(ShadowMoves());
}
