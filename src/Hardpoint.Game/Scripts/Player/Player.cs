using System.Numerics;
using Hardpoint.Engine.Animation;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.Tweening;

/// <summary>
/// The player's soldier: runs the route between cover points, looks and aims in cover, fires at what lies
/// under the crosshair, reloads, and takes hits once exposed long enough.
/// </summary>
public class Player : Component
{
    private const float DeadBelow = 0.2f;

    public static Player? instance;
    public float health = 100;
    public bool playerDied;
    public List<GameObject> gunsList = [];
    public GameObject? selectedGun;
    public FixedTouchField? fixedTouchField;
    public Animator? animator;
    public NavAgent? agent;
    public RagdollEnabler? ragdoll;
    public Transform? idleMoving;
    public Transform? aimmingMoving;
    public Transform? toTransform;
    public GameObject? movingCam;
    public Camera? virtualCamera;
    public GameObject? deadCam;
    public Vector3 offSet;
    public GameObject? enemy;
    public bool isIdle;
    public bool isAimed;
    public RayHit hit;
    public float rayLength = 200;
    public int rayMask;
    public bool isShootTrue;
    public float deadzone = 0.2f;
    public Vector2 moveInput;
    public Vector2 lookInput;
    public float lookX;
    public float lookY;
    public float SensitivityX = 8;
    public float SensitivityY = 0.5f;
    public float farSensitivityX = 8;
    public float farSensitivityY = 0.5f;
    public float zoomSensitivityX = 8;
    public float zoomSensitivityY = 0.5f;
    public float xRotation;
    public float yRotation;
    public float zoomSpeed = 2;
    public float fieldOfViewMax = 90;
    public float fieldOfViewMin = 50;
    public float durationShake;
    public float strengthShake;
    public bool isAutoShoot;
    public float lastShootTime;
    public float timeFlashDelay;
    public bool takeDamage;
    public Color PainColor = new(1, 1, 1, 1);
    public Color painFadeColor = new(0, 0, 0, 0);
    public GameObject? painFadeObj;
    public PainFade? painFadeComponent;
    public GunScript? gunScript;
    public GameObject? midObject;
    public GameObject? midObject1;
    public float zoomCoverDirection;
    public float zoomCoverHeight;
    public float idleCoverDirection;
    public float idleCoverHeight;
    public float playerRotation;
    public GameObject? rayCastEmitPoint;
    public bool isReloading;

    protected override void OnCreated()
    {
        instance = this;
        foreach (var gun in gunsList) gun.SetActive(false);
        selectedGun = gunsList[GlobelDataType.gunIndex];
        gunScript = selectedGun.GetComponent<GunScript>();
        gunScript!.GettingGunData();
        selectedGun.SetActive(true);
        fixedTouchField = ReferenceManager.Instance!.fixedTouchField;
    }

    protected override void OnFirstFrame()
    {
        gunScript!.totalNumberOfAmmo = gunScript.magLimit;
        ShowingBullets();
        ShowHealth();
        painFadeObj!.SetActive(true);
        painFadeComponent = painFadeObj.GetComponent<PainFade>();
        painFadeComponent!.painImageComponent = painFadeObj.GetComponent<Hardpoint.Engine.UI.Image>();
        PainColor = painFadeComponent.painImageComponent!.Color;
        painFadeObj.SetActive(false);
    }

    protected override void OnFrame()
    {
        CameraMovementInputWithTouch(fixedTouchField!);
        Rayast();
    }

    // ---- Movement, cover and aiming ----

    /// <summary>Sets off running toward a point; the checkpoint there stops the soldier.</summary>
    public void SetDestination(Transform point)
    {
        Hud.dangerImage!.SetActive(false);
        Hud.shootingImage!.SetActive(false);
        Hud.TouchPad!.SetActive(false);
        Hud.JoyStick!.SetActive(false);
        isAutoShoot = true;
        var gun = gunScript!;
        GunPositionAdRotation(gun.movingGunPos, gun.movingGunRot, gun.movingCoverDirection, gun.movingCoverHeight, gun.movingWeaponType, false);
        virtualCamera!.GameObject.SetActive(false);
        movingCam!.SetActive(true);
        animator!.SetFloat("speed", 2);
        animator.SetFloat("run_height", 1);
        animator.Speed = 1.3f;
        agent!.SetDestination(point.Position);
    }

    /// <summary>Settles in cover: wide view, touch look, aim control shown.</summary>
    public void IdleMoving()
    {
        animator!.Speed = 1;
        Hud.TouchPad!.SetActive(true);
        Hud.JoyStick!.SetActive(true);
        animator.SetFloat("speed", 0);
        animator.SetFloat("run_height", 0);
        var camera = virtualCamera!.Transform;
        midObject!.Transform.SetParent(camera, keepWorldPlacement: false);
        midObject.Transform.LocalPosition = new Vector3(0, 0, 2);
        midObject.Transform.LocalRotation = Quaternion.Identity;
        camera.LocalPosition = gunScript!.idleCamPos;
        GunPositionAdRotation(gunScript.idleGunPos, gunScript.idleGunRot, idleCoverDirection, idleCoverHeight, gunScript.idleWeaponType, false);
        movingCam!.SetActive(false);
        virtualCamera.GameObject.SetActive(true);
        aimmingMoving!.LocalRotation = Quaternion.Identity;
        toTransform = idleMoving;
        isAimed = false;
        if (!isIdle)
        {
            TweenFieldOfView(fieldOfViewMax);
            isIdle = true;
        }
        TouchPad.aimButton!.SetActive(true);
        CameraMovementInputWithTouch(fixedTouchField!);
    }

    /// <summary>Pops out of cover to aim: the view zooms in and the crosshair ray may fire.</summary>
    public void AimingMoving()
    {
        GunPositionAdRotation(gunScript!.zoomGunPos, gunScript.zoomGunRot, zoomCoverDirection, zoomCoverHeight, gunScript.zoomWeaponType, true);
        midObject!.Transform.SetParent(aimmingMoving, keepWorldPlacement: true);
        midObject.Transform.LocalRotation = Quaternion.Identity;
        virtualCamera!.Transform.LocalPosition = gunScript.zoomCamPos;
        idleMoving!.LocalRotation = Quaternion.Identity;
        toTransform = aimmingMoving;
        isIdle = false;
        if (!isAimed)
        {
            virtualCamera.FieldOfView = fieldOfViewMax;
            TweenFieldOfView(fieldOfViewMin);
            isAimed = true;
        }
        isShootTrue = true;
        isReloading = false;
    }

    public void GunPositionAdRotation(Vector3 position, Vector3 rotation, float cover_direction, float cover_height, float weapon_type, bool aim)
    {
        animator!.SetBool("aim", aim);
        animator.SetFloat("cover_direction", cover_direction);
        animator.SetFloat("cover_height", cover_height);
        animator.SetFloat("weapon_type", weapon_type);
        selectedGun!.Transform.LocalPosition = position;
        selectedGun.Transform.LocalEulerAngles = rotation;
    }

    /// <summary>
    /// A drag's pixels turn the view by what they turned it in one frame at 60 frames a second, whatever the
    /// frame rate: the pixels already measure how far the hand moved.
    /// </summary>
    public const float LookReferenceStep = 1f / 60;

    /// <summary>How far a full tilt of the gamepad's stick feeds the look each second, before the sensitivities (120° sideways, 40° up and down).</summary>
    public static readonly Vector2 PadFullTilt = new(15, 80);

    /// <summary>How far one pixel of drag turns the view, sideways and up, with the player's options.</summary>
    public Vector2 DegreesPerPixel =>
        new Vector2(farSensitivityX * LookOptions.Current.HorizontalScale, farSensitivityY * LookOptions.Current.VerticalScale) * LookReferenceStep;

    public void CameraMovementInputWithTouch(FixedTouchField touchPad) => LookByPixels(touchPad.TouchDist);

    /// <summary>Turns the view by a pointer movement in pixels (up positive), at the drag sensitivities; not while the game is frozen.</summary>
    public void LookByPixels(Vector2 pixels)
    {
        SensitivityX = farSensitivityX;
        SensitivityY = farSensitivityY;
        Turn(pixels, GameTime.DeltaTime > 0 ? LookReferenceStep : 0);
    }

    /// <summary>Applies a look rate for this frame's scaled time, so nothing turns while the game is frozen.</summary>
    public void CameraMovement(Vector2 lookInput) => Turn(lookInput, GameTime.DeltaTime);

    private void Turn(Vector2 lookInput, float step)
    {
        var options = LookOptions.Current;
        lookX = lookInput.X;
        lookY = lookInput.Y;
        xRotation = Math.Clamp(xRotation + lookX * SensitivityX * options.HorizontalScale * step, -60f, 60f);
        yRotation = Math.Clamp(yRotation + lookY * SensitivityY * options.VerticalScale * step, -22f, 40f);
        if (toTransform is null) return;
        if (isShootTrue)
        {
            virtualCamera!.Transform.LocalEulerAngles = new Vector3(1f, -1.18f, 0);
            toTransform.LocalEulerAngles = new Vector3(-yRotation, xRotation, 0);
        }
        else
        {
            toTransform.LocalEulerAngles = new Vector3(0, xRotation, 0);
            virtualCamera!.Transform.LocalEulerAngles = new Vector3(-yRotation, 0, 0);
        }
    }

    /// <summary>Looks with the on-screen joystick named "Movement", with a radial dead zone.</summary>
    public void JoyStickMovement()
    {
        var stick = Hardpoint.Engine.UI.Joystick.Find("Movement");
        StickLook(stick is null ? Vector2.Zero : new Vector2(stick.Horizontal, stick.Vertical), new Vector2(60, 22));
    }

    /// <summary>Looks with a gamepad stick's deflection (right and up positive), with the same dead zone.</summary>
    public void PadLook(Vector2 deflection) => StickLook(deflection, PadFullTilt);

    private void StickLook(Vector2 deflection, Vector2 fullTilt)
    {
        moveInput = deflection;
        SensitivityX = zoomSensitivityX;
        SensitivityY = zoomSensitivityY;
        var m = moveInput.Length();
        if (m < deadzone) moveInput = Vector2.Zero;
        else
        {
            var direction = m > 0.00001f ? moveInput / m : Vector2.Zero;
            moveInput = direction * (m - deadzone) / (1 - deadzone);
        }
        lookX = Math.Clamp(moveInput.X, -1f, 1f);
        lookY = Math.Clamp(moveInput.Y, -1f, 1f);
        CameraMovement(new Vector2(lookX * fullTilt.X, lookY * fullTilt.Y));
    }

    // ---- Shooting and reload ----

    /// <summary>Casts the crosshair ray from the camera; while aiming, what it hits is a candidate target.</summary>
    public void Rayast()
    {
        var camera = virtualCamera!.Transform;
        if (PhysicsWorld.Raycast(camera.Position + offSet, camera.Forward, out hit, rayLength) && isShootTrue)
            CheckingRayDetection();
    }

    /// <summary>Picks the target by the tag of the collider under the crosshair and fires if fire is not held.</summary>
    public void CheckingRayDetection()
    {
        var hitObject = hit.Collider!.GameObject;
        switch (hitObject.Tag)
        {
            case "Body":
            {
                enemy = hitObject.GetComponent<EnemyHead>()?.enemyItself;
                var soldier = enemy?.GetComponent<Enemy>();
                if (isAutoShoot || soldier is null || soldier.isDead) return;
                Shoot(gunScript!.shootDamage, false, hit.Point, true);
                break;
            }
            case "Head":
            {
                enemy = hitObject.GetComponent<EnemyHead>()?.enemyItself;
                var soldier = enemy?.GetComponent<Enemy>();
                if (isAutoShoot || soldier is null || soldier.isDead) return;
                Shoot(soldier.health, true, hit.Point, true);
                break;
            }
            case "Turrent":
            {
                enemy = hitObject.GetComponent<EnemyHead>()?.enemyItself;
                var turret = enemy?.GetComponent<TurrentScript>();
                if (isAutoShoot || turret is null || turret.isDead) return;
                Shoot(gunScript!.shootDamage, false, hit.Point, true);
                break;
            }
            case "Barrel":
            {
                enemy = hitObject;
                var barrel = hitObject.GetComponent<Barrel>();
                if (isAutoShoot || barrel is null || barrel.isDestory) return;
                Shoot(gunScript!.shootDamage, false, hit.Point, false);
                break;
            }
        }
    }

    // Rounds of shots triggered but not yet spent: counting them keeps a fast gun within its magazine.
    private int pendingRounds;

    // A reload marks itself started a frame late; this keeps the gate from starting a second one meanwhile.
    private bool reloadStarting;

    /// <summary>The shot gate: reload when empty, otherwise fire as the gun's rate allows. A dead soldier fires nothing.</summary>
    public void Shoot(float _damage, bool isHead, Vector3 hitPoint, bool isRayCast)
    {
        if (playerDied) return;
        if (gunScript!.totalNumberOfAmmo - pendingRounds < 1)
        {
            if (!isReloading && !reloadStarting) Reloading();
            return;
        }
        var now = GameTime.Time;
        if (isShootTrue && now > lastShootTime + 1f / gunScript.fireRate)
        {
            lastShootTime = now;
            pendingRounds++;
            StartSequence(ShootingParticles(_damage, isHead, hitPoint, isRayCast));
        }
    }

    /// <summary>One shot: the hit lands two frames later, with sound, flash, shake and spark.</summary>
    public IEnumerator<Wait> ShootingParticles(float _damage, bool isHead, Vector3 hitPoint, bool isRayCast)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        killingToSelectedEnemy(_damage, isHead, hitPoint, isRayCast);
        Settings.SoundManager.Instance?.PlayClickSound(Settings.SoundManager.ShotSound);
        Hud.shootingImage!.SetActive(true);
        pendingRounds--;
        gunScript!.totalNumberOfAmmo--;
        ShowingBullets();
        gunScript.Muzzla_Flash?.SetActive(true);
        virtualCamera!.GetComponent<CameraShake>()?.OnShake(durationShake, strengthShake);
        yield return Wait.Seconds(timeFlashDelay);
        gunScript.Muzzla_Flash?.SetActive(false);
        Hud.shootingImage.SetActive(false);
        Hud.bloodSpark?.SetActive(false);
        Hud.turrentSpark?.SetActive(false);
    }

    /// <summary>Applies a shot to whatever <see cref="enemy"/> names now and shows the spark at the hit point.</summary>
    public void killingToSelectedEnemy(float _damage, bool isHead, Vector3 hitPoint, bool isRayCast)
    {
        if (enemy is null) return;
        GameObject? spark;
        if (enemy.GetComponent<Enemy>() is { } soldier)
        {
            var alive = !soldier.isDead;
            soldier.GetHit(_damage, isHead, isRayCast);
            if (alive) Markers?.HitLanded(isHead, soldier.isDead);
            spark = Hud.bloodSpark;
        }
        else if (enemy.GetComponent<TurrentScript>() is { } turret)
        {
            if (turret.health >= DeadBelow)
            {
                turret.health -= _damage;
                if (turret.health < DeadBelow) turret.EnemyDie();
                Markers?.HitLanded(false, turret.health < DeadBelow);
            }
            spark = Hud.turrentSpark;
        }
        else if (enemy.GetComponent<Barrel>() is { } barrel)
        {
            if (barrel.health >= DeadBelow)
            {
                barrel.health -= _damage;
                if (barrel.health < DeadBelow) barrel.OnBlast();
                Markers?.HitLanded(false, false);
            }
            spark = Hud.turrentSpark;
        }
        else return;
        if (spark is null) return;
        spark.Transform.Position = hitPoint;
        spark.SetActive(true);
    }

    /// <summary>How long a reload takes to fill the magazine, in game seconds.</summary>
    public const float ReloadSeconds = 0.2f;

    /// <summary>The reload: back to cover at once, a full magazine <see cref="ReloadSeconds"/> later.</summary>
    public IEnumerator<Wait> ReloadingGun()
    {
        yield return Wait.Frame;
        isReloading = true;
        reloadStarting = false;
        Hud.GetComponent<WeaponStatus>()?.ReloadStarted(ReloadSeconds);
        TouchPad.OnAimingUp();
        virtualCamera!.Transform.TweenLocalMove(gunScript!.idleCamPos, 0.1f);
        yield return Wait.Seconds(ReloadSeconds);
        Settings.SoundManager.Instance?.PlayClickSound(Settings.SoundManager.ReloadSound);
        animator!.SetTrigger("reload");
        gunScript.totalNumberOfAmmo = gunScript.magLimit;
        ShowingBullets();
    }

    public void Reloading()
    {
        reloadStarting = true;
        StartSequence(ReloadingGun());
    }

    public void ShowingBullets() => Hud.totalBullets!.Value = gunScript!.totalNumberOfAmmo.ToString();

    // ---- Health ----

    /// <summary>A hit from a soldier or turret (fired from <paramref name="from"/>); ignored until the danger bar has filled, and after death.</summary>
    public void TakeDamage(float damage, Vector3? from = null)
    {
        if (health < DeadBelow || !takeDamage) return;
        health -= damage;
        if (from is { } source) Hud.GetComponent<DamageDirection>()?.HitFrom(source, this);
        ShowHealth();
        painFadeColor = PainColor with { A = PainColor.A + GameRandom.Shared.Range(0f, 1f) * 0.1f };
        painFadeObj!.SetActive(true);
        painFadeComponent!.StartSequence(painFadeComponent.FadeIn(painFadeColor, 0.75f));
        if (health >= DeadBelow)
        {
            Settings.SoundManager.Instance?.PlayClickSound(Settings.SoundManager.HitSound);
            return;
        }
        playerDied = true;
        Settings.SoundManager.Instance?.PlayClickSound(Settings.SoundManager.DeathSound);
        virtualCamera!.GameObject.SetActive(false);
        deadCam!.SetActive(true);
        Hud.TouchPad!.SetActive(false);
        Hud.JoyStick!.SetActive(false);
        animator!.SetBool("dead", true);
        Hud.GameLoss();
    }

    /// <summary>Adds health from a health bag, with no upper bound.</summary>
    public void RecoveringHealth(float _health)
    {
        health += _health;
        ShowHealth();
    }

    private void ShowHealth()
    {
        Hud.healthText!.Value = health.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Hud.filler!.FillAmount = health / 100f;
    }

    private void TweenFieldOfView(float to)
    {
        var camera = virtualCamera!;
        Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, to, zoomSpeed * LookOptions.Current.ZoomScale, camera.GameObject);
    }

    private static GamePlayUI Hud => GamePlayUI.instance!;

    private static HitMarkers? Markers => Hud.GetComponent<HitMarkers>();

    private static ONTouchPadClick TouchPad => Hud.GetComponent<ONTouchPadClick>()!;
}
