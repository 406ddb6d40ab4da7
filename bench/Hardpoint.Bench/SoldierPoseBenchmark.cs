/*
 * Times a frame in which eight rigged soldiers are posed by their animators. Setup builds each one
 * in a fixed order: skeleton, gun under the skeleton's holder, rig over both, then the animator
 * that drives the rig. The animator parameters stay as set, and 120 warm-up frames let the poses
 * settle before Frame is measured.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Content.Art.Rig;
using Hardpoint.Content.Art.Runtime;
using Hardpoint.Content.Catalogue;
using Hardpoint.Content.Templates;
using Hardpoint.Engine.Animation;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Bench;

/// <summary>One frame of eight armed soldiers posed by their rigs, walking, aiming or kneeling, the way a mission's squad is.</summary>
[MemoryDiagnoser]
public class SoldierPoseBenchmark
{
    private static readonly GunKind[] Kinds = [GunKind.Rifle, GunKind.Pistol, GunKind.MachineGun, GunKind.Shotgun];
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = World.Reset();
        for (var i = 0; i < 8; i++)
        {
            var root = new GameObject($"soldier{i}");
            root.Transform.Position = new Vector3(i * 2, 0, 0);
            var skeleton = SoldierSkeleton.Build(root.Transform, i == 0 ? SoldierLook.Player : SoldierLook.Rifleman);
            // Eight soldiers over four kinds gives two of each gun.
            var kind = Kinds[i % Kinds.Length];
            var gun = GunModels.Build(kind, skeleton.GunHolder);
            var stance = GunStance.Of(kind);
            // The offsets are local to the gun holder, so they apply only after the gun has been
            // parented there.
            gun.Transform.LocalPosition = stance.Aim.Position;
            gun.Transform.LocalEulerAngles = stance.Aim.Rotation;
            var rig = new SoldierRig(skeleton, i == 0 ? RigProfile.Player : RigProfile.Enemy);
            rig.Guns.Add(gun.GetComponent<GunHandles>()!);
            var animator = root.AddComponent<Animator>();
            animator.Rig = rig;
            animator.SetFloat("weapon_type", stance.WeaponType);
            animator.SetBool("alarm", true);
            // The remainders mix the poses by index: even soldiers aim, 0, 3 and 6 get speed 1,
            // and 1 and 5 get cover height 0. Soldier 0 therefore aims while moving, and soldier 1
            // does neither.
            animator.SetBool("aim", i % 2 == 0);
            animator.SetFloat("speed", i % 3 == 0 ? 1 : 0);
            animator.SetFloat("cover_height", i % 4 == 1 ? 0 : 1);
        }
        for (var i = 0; i < 120; i++) world.RunFrame(1f / 60);
    }

    [Benchmark]
    public void Frame() => world.RunFrame(1f / 60);
}
