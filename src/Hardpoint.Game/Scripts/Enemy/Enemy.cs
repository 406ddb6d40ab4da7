/*
 * Drives one soldier through two paths that meet in isDead. SetDestination sends it walking; once
 * StartEnemyBehavior is started, the cover and shooting phases alternate, and each shooting phase
 * launches ShootingParticles as a separate sequence beside the cycle. Hits come in through GetHit
 * and TakeDamage, and the one that takes health below the limit runs EnemyDie, which updates the
 * wave, the kill read-out and the animator. Running sequences are not cancelled at that moment:
 * they test isDead after their waits and end themselves, and the object is destroyed 2 s later.
 */
using System.Numerics;
using Hardpoint.Engine.Animation;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

/// <summary>
/// An enemy soldier: walks to its reach point, then hides for 3 s and shoots for 4 s, over and over,
/// until its health falls below 0.2.
/// </summary>
public sealed class Enemy : Component
{
    private const float DeadBelow = 0.2f;

    public Animator? animator;
    public NavAgent? enemyAgent;
    public AudioSource? source;
    public EnemyGun? enemyGun;
    public float health;
    public GameObject? player;
    public bool isAiming;
    public bool giveDamage;
    public float lastShootTime;
    public bool takeDamage;
    public bool isDead;
    public bool isThisBoss;
    public GameObject? bullet;
    public GameObject? shotPoint;
    /// <summary>
    /// A number of shots per burst, not a time; ShootingParticles counts a copy of it down to zero.
    /// </summary>
    public float timeWaitToShootAgain;
    public GameObject? reachPoint;
    public GameObject? myCheckPoint;
    public GameObject? headParticle;
    public GameObject? bodyParticle;
    public GameObject? fireParticles;

    /// <summary>Walks to this soldier's own reach point; the argument is not used.</summary>
    public void SetDestination(Transform point)
    {
        animator!.SetFloat("speed", 1);
        var gun = enemyGun!;
        EnmyGunPosAndRot(gun.movingGunPos, gun.movingGunRot, gun.movingCoverDirection, gun.movingCoverHeight, gun.movingWeaponType, false, true);
        // The reach point switches itself off when a living soldier arrives, and it must be active
        // for its trigger to notice this one.
        if (!reachPoint!.ActiveInHierarchy) reachPoint.SetActive(true);
        enemyAgent!.SetDestination(reachPoint.Transform.Position);
    }

    public void EnemyBehavior() => StartSequence(StartEnemyBehavior());

    /// <summary>The cover-and-shoot cycle, started when the soldier reaches its point.</summary>
    public IEnumerator<Wait> StartEnemyBehavior()
    {
        while (true)
        {
            // Tested after each wait, because a soldier killed during the wait would otherwise be
            // put back into a cover or firing pose.
            if (isDead) yield break;
            TakingCover();
            yield return Wait.Seconds(3f);
            if (isDead) yield break;
            ShootingPlayer();
            yield return Wait.Seconds(4f);
        }
    }

    public void LookingAt()
    {
        // Fetched anew at the start of each phase, replacing whatever was set before. The soldier
        // turns only at these moments and does not follow the player in between; with no player it
        // keeps its facing.
        player = ReferenceManager.Instance!.player;
        if (player is not null) Transform.LookAt(player.Transform.Position);
    }

    public void TakingCover()
    {
        LookingAt();
        isAiming = false;
        animator!.SetFloat("speed", 0);
        var gun = enemyGun!;
        EnmyGunPosAndRot(gun.idleGunPos, gun.idleGunRot, gun.idleCoverDirection, gun.idleCoverHeight, gun.idleWeaponType, false, true);
    }

    public void ShootingPlayer()
    {
        LookingAt();
        // Must come before damagingPlayer, which starts a burst only while this is true.
        isAiming = true;
        var gun = enemyGun!;
        EnmyGunPosAndRot(gun.shootingGunPos, gun.shootingGunRot, gun.shootingCoverDirection, gun.shootingCoverHeight, gun.shootingWeaponType, true, true);
        damagingPlayer();
    }

    public void damagingPlayer()
    {
        if (isAiming) StartSequence(ShootingParticles());
    }

    /// <summary>One burst: a shot every 1.7 s, as many as <see cref="timeWaitToShootAgain"/> says (rounded up).</summary>
    public IEnumerator<Wait> ShootingParticles()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        // Counting down by one gives the rounding up: 2.5 goes 2.5, 1.5, 0.5 and so fires three
        // shots. Two shots take about 2 × 1.7 + 0.3 = 3.7 s, which fits the 4 s shooting phase.
        var shotsLeft = timeWaitToShootAgain;
        while (shotsLeft > 0)
        {
            yield return Wait.Seconds(1.5f);
            // The wait comes before the shot, so a soldier killed during these 1.5 s does not fire
            // it.
            if (isDead) break;
            var target = player?.GetComponent<Player>();
            // No ray or distance is tested: the shot hurts whenever both flags allow it. Sound,
            // flash and tracer play either way.
            if (giveDamage && target is { takeDamage: true }) target.TakeDamage(enemyGun!.shootDamage, Transform.Position);
            source?.Play();
            enemyGun!.Muzzla_Flash?.SetActive(true);
            bullet?.SetActive(true);
            yield return Wait.Seconds(0.2f);
            bullet?.SetActive(false);
            enemyGun.Muzzla_Flash?.SetActive(false);
            shotsLeft--;
        }
        yield return Wait.Seconds(0.3f);
        enemyGun!.Muzzla_Flash?.SetActive(false);
    }

    /// <summary>
    /// Sets the animator's stance and the gun's pose together so that hands and gun match. The pose
    /// is local, relative to the gun's parent, and the parameter names must match those in the
    /// animator.
    /// </summary>
    public void EnmyGunPosAndRot(Vector3 position, Vector3 rotation, float cover_direction, float cover_height, float weapon_type, bool aim, bool alarm)
    {
        animator!.SetBool("aim", aim);
        animator.SetBool("alarm", alarm);
        animator.SetFloat("cover_direction", cover_direction);
        animator.SetFloat("cover_height", cover_height);
        animator.SetFloat("weapon_type", weapon_type);
        var gunTransform = enemyGun!.Transform;
        gunTransform.LocalPosition = position;
        gunTransform.LocalEulerAngles = rotation;
    }

    public void GetHit(float damage, bool _isHead, bool isRayCastHit)
    {
        StopParticle();
        animator!.SetTrigger("get_hit");
        TakeDamage(damage, _isHead, isRayCastHit);
    }

    public void TakeDamage(float damage, bool _isHead, bool isRayCastHit)
    {
        // Makes death happen once: later hits on the body change no health, head count or kill
        // count. With health 100 and hits of 40 it goes 60, 20, -20, and the third hit kills.
        if (health < DeadBelow) return;
        health -= damage;
        // Counts each head hit on a living soldier, not just the killing one.
        HeadShotAdd(_isHead);
        if (health < DeadBelow)
        {
            enemyAgent!.IsStopped = true;
            EnemyDie(isRayCastHit);
            Settings.SoundManager.Instance?.PlayClickSound(Settings.SoundManager.DeathSound);
        }
        else
        {
            Settings.SoundManager.Instance?.PlayClickSound(Settings.SoundManager.HitSound);
        }
    }

    public void HeadShotAdd(bool _isHead)
    {
        if (_isHead) CurrentWaveManager.headCount++;
    }

    public void StopParticle()
    {
        headParticle?.SetActive(false);
        bodyParticle?.SetActive(false);
    }

    public void EnemyDie(bool isRayCastHit)
    {
        var waves = CurrentWaveManager;
        // Both counters change before the read-out is built and before CreateNewEnemy is called,
        // so each sees this death included.
        waves.enemyCount--;
        waves.enemyKill++;
        GamePlayUI.instance!.totaltoKill!.Value = waves.enemyKill + "/" + LevelManager.instance!.currentLevel!.levelObjective.totalEnemy;
        if (!isRayCastHit) fireParticles?.SetActive(true);
        isDead = true;
        // Hands this soldier's reach point on to the wave manager, so reachPoint must still be set
        // at death.
        waves.CreateNewEnemy(reachPoint!.Transform);
        animator!.SetBool("Die", true);
        StartSequence(EnemyDieAnimation());
    }

    public IEnumerator<Wait> EnemyDieAnimation()
    {
        // Leaves 2 s for the death animation before the object goes.
        yield return Wait.Seconds(2f);
        GameObject.Destroy(GameObject);
    }

    /// <summary>Shows the tracer once, but only for a soldier that is already dead; nothing calls it in play.</summary>
    public void ActiveBullet()
    {
        if (health < DeadBelow) bullet?.GetComponent<EnemyBulltet>()?.BulletShot(player, shotPoint);
    }

    private static EM CurrentWaveManager => LevelManager.instance!.currentLevel!.WaveManager;
}
