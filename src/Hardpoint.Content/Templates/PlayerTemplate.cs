using System.Numerics;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Content.Art.Rig;
using Hardpoint.Content.Art.Runtime;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Animation;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Templates;

/// <summary>
/// The player's soldier, built inactive for the level controller to place and show: body and rig, one gun model
/// per catalogue gun, and the camera rig (running camera; cover pivot → aim pivot → cover/aim camera; death camera).
/// </summary>
public static class PlayerTemplate
{
    /// <summary>Depth of the player's screen cameras: above any camera a scene keeps for itself.</summary>
    public const float CameraDepth = 10;

    /// <summary>Height of the collider and its radius, in world units.</summary>
    public const float Height = 1.8f, Radius = 0.35f;

    public static GameObject Build()
    {
        var root = new GameObject("Player") { Tag = "Player", Layer = Layers.IgnoreRays };
        var player = root.AddComponent<Player>();
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 5;
        agent.AngularSpeed = 360;
        Colliders.Capsule(root, Radius, Height, new Vector3(0, Height / 2, 0));

        var skeleton = SoldierSkeleton.Build(root.Transform, SoldierLook.Player);
        var rig = new SoldierRig(skeleton, RigProfile.Player) { Agent = agent };
        // One model per catalogue gun at the gun's index, named as the shop stores its statistics.
        foreach (var entry in GunCatalogue.Guns)
        {
            var gun = GunModels.Build(entry.Kind, skeleton.GunHolder);
            var handles = gun.GetComponent<GunHandles>()!;
            var script = gun.AddComponent<GunScript>();
            Configure(script, handles, entry.Name, GunStance.Of(entry.Kind));
            gun.Transform.LocalPosition = script.movingGunPos;
            gun.Transform.LocalEulerAngles = script.movingGunRot;
            gun.SetActive(player.gunsList.Count == 0);
            player.gunsList.Add(gun);
            rig.Guns.Add(handles);
        }

        var cover = Parts.Node(root.Transform, "idleMoving", new Vector3(0, 1.45f, 0));
        var aiming = Parts.Node(cover.Transform, "aimmingMoving", Vector3.Zero);
        var view = Parts.Node(aiming.Transform, "VirtualCamera", GunStance.Of(GunCatalogue.Guns[0].Kind).CoverCamera);
        var viewCamera = ScreenCamera(view, player.fieldOfViewMax);
        view.AddComponent<CameraShake>();
        view.SetActive(false);
        var running = Parts.Node(root.Transform, "MovingCam", new Vector3(0.45f, 2.2f, 3.4f), new Vector3(14, 0, 0));
        ScreenCamera(running, 60);
        var deadView = Parts.Node(root.Transform, "DeadCam", new Vector3(1.6f, 4.2f, 3.4f));
        deadView.Transform.LocalRotation = EulerMath.LookRotation(new Vector3(0, 0.3f, 1.0f) - deadView.Transform.LocalPosition, Vector3.UnitY);
        ScreenCamera(deadView, 55).Depth = CameraDepth + 1;
        deadView.SetActive(false);
        var mid = Parts.Node(root.Transform, "midObject", new Vector3(0, 1.45f, -2));

        rig.CameraPivot = cover.Transform;
        rig.AimView = view.Transform;

        var ragdoll = root.AddComponent<RagdollEnabler>();
        ragdoll.ragdollRoot = skeleton.Body;

        player.animator = root.AddComponent<Animator>();
        player.animator.Rig = rig;
        player.agent = agent;
        player.ragdoll = ragdoll;
        player.idleMoving = cover.Transform;
        player.aimmingMoving = aiming.Transform;
        player.movingCam = running;
        player.virtualCamera = viewCamera;
        player.deadCam = deadView;
        player.midObject = mid;
        player.offSet = Vector3.Zero;
        player.rayLength = 150;
        player.timeFlashDelay = 0.08f;
        player.durationShake = 0.15f;
        player.strengthShake = 0.08f;
        player.health = 100;

        root.SetActive(false);
        return root;
    }

    private static void Configure(GunScript gun, GunHandles handles, string name, GunStance stance)
    {
        gun.gunName = name;
        gun.Muzzla_Flash = handles.Flash;
        gun.zoomCamPos = stance.AimCamera;
        gun.zoomGunPos = stance.Aim.Position;
        gun.zoomGunRot = stance.Aim.Rotation;
        gun.zoomWeaponType = stance.WeaponType;
        gun.idleCamPos = stance.CoverCamera;
        gun.idleGunPos = stance.Cover.Position;
        gun.idleGunRot = stance.Cover.Rotation;
        gun.idleWeaponType = stance.WeaponType;
        gun.movingGunPos = stance.Run.Position;
        gun.movingGunRot = stance.Run.Rotation;
        gun.movingCoverDirection = 0;
        gun.movingCoverHeight = 1;
        gun.movingWeaponType = stance.WeaponType;
    }

    private static Camera ScreenCamera(GameObject owner, float fieldOfView)
    {
        var camera = owner.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClip = 0.05f;
        camera.FarClip = 600;
        camera.Depth = CameraDepth;
        // Every mission's sky dome fills the background, so the camera only clears it: painting a sky behind the
        // dome as well cost the rasteriser a few hundred thousand pixels a frame.
        return camera;
    }
}
