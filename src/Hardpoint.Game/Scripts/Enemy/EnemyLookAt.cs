using Hardpoint.Engine.Device;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;

/// <summary>A sensor that turns one soldier toward the player when the player walks into it.</summary>
public class EnemyLookAt : Component
{
    public Transform? enemy;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != "Player") return;
        Log.Write(other.GameObject.Name);
        var soldier = enemy!.GameObject.GetComponent<Enemy>();
        if (soldier is not null) soldier.player = other.GameObject;
        enemy.LookAt(other.Transform.Position);
    }
}
