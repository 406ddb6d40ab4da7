namespace Hardpoint.Engine.Tweening;

/// <summary>How a rotation tween gets from the current rotation to the target angles.</summary>
public enum RotateMode
{
    /// <summary>Along the shortest rotation between the two orientations.</summary>
    Shortest,
    /// <summary>Through every angle between the current and the target Euler angles, so (0, 360, 0) from zero is a full turn.</summary>
    Full,
}
