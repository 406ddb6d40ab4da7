/*
 * Acts as a trigger for the collider tagged Player: it turns the player to playerRotation, copies
 * this point's cover values to it, halts its agent and then switches itself off.
 */
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;

/// <summary>A cover position on the player's route: stops the running player there once and hands it the cover pose.</summary>
public class CheckPoint : Component
{
    public float playerRotation;
    public float zoomCoverDirection;
    public float zoomCoverHeight;
    public float idleCoverDirection;
    public float idleCoverHeight;
    public int nextCheckPointindex;
    public List<GameObject> enemy = [];

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != "Player") return;
        other.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, playerRotation, 0);
        var player = other.GameObject.GetComponent<Player>()!;
        player.zoomCoverDirection = zoomCoverDirection;
        player.zoomCoverHeight = zoomCoverHeight;
        player.idleCoverDirection = idleCoverDirection;
        player.idleCoverHeight = idleCoverHeight;
        player.agent!.IsStopped = true;
        // With the player halted, this handler settles it: idle in cover while isAutoShoot is set,
        // otherwise straight into aiming.
        GamePlayUI.instance!.GetComponent<ONTouchPadClick>()!.OnClickTouchPad();
        EnemyShootingActivate();
    }

    /// <summary>
    /// Only deactivates this point's own object; the enemy list is not touched.
    /// </summary>
    public void EnemyShootingActivate() => GameObject.SetActive(false);
}
