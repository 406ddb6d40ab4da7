/*
 * Connects a wake-up chain with a damage path through isDead. The trigger starts a one-second
 * swing, whose completion calls startShoting, and that runs the firing loop; each shot ends with a
 * small recoil of the barrel part. Hits arrive separately through GetHit, and the one that takes
 * health below the limit runs EnemyDie, after which the loop ends at its next test. Nothing here
 * destroys the object.
 */
using System.Numerics;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.Tweening;

/// <summary>
/// A stationary gun: wakes when the player walks into its zone, swings to its firing direction, and fires
/// every 1.7 s until destroyed; the wreck smokes and stays.
/// </summary>
public sealed class TurrentScript : Component
{
    private const float DeadBelow = 0.2f;

    public float health;
    public Transform? turrentBass;
    public GameObject? player;
    public float timeWaitToShootAgain;
    public bool isDead;
    public int shootDamage;
    public GameObject? Muzzla_Flash;
    public GameObject? shotPoint;
    public GameObject? bullet;
    public GameObject? afterShot;
    public GameObject? smoke;
    public Material? afterDestory;
    public AudioSource? source;
    /// <summary>
    /// A fixed local rotation for the base, not worked out from where the player stands.
    /// </summary>
    public Vector3 lookToPlayer;
    public Vector3 afterDeath;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != "Player") return;
        player = other.GameObject;
        var zone = GetComponent<SphereCollider>();
        // The zone is switched off after the first entry, so walking in again does not start a
        // second swing and firing loop.
        if (zone is not null) zone.Enabled = false;
        turrentBass!.TweenLocalRotate(lookToPlayer, 1f, RotateMode.Shortest)
            .SetEase(Ease.Linear)
            .OnComplete(startShoting);
    }

    public void startShoting() => StartSequence(ShootingParticles());

    public IEnumerator<Wait> ShootingParticles()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        while (!isDead)
        {
            yield return Wait.Seconds(1.5f);
            // Death during the 1.5 s wait cancels the shot; the loop condition alone would notice
            // it only after firing.
            if (isDead) break;
            var target = player?.GetComponent<Player>();
            // Depends only on the player's takeDamage flag, not on aim or distance.
            if (target is { takeDamage: true }) target.TakeDamage(shootDamage, Transform.Position);
            bullet?.SetActive(true);
            Muzzla_Flash?.SetActive(true);
            yield return Wait.Seconds(0.2f);
            bullet?.SetActive(false);
            Muzzla_Flash?.SetActive(false);
            Kick();
        }
        yield return Wait.Seconds(0.3f);
        Muzzla_Flash?.SetActive(false);
    }

    public void afterShotNormal() => afterShot?.Transform.TweenLocalRotate(Vector3.Zero, 0.2f, RotateMode.Shortest).SetEase(Ease.Linear);

    public void GetHit(float damage, bool _isHead, Vector3 hitPoint) => TakeDamage(damage, _isHead, hitPoint);

    public void TakeDamage(float damage, bool _isHead, Vector3 hitPoint)
    {
        // Keeps EnemyDie to a single run, since hits on the wreck would otherwise add further
        // kills. A head hit counts like any other here.
        if (health < DeadBelow) return;
        health -= damage;
        if (health < DeadBelow) EnemyDie();
    }

    /// <summary>Counts a kill (not a soldier in the wave), smokes, turns to the wreck and droops.</summary>
    public void EnemyDie()
    {
        var waves = LevelManager.instance!.currentLevel!.WaveManager;
        waves.enemyKill++;
        GamePlayUI.instance!.totaltoKill!.Value = waves.enemyKill + "/" + LevelManager.instance.currentLevel.levelObjective.totalEnemy;
        // The firing loop reads this flag to stop. If death comes during the wake-up swing, the
        // loop that starts afterwards fires nothing.
        isDead = true;
        smoke?.SetActive(true);
        changingMaterial();
        turrentBass!.TweenLocalRotate(afterDeath, 0.5f, RotateMode.Shortest).SetEase(Ease.Linear);
    }

    public void changingMaterial()
    {
        // With no wreck material set, the turret keeps its normal look.
        if (afterDestory is null) return;
        // Inactive children are included so that parts hidden at this moment also carry the wreck
        // material if shown later.
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.Material = afterDestory;
    }

    /// <summary>Shows the tracer once, but only for a destroyed turret; nothing calls it in play.</summary>
    public void ActiveBullet()
    {
        if (health < DeadBelow) bullet?.GetComponent<TurrentBullet>()?.BulletShot(player, shotPoint);
    }

    /// <summary>
    /// Tilts the part by 2 degrees in 0.2 s, then afterShotNormal brings it back to zero in another
    /// 0.2 s. The 0.4 s in all ends well within the 1.5 s wait before the next shot.
    /// </summary>
    private void Kick() =>
        afterShot?.Transform.TweenLocalRotate(new Vector3(-2, 0, 0), 0.2f, RotateMode.Shortest)
            .SetEase(Ease.Linear)
            .OnComplete(afterShotNormal);
}
