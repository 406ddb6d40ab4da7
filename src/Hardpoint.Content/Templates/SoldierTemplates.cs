/*
 * Assembles an enemy from a look, a gun kind and two settings, with Rifleman and Boss as the two
 * recipes. Build creates the root components first, then the skeleton, since the gun, hit zones
 * and effects attach to its parts, and finally hands the finished pieces to the Enemy component.
 * Configure copies the gun's stance into the poses the enemy switches between, and HitZone links
 * body parts back to the root.
 */
using System.Numerics;
using Hardpoint.Content.Art.Effects;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Content.Art.Rig;
using Hardpoint.Content.Art.Runtime;
using Hardpoint.Content.Art.Sound;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Animation;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Templates;

/// <summary>
/// Enemy soldiers: an articulated body with its rig, a gun with its three poses and muzzle flash, a tracer,
/// hit colliders tagged "Head" and "Body", blood and fire effects, and an audio source for the shot.
/// </summary>
public static class SoldierTemplates
{
    /// <summary>
    /// Height above the player's position at which enemies aim; without it they would point at the
    /// ground between his feet.
    /// </summary>
    private static readonly Vector3 Chest = new(0, 1.3f, 0);

    /// <summary>A rifleman: grey-blue, assault rifle, two shots a burst.</summary>
    public static GameObject Rifleman() => Build(SoldierLook.Rifleman, GunKind.Rifle, boss: false, shotsPerBurst: 2);

    /// <summary>The boss: bigger, red beret and armour, machine gun, three shots a burst.</summary>
    public static GameObject Boss() => Build(SoldierLook.Boss, GunKind.MachineGun, boss: true, shotsPerBurst: 3);

    /// <summary>
    /// The shotsPerBurst value is stored in enemy.timeWaitToShootAgain, so look for its effect
    /// there.
    /// </summary>
    private static GameObject Build(SoldierLook look, GunKind kind, bool boss, float shotsPerBurst)
    {
        var root = new GameObject(look.Name) { Tag = "Enemy", Layer = Layers.IgnoreRays };
        var enemy = root.AddComponent<Enemy>();
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 3.5f;
        agent.AngularSpeed = 240;
        var source = root.AddComponent<AudioSource>();
        source.Clip = SoundClips.Get(SoundLibrary.EnemyRifleShot);
        // Radius, height and centre scale together, which keeps the base at ground level: a scale
        // of 1.2 gives a height of 2.16 and a centre at 1.08.
        Colliders.Capsule(root, 0.35f * look.Scale, 1.8f * look.Scale, new Vector3(0, 0.9f * look.Scale, 0));

        var skeleton = SoldierSkeleton.Build(root.Transform, look);
        var gunModel = GunModels.Build(kind, skeleton.GunHolder);
        var handles = gunModel.GetComponent<GunHandles>()!;
        var gun = gunModel.AddComponent<EnemyGun>();
        Configure(gun, handles, GunStance.Of(kind));
        // The gun starts in its moving pose, which Configure has to have filled in first.
        gunModel.Transform.LocalPosition = gun.movingGunPos;
        gunModel.Transform.LocalEulerAngles = gun.movingGunRot;

        // Hit zones hang on skeleton parts, so they follow the animation while the capsule on the
        // root stays upright.
        Colliders.Sphere(HitZone(skeleton.Head.GameObject, "Head", root), 0.15f, new Vector3(0, 0.14f, 0));
        Colliders.Box(HitZone(skeleton.Torso.GameObject, "Body", root), new Vector3(0.44f, 0.56f, 0.3f), new Vector3(0, 0.27f, 0));
        Colliders.Box(HitZone(skeleton.Pelvis.GameObject, "Body", root), new Vector3(0.36f, 0.26f, 0.26f), new Vector3(0, -0.03f, 0));
        // Each thigh capsule hangs below its hip: centred at -0.215 with height 0.52, it reaches
        // from 0.045 above the joint to 0.475 below it.
        foreach (var hip in skeleton.Hips)
            Colliders.Capsule(HitZone(hip.GameObject, "Body", root), 0.09f, 0.52f, new Vector3(0, -0.215f, 0));

        var tracer = TracerFlight.Build(handles.Muzzle!);
        tracer.AddComponent<EnemyBulltet>();
        // Blood is parented to the head and torso so it appears where the body has moved; the fire
        // hangs on the root instead.
        enemy.headParticle = ParticleLooks.Hidden(ParticleLooks.BloodSpark(), skeleton.Head, new Vector3(0, 0.14f, -0.1f));
        enemy.bodyParticle = ParticleLooks.Hidden(ParticleLooks.BloodSpark(), skeleton.Torso, new Vector3(0, 0.3f, -0.15f));
        enemy.fireParticles = ParticleLooks.Hidden(ParticleLooks.Fire(), root.Transform, new Vector3(0, 0.4f, 0.7f));

        // AimPoint is a closure that reads enemy.player each time it is called, so the player can
        // be assigned after the build. It yields null while there is no player or once he is
        // destroyed.
        var rig = new SoldierRig(skeleton, RigProfile.Enemy)
        {
            Agent = agent,
            AimPoint = () => enemy.player is { IsDestroyed: false } target ? target.Transform.Position + Chest : null,
        };
        rig.Guns.Add(handles);
        enemy.animator = root.AddComponent<Animator>();
        enemy.animator.Rig = rig;
        enemy.enemyAgent = agent;
        enemy.source = source;
        enemy.enemyGun = gun;
        enemy.bullet = tracer;
        enemy.shotPoint = handles.Muzzle!.GameObject;
        enemy.isThisBoss = boss;
        enemy.timeWaitToShootAgain = shotsPerBurst;
        return root;
    }

    /// <summary>
    /// Fills three poses from one stance: moving from Run, idle from Cover and shooting from Aim.
    /// Cover height is 0 only for idle, so the soldier is low in cover and upright otherwise; the
    /// weapon type is the same in all three.
    /// </summary>
    private static void Configure(EnemyGun gun, GunHandles handles, GunStance stance)
    {
        gun.Muzzla_Flash = handles.Flash;
        (gun.movingGunPos, gun.movingGunRot) = (stance.Run.Position, stance.Run.Rotation);
        (gun.movingCoverDirection, gun.movingCoverHeight, gun.movingWeaponType) = (0, 1, stance.WeaponType);
        (gun.idleGunPos, gun.idleGunRot) = (stance.Cover.Position, stance.Cover.Rotation);
        (gun.idleCoverDirection, gun.idleCoverHeight, gun.idleWeaponType) = (0, 0, stance.WeaponType);
        (gun.shootingGunPos, gun.shootingGunRot) = (stance.Aim.Position, stance.Aim.Rotation);
        (gun.shootingCoverDirection, gun.shootingCoverHeight, gun.shootingWeaponType) = (0, 1, stance.WeaponType);
    }

    // Tags a body part as a hit zone that passes its hits to the soldier.
    private static GameObject HitZone(GameObject part, string tag, GameObject soldier)
    {
        // The tag tells a head hit from a body hit, while enemyItself leads from the struck part
        // back to the soldier's root.
        part.Tag = tag;
        part.AddComponent<EnemyHead>().enemyItself = soldier;
        return part;
    }
}
