using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Physics;

/// <summary>Ties a limb of a skeleton to the body it hangs from. Data for the skeleton switch; the body step does not model joints.</summary>
public sealed class CharacterJoint : Component
{
    /// <summary>The body this limb hangs from.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>Whether the limb collides with its connected body.</summary>
    public bool EnableCollision { get; set; }
}
