/*
 * Registers three named scenes that share one builder and differ only in the camera setup and in
 * whether the player goes on to aim. Build creates the PreviewDirector first, because later steps
 * hang timed callbacks on it, then lays out light and ground, places the player and fills the
 * stage. Soldiers and props are loaded by resource path, so CharacterTemplates.Register must have
 * run before a scene is built, while mannequins are assembled here from a skeleton, rig and gun.
 * Later motion comes from the director's callbacks and the navigation agents.
 */
using System.Numerics;
using Hardpoint.Content.Art;
using Hardpoint.Engine.Animation;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

namespace Hardpoint.Content.Templates;

/// <summary>
/// A look-at scene for the characters and props: the player in cover, soldiers walking, running, aiming,
/// reloading, flinching and dying, and a turret, barrels and a car. "CharacterPreview" shows it from the side;
/// "CharacterPreview/Cover" and "CharacterPreview/Aim" through the player's own cameras.
/// </summary>
public static class CharacterPreview
{
    public const string Name = "CharacterPreview";

    private enum View { Overview, Cover, Aim }

    public static void Register()
    {
        // Registering creates no objects: each lambda holds its view and calls Build only when it
        // is invoked.
        Scenes.Register(Name, () => Build(View.Overview));
        Scenes.Register(Name + "/Cover", () => Build(View.Cover));
        Scenes.Register(Name + "/Aim", () => Build(View.Aim));
    }

    private static void Build(View view)
    {
        var director = new GameObject("Director").AddComponent<PreviewDirector>();
        Stage(view);

        var player = new PreviewStage().SpawnPlayer();
        player.Transform.Position = new Vector3(0, 0, 4);
        (player.idleCoverHeight, player.zoomCoverHeight, player.isAutoShoot) = (0, 1, true);
        player.agent!.IsStopped = true;
        // Posing waits for a callback instead of happening during the build. The aim view goes
        // through the cover pose first, since IdleMoving runs for all three views and AimingMoving
        // follows it.
        director.At(0.05f, () =>
        {
            player.IdleMoving();
            if (view == View.Aim) player.AimingMoving();
        });
        // The crate is 0.7 deep, so it spans z 2.7 to 3.4 and its near face stands 0.6 in front of
        // the player at z 4.
        Crate(new Vector3(0.1f, 0, 3.05f));

        var gunner = Soldier("Soldiers/Rifleman", new Vector3(1.5f, 0, -9), 200);
        director.Every(3f, 0.2f, () => Shoot(gunner));
        var boss = Soldier("Soldiers/Boss", new Vector3(-2.2f, 0, -11), 165);
        director.Every(2.4f, 0.6f, () => Shoot(boss));
        var hiding = Soldier("Soldiers/Rifleman", new Vector3(4.5f, 0, -8), 215);
        Cover(hiding);
        Crate(new Vector3(4.2f, 0, -7.2f));
        var dying = Soldier("Soldiers/Rifleman", new Vector3(-4.5f, 0, -7), 160);
        director.At(0.8f, () => dying.GetHit(0, false, true));
        // Set straight on the animator, 0.8 s after the hit, so the flinch has time to show before
        // the fall.
        director.At(1.6f, () => dying.animator!.SetBool("Die", true));

        var walker = Soldier("Soldiers/Rifleman", new Vector3(7, 0, -3), 0);
        Patrol(director, walker.enemyAgent!, new Vector3(7, 0, -3), new Vector3(7, 0, -13));
        // Patrol only moves the agent, so the gait is chosen by hand: 1 here and 2 for the runner
        // below.
        walker.animator!.SetFloat("speed", 1);
        var runner = Mannequin(GunKind.Smg, new Vector3(-7, 0, -12), out var runnerAnimator, out var runnerAgent);
        runnerAnimator.SetFloat("speed", 2);
        runnerAnimator.SetFloat("run_height", 1);
        Patrol(director, runnerAgent, new Vector3(-7, 0, -12), new Vector3(-7, 0, 2));
        var reloader = Mannequin(GunKind.AssaultRifle, new Vector3(-3, 0, 1.5f), out var reloaderAnimator, out _);
        reloader.Transform.LocalEulerAngles = new Vector3(0, -40, 0);
        // Replaces the standing height of 1 that Mannequin has just set, so this must come after
        // that call.
        reloaderAnimator.SetFloat("cover_height", 0.55f);
        director.Every(2f, 0.3f, () => reloaderAnimator.SetTrigger("reload"));

        Place("Props/Turret", new Vector3(-6, 0, -17), 20);
        Place("Props/Barrel", new Vector3(2.8f, 0, -10.5f), 0);
        Place("Props/Barrel", new Vector3(3.4f, 0, -11.1f), 40);
        Place("Props/Car", new Vector3(9.5f, 0, -16), 65);
    }

    private static void Stage(View view)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(48, -35, 0);
        sun.Color = new Color(1f, 0.95f, 0.85f);
        sun.AmbientColor = new Color(0.42f, 0.42f, 0.46f);
        sun.FogColor = new Color(0.72f, 0.74f, 0.76f);
        sun.FogDensity = 0.008f;
        Parts.Mesh(new GameObject("Ground").Transform, "Sand", Mesh.Plane(120, 120), Paint.Solid(new Color(0.62f, 0.55f, 0.42f)), Vector3.Zero);

        // The other two views add no camera here and are seen through the player's own.
        if (view != View.Overview) return;
        var eye = new GameObject("Overview");
        eye.Transform.Position = new Vector3(-2.5f, 3.2f, 11);
        eye.Transform.LookAt(new Vector3(0.5f, 0.6f, -5));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 52;
        // Higher than the player's screen cameras, which use 10 and 11, so this view wins while
        // they exist in the same scene.
        camera.Depth = 50;
        camera.ClearMode = CameraClear.Gradient;
        // Matching the fog colour lets the far ground fade into the background without a visible
        // edge.
        camera.ClearColor = sun.FogColor;
    }

    /// <summary>
    /// Places a soldier and puts him in his shooting pose at once. The path must name a template
    /// whose root has an Enemy with its gun assigned; a missing one throws here on first use.
    /// </summary>
    private static Enemy Soldier(string path, Vector3 position, float yaw)
    {
        var soldier = Place(path, position, yaw).GetComponent<Enemy>()!;
        var gun = soldier.enemyGun!;
        soldier.EnmyGunPosAndRot(gun.shootingGunPos, gun.shootingGunRot, 0, 1, gun.shootingWeaponType, true, true);
        return soldier;
    }

    /// <summary>
    /// Overrides the shooting pose that Soldier applied, so call it afterwards. Cover height drops
    /// from 1 to 0 and the gun moves to its idle placement.
    /// </summary>
    private static void Cover(Enemy soldier)
    {
        var gun = soldier.enemyGun!;
        soldier.EnmyGunPosAndRot(gun.idleGunPos, gun.idleGunRot, 0, 0, gun.idleWeaponType, false, true);
    }

    /// <summary>
    /// Shows a shot by switching on the flash and tracer, then hiding both after 0.2 s. Callers
    /// repeat it every 2.4 or 3 s; an interval under 0.2 s would let a pending hide cut off the
    /// next shot.
    /// </summary>
    private static void Shoot(Enemy soldier)
    {
        soldier.enemyGun!.Muzzla_Flash!.SetActive(true);
        soldier.bullet!.SetActive(true);
        Delayed.Call(0.2f, () =>
        {
            soldier.enemyGun.Muzzla_Flash.SetActive(false);
            soldier.bullet.SetActive(false);
        });
    }

    /// <summary>
    /// Walks an agent back and forth by checking four times a second whether it still has a path.
    /// The agent should start at the first point, because the first destination is the second one.
    /// </summary>
    private static void Patrol(PreviewDirector director, NavAgent agent, Vector3 from, Vector3 to)
    {
        var toward = to;
        agent.SetDestination(toward);
        director.Every(0.25f, 0, () =>
        {
            if (agent.HasPath) return;
            // The exact vector comparison is reliable because toward only ever holds a copy of one
            // of the two end points.
            toward = toward == to ? from : to;
            agent.SetDestination(toward);
        });
    }

    private static GameObject Place(string path, Vector3 position, float yaw) =>
        Resources.Load(path)!.Instantiate(position, EulerMath.FromEuler(0, yaw, 0));

    private static void Crate(Vector3 position)
    {
        // The mesh is raised by half its height, 0.95 / 2 = 0.475, so the box stands on the given
        // position instead of being sunk into it.
        var crate = Parts.Mesh(new GameObject("Crate").Transform, "Box", Mesh.Box(new Vector3(1.3f, 0.95f, 0.7f)), Paint.Solid(new Color(0.45f, 0.35f, 0.22f)), new Vector3(0, 0.475f, 0));
        // Moves the parent, not the mesh, which would lose its 0.475 lift. The collider sits on
        // the mesh object and therefore needs no offset.
        crate.Transform.Parent!.Position = position;
        Colliders.Box(crate, new Vector3(1.3f, 0.95f, 0.7f), Vector3.Zero);
    }

    // A player-coloured soldier without the player's component, for showing more than one player pose at once.
    private static GameObject Mannequin(GunKind kind, Vector3 position, out Animator animator, out NavAgent agent)
    {
        var root = new GameObject("Mannequin");
        root.Transform.Position = position;
        agent = root.AddComponent<NavAgent>();
        agent.Speed = 5;
        agent.AngularSpeed = 360;
        var skeleton = SoldierSkeleton.Build(root.Transform, SoldierLook.Player);
        var gun = Weapons.Build(kind);
        // The world placement is dropped so that the stance offsets set below are measured from
        // the gun mount.
        gun.Transform.SetParent(skeleton.GunHolder, keepWorldPlacement: false);
        var stance = GunStance.Of(kind);
        var rig = new SoldierRig(skeleton, RigProfile.Player) { Agent = agent };
        rig.Guns.Add(gun.GetComponent<GunHandles>()!);
        animator = root.AddComponent<Animator>();
        animator.Rig = rig;
        animator.SetFloat("weapon_type", stance.WeaponType);
        animator.SetFloat("cover_height", 1);
        gun.Transform.LocalPosition = stance.Run.Position;
        gun.Transform.LocalEulerAngles = stance.Run.Rotation;
        return root;
    }
}
