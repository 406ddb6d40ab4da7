/*
 * Recognises the arrival of the one soldier whose reachPoint lies at this position and starts its
 * cover-and-shoot cycle. Other soldiers walking through are ignored.
 */
using System.Numerics;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;

/// <summary>A soldier's destination: the soldier assigned here starts fighting when it arrives.</summary>
public class EnemyReachpoint : Component
{
    /// <summary>
    /// Squared distance, so about 0.00001 units: in effect the same position.
    /// </summary>
    private const float SamePointSquared = 9.9999994e-11f;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != "Enemy") return;
        var soldier = other.GameObject.GetComponent<Enemy>();
        if (soldier?.reachPoint is null) return;
        if (Vector3.DistanceSquared(soldier.reachPoint.Transform.Position, Transform.Position) >= SamePointSquared) return;

        other.Enabled = false;
        // Runs on the soldier, not on this point, which is about to be switched off.
        soldier.StartSequence(soldier.StartEnemyBehavior());
        if (!soldier.isDead) GameObject.SetActive(false);
    }
}
