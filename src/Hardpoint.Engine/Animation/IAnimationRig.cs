namespace Hardpoint.Engine.Animation;

/// <summary>Art that poses a rig's transforms from an animator's parameters, once per frame.</summary>
public interface IAnimationRig
{
    /// <summary>Poses the rig; <paramref name="deltaTime"/> is this frame's scaled seconds times the animator's speed.</summary>
    void Pose(Animator animator, float deltaTime);
}
