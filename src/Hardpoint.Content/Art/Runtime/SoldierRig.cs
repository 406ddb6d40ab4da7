using System.Numerics;
using Hardpoint.Content.Art.Rig;
using Hardpoint.Engine.Animation;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Runtime;

/// <summary>
/// Poses an articulated soldier from his animator's parameters each frame, easing every value toward its
/// target so nothing snaps. "speed" 1 walks and 2 runs; "cover_height" 1 stands and 0 kneels behind cover;
/// "cover_direction" −1 leans out to the left and +1 to the right; "aim" shoulders the gun along the view;
/// "weapon_type" 0 holds a pistol, 1 a long gun, 2 a heavy gun; the "reload" and "get_hit" triggers play a
/// reload and a flinch; "dead" (player) or "Die" (enemy) drops the soldier to the ground.
/// Both hands reach for the held gun's grips, and the feet step along the ground.
/// </summary>
public sealed class SoldierRig : IAnimationRig
{
    private const float ReloadSeconds = 1.2f, HitSeconds = 0.35f, RecoilSeconds = 0.12f;
    private const float SnapDegrees = 15f;
    private static readonly Quaternion GunOnItsSide = EulerMath.FromEuler(0, 70, 90);
    private readonly SoldierSkeleton s;
    private readonly RigProfile profile;
    private readonly Transform root;
    private readonly GunPoseBlend gunBlend;
    private readonly int fallSide;

    private bool registered, posed, dead;
    private float move, crouch, lean, aim, weaponType, alarm = 1, runLow, leftHold = 1;
    private float lookYaw, lookPitch, lookWeight, yawLag, lastRootYaw;
    private float phase, stride = 1, reloadTime = -1, hitTime = -1, recoilTime = -1, deadTime;
    private bool flashWasShown;
    private Quaternion lastBodyRotation = Quaternion.Identity;
    private Vector3 pivot;

    /// <summary>A rig for the skeleton, reading the parameters of the given profile.</summary>
    public SoldierRig(SoldierSkeleton skeleton, RigProfile profile)
    {
        s = skeleton;
        this.profile = profile;
        root = skeleton.Body.Parent ?? skeleton.Body;
        gunBlend = new GunPoseBlend(skeleton.GunHolder);
        fallSide = WorldCount<SoldierRig>.Next(World.Current) % 2 == 0 ? -1 : 1;
    }

    /// <summary>The guns the soldier may hold; the first one shown is the one in his hands.</summary>
    public List<GunHandles> Guns { get; } = [];

    /// <summary>The player's camera pivot, kept at the height and side of the shoulders so the view follows crouch and lean.</summary>
    public Transform? CameraPivot { get; set; }

    /// <summary>The player's view: the soldier turns and aims along its forward axis while standing still.</summary>
    public Transform? AimView { get; set; }

    /// <summary>For an enemy: the world point to aim at, or null to aim straight ahead.</summary>
    public Func<Vector3?>? AimPoint { get; set; }

    /// <summary>The agent that carries the soldier; its speed sets the length and pace of the steps.</summary>
    public NavAgent? Agent { get; set; }

    /// <summary>Seconds since the soldier was marked dead, in rig time; 0 while alive.</summary>
    public float DeadTime => deadTime;

    internal bool IsGone => root.GameObject.IsDestroyed;

    public void Pose(Animator animator, float deltaTime)
    {
        var dt = float.IsFinite(deltaTime) ? Math.Max(0, deltaTime) : 0;
        if (!registered)
        {
            RigLateStep.Of(animator.GameObject.World).Add(this);
            registered = true;
        }
        var rootYaw = YawOf(root.Forward);
        CatchHeadingSnap(rootYaw);
        Read(animator, dt);
        var gun = HeldGun();
        gunBlend.Notice(gun?.Transform);
        gunBlend.Settle(Ease(7, dt));
        Step(animator.GameObject.World.Clock.DeltaTime, dt);

        var pose = new Frame(this);
        PoseBody(pose, rootYaw, dt);
        PoseSpine(pose);
        PoseGun(pose, gun, rootYaw);
        PoseArms(pose, gun, dt);
        PoseLegs(pose);
        PoseCameraPivot(dt);
        lastBodyRotation = s.Body.Rotation;
        lastRootYaw = rootYaw;
        posed = true;
    }

    /// <summary>Called after the frame's game code: eases a gun pose or a heading that changed after posing.</summary>
    internal void CatchLateChanges()
    {
        if (!posed) return;
        gunBlend.Notice(HeldGun()?.Transform);
        CatchHeadingSnap(YawOf(root.Forward));
    }

    // A sudden turn of the soldier's root (a checkpoint's heading, a soldier facing the player) keeps the body
    // where it was and lets it turn over the next frames.
    private void CatchHeadingSnap(float yaw)
    {
        if (!posed) return;
        var delta = EulerMath.Wrap180(yaw - lastRootYaw);
        if (MathF.Abs(delta) <= SnapDegrees) return;
        yawLag -= delta;
        lastRootYaw = yaw;
        s.Body.Rotation = lastBodyRotation;
    }

    private void Read(Animator a, float dt)
    {
        dead = a.GetBool(profile == RigProfile.Player ? "dead" : "Die");
        move = Approach(move, dead ? 0 : Math.Clamp(a.GetFloat("speed"), 0, 2), 6, dt);
        crouch = Approach(crouch, Math.Clamp(1 - a.GetFloat("cover_height"), 0, 1), 5, dt);
        lean = Approach(lean, Math.Clamp(a.GetFloat("cover_direction"), -1, 1), 5, dt);
        aim = Approach(aim, a.GetBool("aim") && !dead ? 1 : 0, 9, dt);
        weaponType = Approach(weaponType, Math.Clamp(a.GetFloat("weapon_type"), 0, 2), 6, dt);
        var alarmed = profile == RigProfile.Player || a.GetBool("alarm");
        alarm = Approach(alarm, alarmed ? 1 : 0, 4, dt);
        var runHeight = profile == RigProfile.Player ? Math.Clamp(a.GetFloat("run_height"), 0, 1) : 1;
        runLow = Approach(runLow, 1 - runHeight, 5, dt);
        if (a.ConsumeTrigger("reload")) reloadTime = 0;
        if (a.ConsumeTrigger("get_hit")) hitTime = 0;
    }

    private void Step(float groundDt, float dt)
    {
        deadTime = dead ? deadTime + dt : 0;
        reloadTime = Advance(reloadTime, dt / ReloadSeconds);
        hitTime = Advance(hitTime, dt / HitSeconds);
        recoilTime = Advance(recoilTime, dt / RecoilSeconds);

        var flashShown = HeldGun()?.Flash is { ActiveSelf: true };
        if (flashShown && !flashWasShown) recoilTime = 0;
        flashWasShown = flashShown;

        var walking = Math.Clamp(move, 0, 1);
        var running = Math.Clamp(move - 1, 0, 1);
        var scale = s.Body.LocalScale.Y;
        var ground = Agent is { } agent ? new Vector2(agent.Velocity.X, agent.Velocity.Z).Length() / scale : 0;
        // Without real ground speed (an agent not yet moving) the legs still step at the gait's usual pace.
        var speed = ground > 0.3f ? ground : walking > 0.01f ? Lerp(2.2f, 4.5f, running) : 0;
        stride = Math.Clamp(0.8f + 0.45f * speed, 1f, 3f);
        phase = (phase + speed / stride * Math.Max(0, groundDt)) % 1f;
    }

    /// <summary>The blend weights and timeline values shared by the pose steps of one frame.</summary>
    private readonly struct Frame
    {
        public readonly float Walk, Run, Crouch, Buckle, Tip, Fall, Drop, Hit, Reload, Recoil, LongGun, Heavy, Phase;

        public Frame(SoldierRig rig)
        {
            Walk = Math.Clamp(rig.move, 0, 1);
            Run = Math.Clamp(rig.move - 1, 0, 1);
            Buckle = Smooth(rig.deadTime / 0.3f);
            var tipTime = Math.Clamp((rig.deadTime - 0.15f) / 0.7f, 0, 1);
            Tip = tipTime * tipTime;
            var landed = rig.deadTime - 0.85f;
            var bounce = landed > 0 ? 7f * MathF.Exp(-landed * 7f) * MathF.Sin(landed * 16f) : 0;
            Fall = 86f * Tip - bounce;
            Drop = Smooth((rig.deadTime - 0.25f) / 0.6f);
            Crouch = Lerp(rig.crouch, 0.5f * (1 - tipTime), Buckle);
            Hit = rig.hitTime >= 0 ? MathF.Sin(MathF.PI * rig.hitTime) : 0;
            Reload = rig.reloadTime >= 0 ? Smooth(rig.reloadTime / 0.15f) * Smooth((1 - rig.reloadTime) / 0.15f) : 0;
            Recoil = rig.recoilTime >= 0 ? (1 - rig.recoilTime) * (1 - rig.recoilTime) : 0;
            LongGun = Math.Clamp(rig.weaponType, 0, 1);
            Heavy = Math.Clamp(rig.weaponType - 1, 0, 1);
            Phase = rig.phase;
        }
    }

    private void PoseBody(in Frame f, float rootYaw, float dt)
    {
        if (LookDirection() is { } look)
        {
            lookYaw = Approach(lookYaw, Math.Clamp(EulerMath.Wrap180(YawOf(look) - rootYaw), -75, 75), 14, dt);
            lookPitch = Approach(lookPitch, Math.Clamp(MathF.Asin(Math.Clamp(-look.Y, -1, 1)) * EulerMath.Rad2Deg, -45, 45), 14, dt);
        }
        lookWeight = Approach(lookWeight, f.Walk < 0.3f && !dead ? 1 : 0, 6, dt);
        yawLag = Approach(yawLag, 0, 6, dt);

        var heading = rootYaw + yawLag + lookYaw * lookWeight;
        var tilt = EulerMath.FromEuler(-f.Fall, fallSide * 18 * f.Tip, fallSide * 10 * f.Tip);
        s.Body.Rotation = Quaternion.Concatenate(tilt, EulerMath.FromEuler(0, heading, 0));
        var scale = s.Body.LocalScale.Y;
        s.Body.LocalPosition = new Vector3(0, MathF.Sin(f.Fall * EulerMath.Deg2Rad) * 0.24f * scale, 0);
    }

    private void PoseSpine(in Frame f)
    {
        var swing = MathF.Sin(2 * MathF.PI * f.Phase);
        var bob = f.Walk * Lerp(0.025f, 0.05f, f.Run) * (0.5f - 0.5f * MathF.Cos(4 * MathF.PI * f.Phase));
        var still = 1 - f.Walk;
        s.Pelvis.LocalPosition = new Vector3(
            lean * 0.12f * still,
            SoldierSkeleton.PelvisHeight - 0.43f * f.Crouch - f.Walk * Lerp(0.04f, 0.1f, f.Run) - f.Walk * runLow * 0.16f + bob - 0.3f * f.Buckle * (1 - f.Tip),
            0.07f * f.Crouch + 0.04f * f.Hit);
        s.Pelvis.LocalEulerAngles = new Vector3(10 * f.Crouch + 5 * f.Run * f.Walk, f.Walk * 8 * swing, 0);

        var blade = aim * Lerp(5, 24, f.LongGun);
        s.Torso.LocalEulerAngles = new Vector3(
            16 * f.Crouch + f.Walk * Lerp(4, 17, f.Run) + f.Walk * runLow * 14 + aim * Lerp(3, -3, f.Heavy) - 14 * f.Hit - 8 * f.Tip,
            -f.Walk * 10 * swing + blade + 10 * f.Hit * fallSide,
            -lean * 16 * still);
        s.Head.LocalEulerAngles = new Vector3(
            -0.8f * (26 * f.Crouch + f.Walk * 12) + lookPitch * 0.7f * lookWeight * (1 - aim) + aim * 8 * f.LongGun - 18 * f.Hit - 25 * f.Tip,
            -0.85f * blade + 0.8f * f.Walk * 10 * swing,
            lean * 10 * still - aim * 7 * f.LongGun);
    }

    private void PoseGun(in Frame f, GunHandles? gun, float rootYaw)
    {
        var swing = MathF.Sin(2 * MathF.PI * f.Phase);
        var torso = s.Torso.Rotation;
        var aimed = Quaternion.Concatenate(EulerMath.FromEuler(lookPitch * lookWeight, 0, 0), EulerMath.FromEuler(0, YawOf(s.Body.Forward), 0));
        var held = Quaternion.Slerp(torso, aimed, aim);
        var sway = EulerMath.FromEuler(
            35 * (1 - alarm) + 2 * f.Walk * MathF.Cos(4 * MathF.PI * f.Phase) - 18 * f.Reload - 6 * f.Recoil,
            5 * f.Walk * swing + 8 * f.Reload,
            28 * f.Reload);
        s.GunMount.Rotation = Quaternion.Concatenate(sway, held);
        s.GunMount.LocalPosition = SoldierSkeleton.MountPoint + new Vector3(-0.03f * f.Reload, -0.03f * f.Reload, 0.07f * f.Reload + 0.05f * f.Recoil);
        if (f.Drop > 0) DropGun(f.Drop, gun, rootYaw);
    }

    // A dead soldier's gun slips from his hands and comes to lie flat on the ground beside him, whatever pose
    // it was held in: the mount is turned so that the gun itself ends up lying.
    private void DropGun(float drop, GunHandles? gun, float rootYaw)
    {
        var scale = s.Body.LocalScale.Y;
        var flat = EulerMath.FromEuler(0, rootYaw, 0);
        var spot = root.Position + Vector3.Transform(new Vector3(0.6f, 0.08f, 0.5f) * scale, flat);
        var lying = Quaternion.Concatenate(GunOnItsSide, flat);
        var heldRotation = Quaternion.Identity;
        var heldOffset = Vector3.Zero;
        if (gun is not null)
        {
            heldRotation = Quaternion.Normalize(Quaternion.Inverse(s.GunMount.Rotation) * gun.Transform.Rotation);
            heldOffset = s.GunMount.InverseTransformPoint(gun.Transform.Position);
        }
        var mountRotation = Quaternion.Normalize(lying * Quaternion.Inverse(heldRotation));
        var mountPosition = spot - Vector3.Transform(heldOffset * s.GunMount.LossyScale.Y, mountRotation);
        s.GunMount.Position = Vector3.Lerp(s.GunMount.Position, mountPosition, drop);
        s.GunMount.Rotation = Quaternion.Slerp(s.GunMount.Rotation, mountRotation, drop);
    }

    private void PoseArms(in Frame f, GunHandles? gun, float dt)
    {
        var pistolRun = weaponType < 0.5f && f.Walk > 0.5f && aim < 0.5f;
        leftHold = Approach(leftHold, gun is not null && !pistolRun ? 1 : 0, 8, dt);
        for (var side = 0; side < 2; side++)
        {
            var sx = side == 0 ? -1 : 1;
            var free = FreeHand(side, f);
            var holding = gun is null ? 0 : side == 1 ? 1 : leftHold;
            var grip = gun is null ? free : side == 1 ? gun.Grip!.Position : LeftHandOnGun(gun);
            var target = Vector3.Lerp(Vector3.Lerp(free, grip, holding), s.Torso.TransformPoint(new Vector3(sx * 0.6f, 0.3f, -0.15f)), f.Buckle);
            var hint = s.Body.TransformDirection(side == 1 ? new Vector3(0.8f, -1f, 0.35f) : new Vector3(-0.7f, -1f, 0.1f));
            LimbSolver.Reach(s.Shoulders[side], s.Elbows[side], s.Hands[side], target, hint);
            var hand = s.Hands[side];
            hand.LocalRotation = Quaternion.Identity;
            if (gun is not null && holding * (1 - f.Buckle) > 0.5f) hand.Rotation = gun.Transform.Rotation;
        }
    }

    // The support hand on the gun: on the foregrip, or taking a magazine to the vest and back during a reload.
    private Vector3 LeftHandOnGun(GunHandles gun)
    {
        var foregrip = gun.Foregrip!.Position;
        if (reloadTime < 0) return foregrip;
        var magazine = gun.Magazine!.Position;
        var pouch = s.Torso.TransformPoint(new Vector3(-0.12f, 0.16f, -0.17f));
        var t = reloadTime;
        return t switch
        {
            < 0.2f => Vector3.Lerp(foregrip, magazine, Smooth(t / 0.2f)),
            < 0.45f => Vector3.Lerp(magazine, pouch, Smooth((t - 0.2f) / 0.25f)),
            < 0.7f => Vector3.Lerp(pouch, magazine, Smooth((t - 0.45f) / 0.25f)),
            < 0.85f => magazine,
            _ => Vector3.Lerp(magazine, foregrip, Smooth((t - 0.85f) / 0.15f)),
        };
    }

    // An empty hand hangs by the side and swings against the legs.
    private Vector3 FreeHand(int side, in Frame f)
    {
        var sx = side == 0 ? -1 : 1;
        var swing = f.Walk * Lerp(0.18f, 0.32f, f.Run) * MathF.Cos(2 * MathF.PI * f.Phase) * -sx;
        return s.Torso.TransformPoint(new Vector3(sx * 0.27f, -0.08f + MathF.Abs(swing) * 0.4f, swing));
    }

    private void PoseLegs(in Frame f)
    {
        var duty = Lerp(0.6f, 0.36f, f.Run);
        var half = Math.Min(0.55f, duty * stride / 2);
        var lift = Lerp(0.12f, 0.26f, f.Run);
        for (var side = 0; side < 2; side++)
        {
            var sx = side == 0 ? -1 : 1;
            var stance = Vector3.Lerp(
                new Vector3(sx * 0.12f, 0.085f, 0),
                side == 0 ? new Vector3(-0.13f, 0.085f, -0.13f * f.LongGun) : new Vector3(0.15f, 0.085f, 0.14f * f.LongGun),
                aim);
            var kneel = side == 0 ? new Vector3(-0.15f, 0.085f, -0.32f) : new Vector3(0.15f, 0.11f, 0.36f);
            var rest = Vector3.Lerp(stance, kneel, f.Crouch) + new Vector3(lean * 0.05f, 0, 0);

            var p = (f.Phase + side * 0.5f) % 1f;
            float z, y, toe;
            if (p < duty)
            {
                z = -half + 2 * half * (p / duty);
                y = 0;
                toe = 12 * Smooth((p / duty - 0.7f) / 0.3f);
            }
            else
            {
                var t = (p - duty) / (1 - duty);
                z = half - 2 * half * Smooth(t);
                y = lift * MathF.Sin(MathF.PI * t);
                toe = -14 * MathF.Sin(MathF.PI * t);
            }
            var target = Vector3.Lerp(rest, new Vector3(sx * 0.11f, 0.085f + y, z), f.Walk);
            var knee = s.Body.TransformDirection(new Vector3(sx * 0.15f, 0.1f, -1f));
            LimbSolver.Reach(s.Hips[side], s.Knees[side], s.Ankles[side], s.Body.TransformPoint(target), knee);
            var pitch = f.Walk * toe + (1 - f.Walk) * (side == 1 ? 55 * f.Crouch : 0);
            s.Ankles[side].Rotation = Quaternion.Concatenate(EulerMath.FromEuler(pitch, 0, 0), s.Body.Rotation);
        }
    }

    private void PoseCameraPivot(float dt)
    {
        if (CameraPivot is null) return;
        var shoulders = root.InverseTransformPoint(s.Torso.TransformPoint(SoldierSkeleton.MountPoint)) with { Z = 0 };
        pivot = posed ? Vector3.Lerp(pivot, shoulders, Ease(10, dt)) : shoulders;
        CameraPivot.LocalPosition = pivot;
    }

    private Vector3? LookDirection()
    {
        if (AimView is not null) return AimView.Forward;
        if (AimPoint?.Invoke() is not { } point) return null;
        var direction = point - s.GunMount.Position;
        return direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : null;
    }

    private GunHandles? HeldGun()
    {
        foreach (var gun in Guns)
            if (gun.GameObject.ActiveSelf) return gun;
        return null;
    }

    private static float YawOf(Vector3 forward) => MathF.Atan2(forward.X, -forward.Z) * EulerMath.Rad2Deg;

    private static float Advance(float time, float step) => time < 0 ? time : time + step > 1 ? -1 : time + step;

    private static float Approach(float value, float target, float rate, float dt) => value + (target - value) * Ease(rate, dt);

    private static float Ease(float rate, float dt) => 1 - MathF.Exp(-rate * dt);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }
}
