using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Physics;

/// <summary>Base of every collider: solid or a trigger volume, on its object's layer and tag.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
