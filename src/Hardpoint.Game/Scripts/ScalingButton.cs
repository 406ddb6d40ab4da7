using System.Numerics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Tweening;

/// <summary>Makes a button pulse gently, rest to 1.08 times its size and back, for as long as it exists.</summary>
public class ScalingButton : Component
{
    /// <summary>The scale at the peak of the pulse, worked out when enabled.</summary>
    public Vector3 finalScale;
    /// <summary>Seconds of scaled time from rest to peak.</summary>
    public float timeSpeed = 0.6f;

    protected override void OnEnabled()
    {
        finalScale = Transform.LocalScale * 1.08f;
        Transform.TweenScale(finalScale, timeSpeed).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
