/*
 * Takes damage until its health drops under a small threshold, then explodes once and removes
 * itself. A hit goes through TakeDamage to OnBlast, which starts the effects and calls
 * ExplosionDamage to hurt what is near. The barrel is then hidden, its pieces are shown, and a
 * sequence destroys the object after a delay.
 */
using System.Numerics;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

/// <summary>An explosive barrel: its blast kills the soldiers and blows up the cars within its radius.</summary>
public sealed class Barrel : Component
{
    private const float DeadBelow = 0.2f;

    public float health;
    public GameObject? particalObject;
    public AudioSource? source;
    public bool isDestory;
    public int enemyToDestroyValue;
    public Vector3 center;
    public float radius;
    public GameObject? pieces;

    private readonly List<Collider> caught = [];

    public void GetHit(float damage, bool _isHead, bool isRayCastHit) => TakeDamage(damage, _isHead, isRayCastHit);

    public void TakeDamage(float damage, bool _isHead, bool isRayCastHit)
    {
        // A barrel already under 0.2 ignores further hits, so damage sets off the blast only once.
        // From health 10, a hit of 9.9 leaves about 0.1 and explodes it.
        if (health < DeadBelow) return;
        health -= damage;
        if (health < DeadBelow) OnBlast();
    }

    public void OnBlast()
    {
        particalObject?.SetActive(true);
        source?.Play();
        ExplosionDamage(Transform.Position, radius);
    }

    /// <summary>Kills every soldier and blows up every car with a collider in the sphere; other barrels are spared.</summary>
    public void ExplosionDamage(Vector3 center, float radius)
    {
        PhysicsWorld.OverlapSphere(Transform.Position, radius, caught);
        foreach (var collider in caught)
        {
            var soldier = collider.GameObject.GetComponentInParent<Enemy>();
            // Deals the soldier's whole remaining health as damage, flagged as a head hit.
            soldier?.GetHit(soldier.health, true, false);
            var car = collider.GameObject.GetComponent<CarScript>();
            // Runs on the car itself, so the swap to the wreck does not hang on this barrel's
            // lifetime.
            car?.StartSequence(car.On_CarBalst());
        }
        isDestory = true;
        var renderer = GetComponent<MeshRenderer>();
        // Hides only the mesh; the object stays active because the delayed destruction runs on it.
        if (renderer is not null) renderer.Enabled = false;
        pieces?.SetActive(true);
        StartSequence(DestoryAfterExplosion());
    }

    public IEnumerator<Wait> DestoryAfterExplosion()
    {
        yield return Wait.Seconds(1.2f);
        GameObject.Destroy(GameObject);
    }
}
