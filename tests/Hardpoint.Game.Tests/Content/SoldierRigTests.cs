/*
 * Checks how the soldier's rig turns animator values and gun poses into body positions. Most tests
 * load the rifleman, set animator parameters or a gun pose, step frames until the motion has
 * settled, and then measure named parts. The last one builds a bare skeleton, gun and rig itself,
 * to try the player's holds without any Enemy. Since movements are eased, the number of frames
 * stepped before a reading is part of each test.
 */
using System.Numerics;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Content.Art.Rig;
using Hardpoint.Content.Art.Runtime;
using Hardpoint.Content.Catalogue;
using Hardpoint.Content.Templates;
using Hardpoint.Engine.Animation;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Game.Tests.Content;

public class SoldierRigTests
{
    private static (Enemy Soldier, Animator Animator) Rifleman()
    {
        var soldier = Resources.Load("Soldiers/Rifleman")!.Instantiate().GetComponent<Enemy>()!;
        return (soldier, soldier.animator!);
    }

    /// <summary>
    /// Searches the whole tree below the soldier by name. The part must exist, as callers use the
    /// result without a null check.
    /// </summary>
    private static Transform Part(Component soldier, string name) => soldier.Transform.FindDeep(name)!;

    [Fact]
    public void Walking_swings_the_feet_back_and_forth_and_kneeling_lowers_the_head()
    {
        using var host = new GameTestHost();
        var (soldier, animator) = Rifleman();
        // The search for the ankle starts at the left hip, so it finds the one of that leg.
        var ankle = Part(soldier, "HipL").FindDeep("Ankle")!;
        animator.SetFloat("cover_height", 1);
        animator.SetFloat("speed", 1);
        host.Step(30);

        var reach = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            host.Step();
            // Measured in the soldier's own space, so movement of the whole body does not count as
            // stride.
            reach.Add(soldier.Transform.InverseTransformPoint(ankle.Position).Z);
        }
        Assert.True(reach.Max() - reach.Min() > 0.5f, $"stride {reach.Max() - reach.Min()}");

        animator.SetFloat("speed", 0);
        host.Step(90);
        var standing = Part(soldier, "Head").Position.Y;
        animator.SetFloat("cover_height", 0);
        // Three frames after the change the head must already have dropped a little but still be
        // well above its kneeling height. A pose that snapped would fail this.
        host.Step(3);
        var easing = Part(soldier, "Head").Position.Y;
        host.Step(90);
        var kneeling = Part(soldier, "Head").Position.Y;

        Assert.True(standing - kneeling > 0.35f, $"{standing} → {kneeling}");
        Assert.InRange(easing, kneeling + 0.05f, standing - 0.01f);
    }

    [Fact]
    public void A_dead_soldier_tips_over_and_lies_still_on_the_ground()
    {
        using var host = new GameTestHost();
        var (soldier, animator) = Rifleman();
        animator.SetFloat("cover_height", 1);
        host.Step(60);
        animator.SetBool("Die", true);
        host.Step(90);
        var head = Part(soldier, "Head").Position;
        // The head is read once after 90 frames and again 30 frames later. Less than 0.01 units
        // between the two means the body has come to rest.
        host.Step(30);

        Assert.InRange(head.Y, 0.05f, 0.5f);
        Assert.True(Vector3.Distance(head, Part(soldier, "Head").Position) < 0.01f);
        // This looks at the origin of each rendered part, not its vertices, and allows it to be
        // 0.1 below the ground.
        Assert.All(soldier.GameObject.GetComponentsInChildren<Hardpoint.Engine.Rendering.MeshRenderer>(),
            r => Assert.True(r.Transform.Position.Y > -0.1f, $"{r.GameObject.Name} sinks to {r.Transform.Position.Y}"));
    }

    [Fact]
    public void Aiming_raises_the_gun_along_the_line_to_the_target()
    {
        using var host = new GameTestHost();
        var (soldier, animator) = Rifleman();
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(3, 0, -14);
        soldier.player = target;
        // The soldier is turned to the target first, so the angle measured later is that of the
        // gun and not of his facing.
        soldier.Transform.LookAt(target.Transform.Position);
        var gun = soldier.enemyGun!;
        soldier.EnmyGunPosAndRot(gun.shootingGunPos, gun.shootingGunRot, 0, 1, gun.shootingWeaponType, true, true);
        host.Step(90);

        var muzzle = gun.GetComponent<GunHandles>()!.Muzzle!;
        // The line runs from the muzzle to a point 1.3 units above the target's origin, about
        // chest height.
        var toChest = Vector3.Normalize(target.Transform.Position + new Vector3(0, 1.3f, 0) - muzzle.Position);
        // Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN,
        // so it is clamped first.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(muzzle.Forward, toChest), -1, 1)) * EulerMath.Rad2Deg;
        Assert.True(angle < 6, $"gun points {angle}° off the target");
    }

    [Fact]
    public void A_new_gun_pose_is_eased_in_while_the_gun_keeps_the_pose_game_code_gave_it()
    {
        using var host = new GameTestHost();
        var (soldier, _) = Rifleman();
        var gun = soldier.enemyGun!;
        soldier.EnmyGunPosAndRot(gun.movingGunPos, gun.movingGunRot, 0, 1, 1, false, true);
        // The carrying pose must have settled before it is measured, or the rest of its own easing
        // would be mixed into the jump checked later.
        host.Step(60);
        var before = gun.Transform.Position;

        soldier.EnmyGunPosAndRot(gun.shootingGunPos, gun.shootingGunRot, 0, 1, 1, true, true);
        host.Step();
        var next = gun.Transform.Position;
        host.Step(60);
        var settled = gun.Transform.Position;

        // The local position must be exactly what was passed in, while the world position may move
        // less than 0.05 in the first frame and must move more than 0.15 in the end.
        Assert.Equal(gun.shootingGunPos, gun.Transform.LocalPosition);
        Assert.True(Vector3.Distance(before, next) < 0.05f, $"jumped {Vector3.Distance(before, next)}");
        Assert.True(Vector3.Distance(before, settled) > 0.15f, $"moved only {Vector3.Distance(before, settled)}");
    }

    /// <summary>
    /// The pairs of gun and stance to try. Any state other than "aim" or "cover" is handled as a
    /// run by the test below.
    /// </summary>
    public static TheoryData<GunKind, string> Holds() => new()
    {
        { GunKind.Pistol, "aim" }, { GunKind.Pistol, "cover" },
        { GunKind.Smg, "aim" }, { GunKind.Smg, "run" },
        { GunKind.Rifle, "aim" }, { GunKind.Rifle, "cover" }, { GunKind.Rifle, "run" },
        { GunKind.Shotgun, "aim" }, { GunKind.Shotgun, "cover" },
        { GunKind.Sniper, "aim" }, { GunKind.Sniper, "run" },
        { GunKind.MachineGun, "aim" }, { GunKind.MachineGun, "cover" },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void Both_hands_hold_every_gun_in_every_stance(GunKind kind, string state)
    {
        using var host = new GameTestHost();
        var root = new GameObject("Soldier");
        var skeleton = SoldierSkeleton.Build(root.Transform, SoldierLook.Player);
        var gun = GunModels.Build(kind, skeleton.GunHolder);
        var stance = GunStance.Of(kind);
        var pose = state switch { "aim" => stance.Aim, "cover" => stance.Cover, _ => stance.Run };
        // The stance's pose is put on the gun directly, as no Enemy or Player script is there to
        // do it.
        gun.Transform.LocalPosition = pose.Position;
        gun.Transform.LocalEulerAngles = pose.Rotation;
        var rig = new SoldierRig(skeleton, RigProfile.Player);
        // The gun joins the rig, and the rig the animator, before the first frame, so the hands
        // have a gun to reach for from the start.
        rig.Guns.Add(gun.GetComponent<GunHandles>()!);
        var animator = root.AddComponent<Animator>();
        animator.Rig = rig;
        animator.SetFloat("weapon_type", stance.WeaponType);
        animator.SetBool("aim", state == "aim");
        // The animator values must match the pose chosen above: cover kneels with a height of 0,
        // and a run has speed 2 while the others stand still.
        animator.SetFloat("cover_height", state == "cover" ? 0 : 1);
        animator.SetFloat("speed", state == "run" ? 2 : 0);
        host.Step(80);

        var handles = gun.GetComponent<GunHandles>()!;
        // Index 1 is the right hand, on the grip, and index 0 the left, on the foregrip. The left
        // may be 0.03 units off, the right 0.02.
        Assert.True(Vector3.Distance(skeleton.Hands[1].Position, handles.Grip!.Position) < 0.02f, "right hand off the grip");
        // A pistol carried at a run is exempt from the left-hand check.
        if (!(kind == GunKind.Pistol && state == "run"))
            Assert.True(Vector3.Distance(skeleton.Hands[0].Position, handles.Foregrip!.Position) < 0.03f,
                $"left hand {Vector3.Distance(skeleton.Hands[0].Position, handles.Foregrip!.Position)} off the foregrip");
    }
}
