using Hardpoint.Engine.Scene;

/// <summary>Marks a hit collider of a soldier or turret and names the object that takes the hit.</summary>
public sealed class EnemyHead : Component
{
    public GameObject? enemyItself;
}
