/*
 * Assembles a soldier as a tree of joints with simple meshes hung on them, and keeps the joint
 * transforms for other code to pose. Build lays down body, pelvis, torso, head and gun mount
 * first, then calls BuildArm and BuildLeg once per side to hang the limbs and fill the paired
 * arrays. Each joint sits where its limb bends and each limb mesh is a child offset from it, so
 * turning a joint swings all that hangs below. The soldier faces −Z, with his left side at −X.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Hardpoint.Content.Art.Effects;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Content.Art.Runtime;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Rig;

/// <summary>
/// The joints of an articulated soldier, built under a root: a body pivot on the ground, pelvis, torso, head,
/// two arms and two legs, and a gun mount on the torso. Index 0 of each pair is the left side, 1 the right.
/// </summary>
public sealed class SoldierSkeleton
{
    /// <summary>Standing height of the pelvis above the feet, before the look's scale.</summary>
    public const float PelvisHeight = 0.98f;

    /// <summary>Height of the gun mount above the torso joint: the middle of the shoulders.</summary>
    public static readonly Vector3 MountPoint = new(0, 0.45f, 0);

    /// <summary>
    /// Bone lengths in metres before the look's scale. They are tied to PelvisHeight: with straight
    /// legs the ankle stands at 0.98 − 0.07 − 0.43 − 0.42 = 0.06 above the ground, so a longer leg
    /// needs a higher pelvis.
    /// </summary>
    private const float UpperArm = 0.31f, Forearm = 0.3f, UpperLeg = 0.43f, LowerLeg = 0.42f;

    /// <summary>
    /// SoldierLook is a record, so looks with equal values share one entry, and a copy with a
    /// single colour changed gets meshes of its own. Threads that race for a new look may each
    /// build the meshes, but one set is kept and returned to them all.
    /// </summary>
    private static readonly ConcurrentDictionary<SoldierLook, (Mesh Pelvis, Mesh Torso, Mesh Head)> BodyMeshes = new();

    /// <summary>
    /// Private, so a skeleton comes only from Build, which sets the null-marked joints before
    /// returning it.
    /// </summary>
    private SoldierSkeleton(Transform body) => Body = body;

    /// <summary>The pivot on the ground under the feet: turns the whole soldier and tips him over when he dies.</summary>
    public Transform Body { get; }
    public Transform Pelvis { get; private init; } = null!;
    /// <summary>
    /// Child of the pelvis and parent of the head, arms and gun mount, so leaning it carries the
    /// aim along while the legs stay put.
    /// </summary>
    public Transform Torso { get; private init; } = null!;
    public Transform Head { get; private init; } = null!;

    /// <summary>Where the guns hang; posed by the rig for aiming, recoil and reloads.</summary>
    public Transform GunMount { get; private init; } = null!;

    /// <summary>The direct parent of the guns, under the mount; the rig eases a gun from one pose to the next here.</summary>
    public Transform GunHolder { get; private init; } = null!;

    /// <summary>
    /// The arrays start with null entries; BuildArm and BuildLeg fill index 0 and 1 before Build
    /// returns.
    /// </summary>
    public Transform[] Shoulders { get; } = new Transform[2];
    public Transform[] Elbows { get; } = new Transform[2];
    public Transform[] Hands { get; } = new Transform[2];
    public Transform[] Hips { get; } = new Transform[2];
    public Transform[] Knees { get; } = new Transform[2];
    public Transform[] Ankles { get; } = new Transform[2];

    /// <summary>Builds the soldier's body in the look's colours under the root.</summary>
    public static SoldierSkeleton Build(Transform root, SoldierLook look)
    {
        var meshes = BodyMeshes.GetOrAdd(look, static l => (PelvisMesh(l), TorsoMesh(l), HeadMesh(l)));
        var body = Parts.Node(root, "Body", Vector3.Zero);
        // The scale sits on the body pivot, so joint distances and meshes grow together and the
        // feet stay on the ground. The boss's pelvis ends up at 0.98 × 1.15 = 1.127.
        body.Transform.LocalScale = new Vector3(look.Scale);
        var pelvis = Parts.Node(body.Transform, "Pelvis", new Vector3(0, PelvisHeight, 0));
        Parts.Draw(pelvis, meshes.Pelvis, Materials.VertexColored);
        // Heights add up along the chain: the torso joint is at 1.04, the head joint at 1.57 and
        // the gun mount at 1.49, level with the shoulders.
        var torso = Parts.Node(pelvis.Transform, "Torso", new Vector3(0, 0.06f, 0));
        Parts.Draw(torso, meshes.Torso, Materials.VertexColored);
        var head = Parts.Node(torso.Transform, "Head", new Vector3(0, 0.53f, 0));
        Parts.Draw(head, meshes.Head, Materials.VertexColored);
        var mount = Parts.Node(torso.Transform, "GunMount", MountPoint);
        var holder = Parts.Node(mount.Transform, "GunHolder", Vector3.Zero);

        // The shadow is made for the root, not for Body, so it is not tipped over with the
        // soldier. BodyShadow gets the pelvis and head joints to know how he lies.
        var blob = GroundShadow.Under(root, 0.42f, 0.42f);
        var shadow = blob.AddComponent<BodyShadow>();
        (shadow.Pelvis, shadow.Head, shadow.Renderer) = (pelvis.Transform, head.Transform, blob.GetComponent<MeshRenderer>());

        var skeleton = new SoldierSkeleton(body.Transform)
        {
            Pelvis = pelvis.Transform, Torso = torso.Transform, Head = head.Transform,
            GunMount = mount.Transform, GunHolder = holder.Transform,
        };
        for (var side = 0; side < 2; side++)
        {
            var sx = side == 0 ? -1 : 1;
            var sideName = side == 0 ? "L" : "R";
            // Only the bulk beyond 1 moves the limbs outwards, to clear the wider trunk. For the
            // boss's 1.22 the shoulders go from 0.235 to about 0.275 and the hips from 0.1 to
            // about 0.118.
            var wider = look.Bulk - 1;
            skeleton.BuildArm(side, sideName, torso.Transform, new Vector3(sx * (0.235f + 0.18f * wider), 0.45f, 0), look);
            skeleton.BuildLeg(side, sideName, pelvis.Transform, new Vector3(sx * (0.1f + 0.08f * wider), -0.07f, 0), look);
        }
        return skeleton;
    }

    private void BuildArm(int side, string sideName, Transform torso, Vector3 at, SoldierLook look)
    {
        var sleeve = Materials.Solid(look.Uniform);
        // Only the shoulder's name carries the side; elbows and hands are named alike on both
        // arms, so reach them through the arrays, not by name.
        var shoulder = Parts.Node(torso, "Shoulder" + sideName, at);
        // The capsule is longer than the bone and centred on its middle, so it reaches past both
        // joints and covers the seam when the arm bends. Bulk thickens it but leaves its length
        // alone.
        Parts.Mesh(shoulder.Transform, "UpperArm", Mesh.Capsule(0.062f * look.Bulk, UpperArm + 0.06f), sleeve, new Vector3(0, -UpperArm / 2, 0));
        // Hangs from the shoulder joint, so the pad swings with the arm; it is shifted 2 cm
        // outwards on either side.
        if (look.ShoulderArmour)
            Parts.Mesh(shoulder.Transform, "Pad", Mesh.Box(new Vector3(0.17f, 0.08f, 0.17f)), Materials.Solid(look.Vest), new Vector3(side == 0 ? -0.02f : 0.02f, 0.01f, 0));
        var elbow = Parts.Node(shoulder.Transform, "Elbow", new Vector3(0, -UpperArm, 0));
        Parts.Mesh(elbow.Transform, "Forearm", Mesh.Capsule(0.052f * look.Bulk, Forearm + 0.04f), sleeve, new Vector3(0, -Forearm / 2, 0));
        var hand = Parts.Node(elbow.Transform, "Hand", new Vector3(0, -Forearm, 0));
        Parts.Mesh(hand.Transform, "Glove", Mesh.Box(new Vector3(0.07f, 0.095f, 0.1f)), Materials.Solid(look.Gloves), new Vector3(0, -0.01f, 0));
        Shoulders[side] = shoulder.Transform;
        Elbows[side] = elbow.Transform;
        Hands[side] = hand.Transform;
    }

    private void BuildLeg(int side, string sideName, Transform pelvis, Vector3 at, SoldierLook look)
    {
        var trousers = Materials.Solid(look.Uniform);
        var hip = Parts.Node(pelvis, "Hip" + sideName, at);
        Parts.Mesh(hip.Transform, "Thigh", Mesh.Capsule(0.08f * look.Bulk, UpperLeg + 0.07f), trousers, new Vector3(0, -UpperLeg / 2, 0));
        var knee = Parts.Node(hip.Transform, "Knee", new Vector3(0, -UpperLeg, 0));
        Parts.Mesh(knee.Transform, "Shin", Mesh.Capsule(0.068f * look.Bulk, LowerLeg + 0.05f), trousers, new Vector3(0, -LowerLeg / 2, 0));
        var ankle = Parts.Node(knee.Transform, "Ankle", new Vector3(0, -LowerLeg, 0));
        // Set forward so the toe reaches z = −0.19 and the heel only 0.09 behind the ankle.
        Parts.Mesh(ankle.Transform, "Boot", Mesh.Box(new Vector3(0.12f, 0.11f, 0.28f)), Materials.Solid(look.Boots), new Vector3(0, -0.03f, -0.05f));
        Hips[side] = hip.Transform;
        Knees[side] = knee.Transform;
        Ankles[side] = ankle.Transform;
    }

    private static Mesh PelvisMesh(SoldierLook look)
    {
        // Bulk widens X and Z but not Y, so the heights the joints rely on hold for any build.
        var bulk = new Vector3(look.Bulk, 1, look.Bulk);
        return new MeshBuilder()
            .Box(new(0, -0.03f, 0), new Vector3(0.34f, 0.2f, 0.22f) * bulk, look.Uniform)
            .Box(new(0, 0.05f, 0), new Vector3(0.355f, 0.05f, 0.235f) * bulk, look.Vest * 0.8f)
            .Box(new Vector3(0.17f, -0.07f, 0.02f) * bulk, new(0.05f, 0.12f, 0.1f), look.Vest)
            .Build($"{look.Name} pelvis");
    }

    private static Mesh TorsoMesh(SoldierLook look)
    {
        var bulk = new Vector3(look.Bulk, 1, look.Bulk);
        var m = new MeshBuilder()
            .Box(new(0, 0.25f, 0), new Vector3(0.36f, 0.5f, 0.22f) * bulk, look.Uniform)
            .Box(new(0, 0.29f, -0.005f), new Vector3(0.4f, 0.34f, 0.27f) * bulk, look.Vest)
            .Box(new(0, 0.49f, 0), new(0.2f, 0.06f, 0.17f), look.Uniform * 0.85f);
        var pouch = look.Vest * 0.75f;
        // Three pouches side by side on the chest. Their places follow the bulk so they stay on
        // the vest's front, but their size does not.
        for (var i = -1; i <= 1; i++) m.Box(new(i * 0.105f * look.Bulk, 0.2f, -0.15f * look.Bulk), new(0.085f, 0.11f, 0.045f), pouch);
        // A look without a pack skips this. The builder's methods add to m itself, so the result
        // needs no assignment. The roll on top is a cylinder turned 90 degrees about Z to lie
        // across the back.
        if (look.Pack is { } pack)
            m.Box(new(0, 0.3f, 0.2f), new(0.3f, 0.38f, 0.15f), pack)
             .Cylinder(new(0, 0.52f, 0.19f), 0.06f, 0.3f, pack * 0.8f, new(0, 0, 90));
        return m.Build($"{look.Name} torso");
    }

    /// <summary>
    /// The head ignores Bulk; only the body's scale changes its size.
    /// </summary>
    private static Mesh HeadMesh(SoldierLook look)
    {
        var m = new MeshBuilder()
            .Cylinder(new(0, 0.03f, 0), 0.055f, 0.1f, look.Face * 0.9f)
            .Sphere(new(0, 0.14f, -0.005f), new(0.105f, 0.125f, 0.115f), look.Face);
        // Anything other than a helmet gets the beret, so a new Headgear value would need its own
        // branch.
        if (look.Headgear == Headgear.Helmet)
            m.Sphere(new(0, 0.165f, 0.005f), new(0.14f, 0.13f, 0.15f), look.HeadgearColor, dome: true)
             .Cylinder(new(0, 0.165f, 0.005f), 0.15f, 0.02f, look.HeadgearColor * 0.85f, slices: 16)
             .Box(new(0, 0.215f, -0.13f), new(0.17f, 0.04f, 0.04f), look.Eyewear);
        else
            m.Cylinder(new(0, 0.22f, 0), 0.113f, 0.035f, look.HeadgearColor * 0.7f, slices: 16)
             .Sphere(new(0.03f, 0.238f, 0.01f), new(0.14f, 0.05f, 0.135f), look.HeadgearColor, dome: true)
             .Box(new(0, 0.155f, -0.11f), new(0.18f, 0.035f, 0.03f), look.Eyewear);
        // The face's red channel stands in for a bare face: the player's 0.82 and the boss's 0.72
        // get a darker strip for a mouth, while the rifleman's balaclava at 0.1 stays plain.
        if (look.Face.R > 0.3f)
            m.Box(new(0, 0.085f, -0.108f), new(0.05f, 0.012f, 0.01f), look.Face * 0.6f);
        return m.Build($"{look.Name} head");
    }
}
