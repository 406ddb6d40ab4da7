/*
 * Registers seven preview scenes and builds them from shared helpers: Stage lights the ground,
 * Place loads templates, and Soldier and Mannequin supply figures for the scene methods to pose.
 * Movement and repeated actions are callbacks handed to a PreviewDirector, which each scene
 * creates first so later steps can schedule on it. Build serves the five views with a real player,
 * who joins in a callback at time 0, while Lineup and Props show no player and add their own
 * camera through Eye. Soldier and Mannequin leave a figure in a default pose, so any other pose
 * has to be set after they return.
 */
using System.Numerics;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Content.Art.Rig;
using Hardpoint.Content.Art.Runtime;
using Hardpoint.Content.Catalogue;
using Hardpoint.Content.Templates;
using Hardpoint.Engine.Animation;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

namespace Hardpoint.Showcase;

/// <summary>
/// A look-at scene for the characters and props: the player in cover, soldiers walking, running, aiming,
/// reloading, flinching and dying, and a turret, barrels and a car. "CharacterPreview" shows it from the side;
/// "CharacterPreview/Cover", "/Aim", "/Dead" and "/Run" through the player's own cameras; "/Lineup" and "/Props" up close.
/// </summary>
public static class CharacterPreview
{
    public const string Name = "CharacterPreview";

    /// <summary>
    /// Chooses what the player does in Build and whether Stage adds an outside camera; the soldiers
    /// and props around him are the same for all five values.
    /// </summary>
    private enum View { Overview, Cover, Aim, Dead, Run }

    /// <summary>
    /// Sub-scene names are built by appending to Name, so changing that constant renames every
    /// preview at once.
    /// </summary>
    public static void Register()
    {
        SceneRegistry.Register(Name, () => Build(View.Overview));
        SceneRegistry.Register(Name + "/Lineup", Lineup);
        SceneRegistry.Register(Name + "/Props", Props);
        SceneRegistry.Register(Name + "/Cover", () => Build(View.Cover));
        SceneRegistry.Register(Name + "/Aim", () => Build(View.Aim));
        SceneRegistry.Register(Name + "/Dead", () => Build(View.Dead));
        SceneRegistry.Register(Name + "/Run", () => Build(View.Run));
    }

    /// <summary>
    /// Creates the surroundings at once and leaves the player to the callback, which reads the
    /// captured view and stage when it runs.
    /// </summary>
    private static void Build(View view)
    {
        var director = new GameObject("Director").AddComponent<PreviewDirector>();
        Stage(view);

        var stage = new PreviewStage();
        // The Run view uses this transform as the player's destination, so its place sets his
        // course: from (0, 0, 4) to (-3, 0, -30), about 34 units past the whole set.
        stage.References.Transform.Position = new Vector3(-3, 0, -30);
        // FindIndex gives the first rifle in catalogue order, or -1 if the catalogue has none. The
        // index is set here so that it is in place before SpawnPlayer runs in the callback.
        GlobelDataType.gunIndex = GunCatalogue.Guns.ToList().FindIndex(g => g.Kind == GunKind.Rifle);
        // The stage's hooks run once the scene is built, so the player joins on the first frame, as in a mission.
        director.At(0, () =>
        {
            var player = stage.SpawnPlayer();
            player.Transform.Position = new Vector3(0, 0, 4);
            (player.idleCoverHeight, player.zoomCoverHeight, player.isAutoShoot) = (0, 1, true);
            player.agent!.IsStopped = true;
            // The idle state comes first in every view. Aim, Run and Dead then each add their own
            // change, while Overview and Cover leave the player as he is here.
            player.IdleMoving();
            if (view == View.Aim) player.AimingMoving();
            if (view == View.Run) player.SetDestination(stage.References.Transform);
            if (view != View.Dead) return;
            // What a fatal hit does to the cameras and the animator, without the loss panel.
            player.virtualCamera!.GameObject.SetActive(false);
            player.deadCam!.SetActive(true);
            player.animator!.SetBool("dead", true);
        });
        // The box is 0.7 deep, so it spans z 2.7 to 3.4 and stands between the player at z 4 and
        // the enemies at negative z.
        Crate(new Vector3(0.1f, 0, 3.05f));

        var gunner = Soldier("Soldiers/Rifleman", new Vector3(1.5f, 0, -9), 200);
        // The periods differ, 3 s here and 2.4 s for the boss, so the two keep shifting against
        // each other instead of firing in step.
        director.Every(3f, 0.2f, () => Shoot(gunner));
        var boss = Soldier("Soldiers/Boss", new Vector3(-2.2f, 0, -11), 165);
        director.Every(2.4f, 0.6f, () => Shoot(boss));
        var hiding = Soldier("Soldiers/Rifleman", new Vector3(4.5f, 0, -8), 215);
        // Soldier has already given him the shooting hold, so this has to follow it to replace
        // that with the idle one.
        Cover(hiding);
        Crate(new Vector3(4.2f, 0, -7.2f));
        var dying = Soldier("Soldiers/Rifleman", new Vector3(-4.5f, 0, -7), 160);
        // The flinch comes 0.8 s before the Die flag, so one soldier shows both reactions in turn.
        director.At(0.8f, () => dying.GetHit(0, false, true));
        director.At(1.6f, () => dying.animator!.SetBool("Die", true));

        var walker = Soldier("Soldiers/Rifleman", new Vector3(7, 0, -3), 0);
        // Patrol only steers the agent; the animator's speed is set separately, to 1 for this
        // walker and 2 for the runner below.
        Patrol(director, walker.enemyAgent!, new Vector3(7, 0, -3), new Vector3(7, 0, -13));
        walker.animator!.SetFloat("speed", 1);
        var runner = Mannequin(GunKind.Smg, new Vector3(-7, 0, -12), out var runnerAnimator, out var runnerAgent);
        runnerAnimator.SetFloat("speed", 2);
        runnerAnimator.SetFloat("run_height", 1);
        // The route is 14 units long, so at the mannequin's speed of 5 a leg takes a little under
        // 3 s.
        Patrol(director, runnerAgent, new Vector3(-7, 0, -12), new Vector3(-7, 0, 2));
        var reloader = Mannequin(GunKind.Rifle, new Vector3(-3, 0, 1.5f), out var reloaderAnimator, out _);
        reloader.Transform.LocalEulerAngles = new Vector3(0, -40, 0);
        // Replaces the 1 that Mannequin sets. The kneeling figure in Lineup uses 0, so 0.55 is
        // about halfway between the two.
        reloaderAnimator.SetFloat("cover_height", 0.55f);
        director.Every(2f, 0.3f, () => reloaderAnimator.SetTrigger("reload"));

        Place("Props/Turret", new Vector3(-6, 0, -17), 20);
        Place("Props/Barrel", new Vector3(2.8f, 0, -10.5f), 0);
        Place("Props/Barrel", new Vector3(3.4f, 0, -11.1f), 40);
        Place("Props/Car", new Vector3(9.5f, 0, -16), 65);
    }

    // Soldiers side by side close to the camera, each held in one state, for checking poses and proportions.
    private static void Lineup()
    {
        var director = new GameObject("Director").AddComponent<PreviewDirector>();
        // Stage adds a camera only for Overview, so passing Cover here asks for light and ground
        // alone, and Eye supplies the close view.
        Stage(View.Cover);
        Eye(new Vector3(0, 1.5f, 8.5f), new Vector3(0, 0.85f, 0), 50);

        // Nine figures 1.5 apart fill x -6 to 6, which centres the row on the camera at x 0. Next
        // and NextSoldier advance this same variable, so call order is row order, and a figure
        // added in the middle shifts those after it.
        var x = -6f;
        Animator Next(GunKind kind, float yaw)
        {
            var mannequin = Mannequin(kind, new Vector3(x, 0, 0), out var animator, out _);
            mannequin.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            x += 1.5f;
            return animator;
        }
        Enemy NextSoldier(string path, float yaw)
        {
            var soldier = Soldier(path, new Vector3(x, 0, 0), yaw);
            x += 1.5f;
            return soldier;
        }

        var aiming = Next(GunKind.Rifle, 90);
        aiming.SetBool("aim", true);
        // Mannequin leaves the gun at its running hold, so a figure in another stance needs the
        // gun placed again to match.
        Hold(aiming, GunKind.Rifle, s => s.Aim);
        var kneeling = Next(GunKind.Rifle, 90);
        kneeling.SetFloat("cover_height", 0);
        Hold(kneeling, GunKind.Rifle, s => s.Cover);
        var walking = NextSoldier("Soldiers/Rifleman", 90);
        // His gun goes through three holds: shooting from Soldier, idle from Cover, then the
        // moving one below, which comes last because it is the one he walks with.
        Cover(walking);
        var gun = walking.enemyGun!;
        walking.EnmyGunPosAndRot(gun.movingGunPos, gun.movingGunRot, 0, 1, 1, false, true);
        walking.animator!.SetFloat("speed", 1);
        var running = Next(GunKind.Smg, 90);
        running.SetFloat("speed", 2);
        running.SetFloat("run_height", 1);
        // Turned side-on to the camera he falls away from it, not onto his neighbour.
        var dying = NextSoldier("Soldiers/Rifleman", 180);
        director.At(0.6f, () => dying.animator!.SetBool("Die", true));
        var boss = NextSoldier("Soldiers/Boss", 90);
        // Shoot lights the flash for 0.2 s, so this period leaves 0.3 s dark between shots.
        director.Every(0.5f, 0, () => Shoot(boss));
        var pistol = Next(GunKind.Pistol, 90);
        pistol.SetBool("aim", true);
        Hold(pistol, GunKind.Pistol, s => s.Aim);
        var reloading = Next(GunKind.Shotgun, 90);
        Hold(reloading, GunKind.Shotgun, s => s.Cover);
        reloading.SetFloat("cover_height", 0.6f);
        director.Every(1.6f, 0.2f, () => reloading.SetTrigger("reload"));
        var flinching = NextSoldier("Soldiers/Rifleman", 90);
        director.Every(0.8f, 0.1f, () => flinching.GetHit(0, false, true));
    }

    // The props intact and destroyed: a turret asleep and one wrecked, barrels with one blowing up at 2.6 s, a car and its wreck.
    private static void Props()
    {
        var director = new GameObject("Director").AddComponent<PreviewDirector>();
        Stage(View.Cover);
        Eye(new Vector3(1, 3.2f, 9), new Vector3(1, 0.8f, -1), 55);

        Place("Props/Turret", new Vector3(-5, 0, -1), 30);
        var wreck = Place("Props/Turret", new Vector3(-1.5f, 0, -2), -20).GetComponent<TurrentScript>()!;
        // The wreck is assembled by hand from smoke, changed material and the afterDeath angles,
        // so it looks destroyed from the start without a hit being played.
        wreck.smoke!.SetActive(true);
        wreck.changingMaterial();
        wreck.turrentBass!.LocalEulerAngles = wreck.afterDeath;
        Place("Props/Barrel", new Vector3(1.2f, 0, 1), 0);
        Place("Props/Barrel", new Vector3(1.9f, 0, 0.6f), 30);
        var blowing = Place("Props/Barrel", new Vector3(2.2f, 0, 2.2f), 0).GetComponent<Barrel>()!;
        director.At(2.6f, blowing.OnBlast);
        Place("Props/Car", new Vector3(4.5f, 0, -3), 70);
        var burnt = Place("Props/Car", new Vector3(8, 0, 1), -60);
        // The car stands whole for the first half second, which lets both states be seen.
        director.At(0.5f, () => burnt.GetComponentInChildren<CarScript>()!.OnCarBalst());
    }

    /// <summary>
    /// Places the gun once, at the pose picked from the stance of the given kind. The animator must
    /// belong to an object with GunHandles beneath it, as Mannequin builds, and the kind must be
    /// that of the gun carried, or it takes another weapon's placement.
    /// </summary>
    private static void Hold(Animator animator, GunKind kind, Func<GunStance, GunPose> pose)
    {
        var gun = animator.GameObject.GetComponentInChildren<GunHandles>()!.Transform;
        gun.LocalPosition = pose(GunStance.Of(kind)).Position;
        gun.LocalEulerAngles = pose(GunStance.Of(kind)).Rotation;
    }

    private static void Eye(Vector3 position, Vector3 target, float fieldOfView)
    {
        var eye = new GameObject("Overview");
        // The position has to be set before LookAt, which works out the direction from where the
        // object stands.
        eye.Transform.Position = position;
        eye.Transform.LookAt(target);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Depth = 50;
        eye.AddComponent<SkyFromFog>();
    }

    /// <summary>
    /// One light object carries the ambient colour and the fog as well as the sun. Views other than
    /// Overview get no camera here: they rely on the player's own or on a call to Eye.
    /// </summary>
    private static void Stage(View view)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(48, -35, 0);
        sun.Color = new Color(1f, 0.95f, 0.85f);
        sun.AmbientColor = new Color(0.42f, 0.42f, 0.46f);
        sun.FogColor = new Color(0.72f, 0.74f, 0.76f);
        sun.FogDensity = 0.008f;
        Parts.Mesh(new GameObject("Ground").Transform, "Sand", Mesh.Plane(120, 120), Materials.Solid(new Color(0.62f, 0.55f, 0.42f)), Vector3.Zero);

        if (view == View.Overview) Eye(new Vector3(-2.5f, 3.2f, 11), new Vector3(0.5f, 0.6f, -5), 52);
    }

    /// <summary>
    /// The template must hold an Enemy with a gun assigned. The shooting hold is applied straight
    /// away, so callers wanting another one apply it afterwards.
    /// </summary>
    private static Enemy Soldier(string path, Vector3 position, float yaw)
    {
        var soldier = Place(path, position, yaw).GetComponent<Enemy>()!;
        var gun = soldier.enemyGun!;
        soldier.EnmyGunPosAndRot(gun.shootingGunPos, gun.shootingGunRot, 0, 1, gun.shootingWeaponType, true, true);
        return soldier;
    }

    private static void Cover(Enemy soldier)
    {
        var gun = soldier.enemyGun!;
        soldier.EnmyGunPosAndRot(gun.idleGunPos, gun.idleGunRot, 0, 0, gun.idleWeaponType, false, true);
    }

    /// <summary>
    /// Shows flash and bullet, then hides both 0.2 s later. Repeats must be further apart than
    /// that, or the first call's hiding cuts the second shot short; the shortest period used here
    /// is 0.5 s.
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
    /// Sends the agent back and forth. The first leg goes to the second point, so the agent should
    /// already stand at the first.
    /// </summary>
    private static void Patrol(PreviewDirector director, NavAgent agent, Vector3 from, Vector3 to)
    {
        var toward = to;
        agent.SetDestination(toward);
        // Arrival is polled four times a second, so the agent may pause briefly at each end. The
        // walker, for example, loses its path at z -13, toward still equals to, and it is sent
        // back to z -3. Each call captures its own toward, which keeps the patrols independent.
        director.Every(0.25f, 0, () =>
        {
            if (agent.HasPath) return;
            toward = toward == to ? from : to;
            agent.SetDestination(toward);
        });
    }

    private static GameObject Place(string path, Vector3 position, float yaw) =>
        Resources.Load(path)!.Instantiate(position, EulerMath.FromEuler(0, yaw, 0));

    private static void Crate(Vector3 position)
    {
        // Raising the mesh by 0.475, half its height of 0.95, puts its underside at the level of
        // the holder object, which is what gets moved to the position asked for.
        var crate = Parts.Mesh(new GameObject("Crate").Transform, "Box", Mesh.Box(new Vector3(1.3f, 0.95f, 0.7f)), Materials.Solid(new Color(0.45f, 0.35f, 0.22f)), new Vector3(0, 0.475f, 0));
        crate.Transform.Parent!.Position = position;
        // The collider repeats the mesh's size and sits on the mesh object without an offset, so a
        // change of size has to be made in both places.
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
        // The skeleton comes first because the gun hangs from its GunHolder, and the rig then
        // needs both the skeleton and the gun's handles.
        var skeleton = SoldierSkeleton.Build(root.Transform, SoldierLook.Player);
        var gun = GunModels.Build(kind, skeleton.GunHolder);
        var stance = GunStance.Of(kind);
        var rig = new SoldierRig(skeleton, RigProfile.Player) { Agent = agent };
        rig.Guns.Add(gun.GetComponent<GunHandles>()!);
        animator = root.AddComponent<Animator>();
        animator.Rig = rig;
        animator.SetFloat("weapon_type", stance.WeaponType);
        // Default stance: cover height 1 with the running hold below. Callers change either one
        // after this method returns.
        animator.SetFloat("cover_height", 1);
        gun.Transform.LocalPosition = stance.Run.Position;
        gun.Transform.LocalEulerAngles = stance.Run.Rotation;
        return root;
    }
}
