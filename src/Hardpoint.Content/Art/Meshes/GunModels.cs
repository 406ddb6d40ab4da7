/*
 * Turns compact part lists into gun models, bounding boxes and side-view pictures. Each gun is one
 * static design record, filled through the Box and Tube helpers, and Design picks the record for a
 * kind. Build makes a renderer per part and hangs the handle nodes beside them, while Bounds and
 * Silhouette work from the same parts through Corners without creating scene objects. PartRotation
 * serves both paths, so a tilt changed in a list shows up in the model, its box and its picture
 * alike.
 */
using System.Numerics;
using Hardpoint.Content.Art.Effects;
using Hardpoint.Content.Art.Runtime;
using Hardpoint.Content.Art.Sprites;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Art.Meshes;

/// <summary>
/// Gun models built from boxes and tubes, one per <see cref="GunKind"/>, in metres: the barrel points along −Z,
/// up is +Y and the origin sits at the trigger. Each model carries <see cref="GunHandles"/>: where the hands hold
/// it, where its magazine comes out, and a hidden muzzle flash under its child "Muzzle" at the barrel's end.
/// The same part lists paint the side-view pictures of the shop's gun buttons.
/// </summary>
public static class GunModels
{
    /// <summary>
    /// Static fields initialise in the order they are written, and the designs further down copy
    /// these material references into their parts. The materials must therefore stay above the
    /// designs; declared below them, they would still be null when the part lists are built.
    /// </summary>
    private static readonly Material Steel = new("Gun steel", new Color(0.2f, 0.21f, 0.23f));
    private static readonly Material Polymer = new("Gun polymer", new Color(0.09f, 0.09f, 0.1f));
    private static readonly Material Wood = new("Gun wood", new Color(0.46f, 0.27f, 0.13f));
    private static readonly Material Olive = new("Gun olive", new Color(0.34f, 0.36f, 0.24f));
    private static readonly Material Bright = new("Gun bright metal", new Color(0.55f, 0.57f, 0.6f));
    /// <summary>
    /// The emission gives the lens a faint blue of its own. Silhouette reads only the base colour,
    /// so the emission does not reach the shop picture.
    /// </summary>
    private static readonly Material Lens = new("Scope lens", new Color(0.1f, 0.25f, 0.45f)) { Emission = new Color(0.05f, 0.12f, 0.25f) };

    /// <summary>A box or a tube (a cylinder lying along Z) of a gun model.</summary>
    public enum PartShape { Box, Tube }

    /// <summary>One part: for a box, <paramref name="Size"/> is width, height and length; for a tube, X is the radius and Z the length.</summary>
    public readonly record struct GunPart(string Name, PartShape Shape, Vector3 Size, Vector3 Center, Vector3 Euler, Material Material);

    /// <summary>
    /// A kind's parts and its handles: the muzzle, the firing hand's grip, the support hand's hold, the magazine
    /// the support hand takes out during a reload, and the size of the muzzle flash.
    /// </summary>
    public sealed record GunDesign(GunPart[] Parts, Vector3 Muzzle, Vector3 Grip, Vector3 Foregrip, Vector3 Magazine, float FlashSize);

    /// <summary>
    /// Returns the shared static design, not a copy, so a caller that writes into its Parts array
    /// changes later models and pictures of that kind too. A kind without its own case gets the
    /// machine gun, so a new GunKind needs a case here and should be checked in WeaponType, where
    /// unlisted kinds count as shouldered long guns.
    /// </summary>
    public static GunDesign Design(GunKind kind) => kind switch
    {
        GunKind.Pistol => Pistol,
        GunKind.Smg => Smg,
        GunKind.Rifle => Rifle,
        GunKind.Shotgun => Shotgun,
        GunKind.Sniper => Sniper,
        _ => MachineGun,
    };

    /// <summary>The "weapon_type" a soldier holds the kind with: 0 a pistol, 1 a shouldered long gun, 2 a heavy gun.</summary>
    public static float WeaponType(GunKind kind) => kind switch
    {
        GunKind.Pistol => 0,
        GunKind.MachineGun => 2,
        _ => 1,
    };

    /// <summary>Builds the model of a kind as a new object tree, with its <see cref="GunHandles"/> on the root.</summary>
    public static GameObject Build(GunKind kind, Transform? parent = null)
    {
        var design = Design(kind);
        var root = new GameObject($"Gun model {kind}", parent);
        foreach (var part in design.Parts)
        {
            // The pieces are direct children of the root, not of each other, so a part's centre
            // and rotation are plain model coordinates measured from the trigger.
            var piece = new GameObject(part.Name, root.Transform);
            piece.Transform.LocalPosition = part.Center;
            piece.Transform.LocalRotation = PartRotation(part);
            var renderer = piece.AddComponent<MeshRenderer>();
            // A box takes its three sizes as they are, while a tube passes only radius and length.
            // The tube's mesh still stands upright here; the rotation set above is what lays it
            // along the barrel.
            renderer.Mesh = part.Shape == PartShape.Box ? Mesh.Box(part.Size) : Mesh.Cylinder(part.Size.X, part.Size.Z);
            renderer.Material = part.Material;
        }
        // The handles are empty nodes under the same root as the parts, so they follow the gun
        // wherever it is held. They don't move by themselves when a part list changes: a longer
        // barrel needs its Muzzle point moved as well.
        var handles = root.AddComponent<GunHandles>();
        handles.Muzzle = Parts.Node(root.Transform, "Muzzle", design.Muzzle).Transform;
        handles.Grip = Parts.Node(root.Transform, "Grip", design.Grip).Transform;
        handles.Foregrip = Parts.Node(root.Transform, "Foregrip", design.Foregrip).Transform;
        handles.Magazine = Parts.Node(root.Transform, "Magazine", design.Magazine).Transform;
        // The flash hangs from the muzzle node, so this must come after Muzzle is assigned.
        handles.Flash = MuzzleFlare.Attach(handles.Muzzle, design.FlashSize);
        return root;
    }

    /// <summary>The box around a kind's model, in the model's own coordinates.</summary>
    public static MeshBounds Bounds(GunKind kind)
    {
        // Uses the corners after each part's rotation, so a tilted magazine or grip counts with
        // its real reach. Tubes count as the square box around them. The handles play no part in
        // the result.
        var corners = Design(kind).Parts.SelectMany(Corners).ToArray();
        return MeshBounds.Around(corners);
    }

    /// <summary>A side view of a kind's model, barrel to the right, as a sprite of the given size.</summary>
    public static Sprite Silhouette(GunKind kind, int width = 256, int height = 112) =>
        new($"Gun picture {kind}", width, height, pixels =>
        {
            var bounds = Bounds(kind);
            var span = new Vector2(bounds.Size.Z, bounds.Size.Y);
            // One scale for both axes keeps the gun's proportions; the tighter axis decides, and 6
            // pixels stay free on each side of it. The rifle is about 1.11 m long and 0.29 m high,
            // so at 256 by 112 the width wins: 244 / 1.1135 is about 219 pixels per metre, against
            // about 340 for the height.
            var scale = MathF.Min((width - 12) / span.X, (height - 12) / span.Y);
            var centre = new Vector2(-bounds.Center.Z, -bounds.Center.Y);
            // Negating Z puts the barrel on the right, and negating Y gives higher points a
            // smaller pixel row. The centre is negated in the same way, so the middle of the
            // bounds lands on the middle of the picture.
            Vector2 ToPixel(Vector3 p) => (new Vector2(-p.Z, -p.Y) - centre) * scale + new Vector2(width / 2f, height / 2f);
            // The picture looks at the gun from +X, so parts are painted from −X towards the
            // viewer and nearer ones cover farther ones. The sort is stable: parts that share an
            // X, as those on the centre line do, keep their list order, and the later one is
            // painted on top. Reordering a design's list can therefore change its picture.
            foreach (var part in Design(kind).Parts.OrderBy(p => p.Center.X))
            {
                var outline = Paint.Hull(Corners(part).Select(ToPixel));
                var tone = part.Material.Color;
                // Lifts and flattens the material's colour so that dark parts stay readable:
                // polymer's red of 0.09 becomes 0.35 + 0.054 = 0.404, and bright metal's 0.55
                // becomes 0.68.
                pixels.Polygon(outline, new Color(0.35f + tone.R * 0.6f, 0.37f + tone.G * 0.6f, 0.4f + tone.B * 0.6f));
            }
        });

    /// <summary>
    /// Quaternion.Concatenate applies its first argument first, so a tube is laid down from Y to Z
    /// before its own Euler turn. Swapping the two would tilt the standing cylinder and then tip it
    /// over, which gives another direction once a tube has a turn of its own.
    /// </summary>
    private static Quaternion PartRotation(GunPart part)
    {
        var own = EulerMath.FromEuler(part.Euler);
        // The engine's cylinder stands along Y; a tube lies along Z.
        return part.Shape == PartShape.Tube ? Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), own) : own;
    }

    /// <summary>
    /// Yields the eight corners of the box around a part in model coordinates, for both the bounds
    /// and the picture's outlines.
    /// </summary>
    private static IEnumerable<Vector3> Corners(GunPart part)
    {
        // Half sizes in the mesh's own axes, before rotation, so a tube has its length on Y. The
        // pistol's barrel, radius 0.007 and length 0.012, gives (0.007, 0.006, 0.007); once laid
        // down around z = −0.174 it reaches from −0.18 to −0.168.
        var half = part.Shape == PartShape.Box ? part.Size / 2 : new Vector3(part.Size.X, part.Size.Z / 2, part.Size.X);
        var rotation = PartRotation(part);
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i choose the sign on X, Y and Z, which covers all eight
            // combinations: i = 5 is +X, −Y, +Z.
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            yield return part.Center + Vector3.Transform(corner, rotation);
        }
    }

    /// <summary>
    /// Pitch and roll are degrees about X and Z; a part made here has no yaw.
    /// </summary>
    private static GunPart Box(string name, Material material, Vector3 size, Vector3 center, float pitch = 0, float roll = 0) =>
        new(name, PartShape.Box, size, center, new Vector3(pitch, 0, roll), material);

    /// <summary>
    /// The radius fills both X and Y to keep the size a true extent, but Build and Corners read
    /// only X and Z of a tube.
    /// </summary>
    private static GunPart Tube(string name, Material material, float radius, float length, Vector3 center) =>
        new(name, PartShape.Tube, new Vector3(radius, radius, length), center, Vector3.Zero, material);

    /// <summary>
    /// The muzzle lies exactly on the barrel's front end, −0.174 − 0.006 = −0.18. The support
    /// hand's hold is set to the left of the grip, as a pistol has no fore-end to hold.
    /// </summary>
    private static readonly GunDesign Pistol =
    new([
        Box("Slide", Steel, new(0.032f, 0.034f, 0.2f), new(0, 0.035f, -0.07f)),
        Box("Frame", Polymer, new(0.03f, 0.022f, 0.16f), new(0, 0.008f, -0.055f)),
        Box("Grip", Polymer, new(0.03f, 0.11f, 0.048f), new(0, -0.05f, 0.008f), pitch: 14),
        Box("Magazine base", Steel, new(0.032f, 0.012f, 0.052f), new(0, -0.105f, 0.022f), pitch: 14),
        Box("Trigger guard", Polymer, new(0.012f, 0.006f, 0.05f), new(0, -0.026f, -0.045f)),
        Box("Trigger", Steel, new(0.006f, 0.022f, 0.006f), new(0, -0.012f, -0.035f)),
        Box("Front sight", Steel, new(0.006f, 0.008f, 0.008f), new(0, 0.056f, -0.16f)),
        Box("Rear sight", Steel, new(0.02f, 0.008f, 0.008f), new(0, 0.056f, 0.02f)),
        Tube("Barrel", Bright, 0.007f, 0.012f, new(0, 0.035f, -0.174f)),
    ], Muzzle: new(0, 0.035f, -0.18f), Grip: new(0, -0.035f, 0.01f), Foregrip: new(-0.035f, -0.045f, 0.012f), Magazine: new(0, -0.1f, 0.022f), FlashSize: 0.6f);

    /// <summary>
    /// The muzzle is again the barrel's front end, −0.345 − 0.035 = −0.38. The magazine handle sits
    /// near the lower end of the magazine, 7 cm below that part's centre.
    /// </summary>
    private static readonly GunDesign Smg =
    new([
        Box("Receiver", Steel, new(0.045f, 0.07f, 0.3f), new(0, 0.03f, -0.06f)),
        Box("Shroud", Polymer, new(0.04f, 0.05f, 0.1f), new(0, 0.03f, -0.26f)),
        Tube("Barrel", Bright, 0.009f, 0.07f, new(0, 0.03f, -0.345f)),
        Box("Grip", Polymer, new(0.032f, 0.1f, 0.045f), new(0, -0.045f, 0.03f), pitch: 12),
        Box("Magazine", Steel, new(0.03f, 0.18f, 0.04f), new(0, -0.08f, -0.12f), pitch: 6),
        Box("Top rail", Polymer, new(0.02f, 0.012f, 0.22f), new(0, 0.071f, -0.06f)),
        Box("Sight", Steel, new(0.024f, 0.03f, 0.05f), new(0, 0.09f, -0.02f)),
        Box("Stock rail upper", Steel, new(0.012f, 0.012f, 0.2f), new(0, 0.05f, 0.18f)),
        Box("Stock rail lower", Steel, new(0.012f, 0.012f, 0.2f), new(0, 0.005f, 0.18f)),
        Box("Butt plate", Polymer, new(0.04f, 0.085f, 0.016f), new(0, 0.027f, 0.285f)),
    ], Muzzle: new(0, 0.03f, -0.38f), Grip: new(0, -0.03f, 0.028f), Foregrip: new(0, -0.01f, -0.24f), Magazine: new(0, -0.15f, -0.125f), FlashSize: 0.8f);

    /// <summary>
    /// Two boxes pitched by −8 and −24 degrees suggest a curved magazine. The muzzle lies 2.5 mm
    /// ahead of the brake, whose front is at −0.69 − 0.0225 = −0.7125.
    /// </summary>
    private static readonly GunDesign Rifle =
    new([
        Box("Receiver", Steel, new(0.05f, 0.08f, 0.36f), new(0, 0.03f, -0.05f)),
        Box("Handguard", Olive, new(0.056f, 0.062f, 0.26f), new(0, 0.03f, -0.36f)),
        Tube("Barrel", Steel, 0.01f, 0.2f, new(0, 0.035f, -0.58f)),
        Tube("Muzzle brake", Bright, 0.015f, 0.045f, new(0, 0.035f, -0.69f)),
        Box("Magazine upper", Steel, new(0.03f, 0.1f, 0.055f), new(0, -0.055f, -0.15f), pitch: -8),
        Box("Magazine lower", Steel, new(0.03f, 0.08f, 0.055f), new(0, -0.135f, -0.125f), pitch: -24),
        Box("Grip", Polymer, new(0.035f, 0.1f, 0.045f), new(0, -0.055f, 0.06f), pitch: 15),
        Box("Stock", Olive, new(0.045f, 0.09f, 0.26f), new(0, 0.01f, 0.26f)),
        Box("Butt pad", Polymer, new(0.05f, 0.12f, 0.022f), new(0, 0, 0.39f)),
        Box("Carry handle", Steel, new(0.022f, 0.04f, 0.13f), new(0, 0.09f, -0.04f)),
        Box("Front sight", Steel, new(0.012f, 0.06f, 0.012f), new(0, 0.075f, -0.47f)),
    ], Muzzle: new(0, 0.035f, -0.715f), Grip: new(0, -0.04f, 0.057f), Foregrip: new(0, -0.01f, -0.29f), Magazine: new(0, -0.16f, -0.12f), FlashSize: 1f);

    /// <summary>
    /// There is no box magazine to pull out, so the magazine handle lies just under the receiver,
    /// whose underside is at y = −0.005. The firing hand holds the wrist of the stock, and the
    /// flash is the largest of the designs.
    /// </summary>
    private static readonly GunDesign Shotgun =
    new([
        Box("Receiver", Steel, new(0.05f, 0.07f, 0.22f), new(0, 0.03f, 0)),
        Tube("Barrel", Steel, 0.014f, 0.55f, new(0, 0.05f, -0.38f)),
        Tube("Magazine tube", Steel, 0.012f, 0.42f, new(0, 0.014f, -0.32f)),
        Box("Pump", Wood, new(0.05f, 0.048f, 0.17f), new(0, 0.014f, -0.3f)),
        Box("Stock", Wood, new(0.045f, 0.085f, 0.3f), new(0, -0.015f, 0.27f), pitch: 6),
        Box("Wrist", Wood, new(0.04f, 0.075f, 0.07f), new(0, -0.03f, 0.13f), pitch: 25),
        Box("Butt pad", Polymer, new(0.048f, 0.11f, 0.02f), new(0, -0.03f, 0.42f), pitch: 6),
        Box("Trigger guard", Steel, new(0.012f, 0.01f, 0.06f), new(0, -0.012f, 0.02f)),
        Box("Bead", Bright, new(0.008f, 0.008f, 0.008f), new(0, 0.068f, -0.64f)),
    ], Muzzle: new(0, 0.05f, -0.66f), Grip: new(0, -0.03f, 0.12f), Foregrip: new(0, -0.005f, -0.25f), Magazine: new(0, -0.01f, 0), FlashSize: 1.4f);

    /// <summary>
    /// The lens reaches z = −0.229 while the scope's front ends at −0.225, so 4 mm of it stand
    /// proud and stay visible. The bolt handle has the greatest X of the parts, so Silhouette
    /// paints it last, over the receiver.
    /// </summary>
    private static readonly GunDesign Sniper =
    new([
        Box("Receiver", Steel, new(0.05f, 0.065f, 0.3f), new(0, 0.03f, 0)),
        Tube("Barrel", Steel, 0.011f, 0.62f, new(0, 0.035f, -0.46f)),
        Box("Fore stock", Olive, new(0.05f, 0.05f, 0.26f), new(0, 0.01f, -0.27f)),
        Tube("Muzzle brake", Bright, 0.017f, 0.06f, new(0, 0.035f, -0.8f)),
        Tube("Scope", Polymer, 0.022f, 0.34f, new(0, 0.115f, -0.02f)),
        Tube("Scope front", Polymer, 0.028f, 0.05f, new(0, 0.115f, -0.2f)),
        Tube("Scope lens", Lens, 0.024f, 0.006f, new(0, 0.115f, -0.226f)),
        Box("Scope mount front", Steel, new(0.02f, 0.04f, 0.02f), new(0, 0.078f, -0.1f)),
        Box("Scope mount rear", Steel, new(0.02f, 0.04f, 0.02f), new(0, 0.078f, 0.06f)),
        Box("Bolt handle", Bright, new(0.06f, 0.012f, 0.012f), new(0.035f, 0.04f, 0.08f)),
        Box("Magazine", Steel, new(0.035f, 0.06f, 0.08f), new(0, -0.02f, -0.05f)),
        Box("Grip", Olive, new(0.04f, 0.09f, 0.05f), new(0, -0.055f, 0.13f), pitch: 15),
        Box("Stock", Olive, new(0.05f, 0.09f, 0.36f), new(0, -0.005f, 0.32f)),
        Box("Cheek rest", Olive, new(0.045f, 0.03f, 0.16f), new(0, 0.055f, 0.3f)),
        Box("Butt pad", Polymer, new(0.052f, 0.12f, 0.02f), new(0, -0.01f, 0.51f)),
        Box("Bipod left", Steel, new(0.008f, 0.2f, 0.008f), new(-0.025f, -0.065f, -0.52f), roll: 14),
        Box("Bipod right", Steel, new(0.008f, 0.2f, 0.008f), new(0.025f, -0.065f, -0.52f), roll: -14),
    ], Muzzle: new(0, 0.035f, -0.83f), Grip: new(0, -0.04f, 0.127f), Foregrip: new(0, -0.02f, -0.17f), Magazine: new(0, -0.06f, -0.05f), FlashSize: 1.3f);

    /// <summary>
    /// Design also falls back to this one. The jacket ends at z = −0.56 and the barrel starts at
    /// −0.54, so they overlap by 2 cm and leave no gap. The magazine handle lies inside the ammo
    /// box, which the support hand takes hold of in a reload.
    /// </summary>
    private static readonly GunDesign MachineGun =
    new([
        Box("Receiver", Steel, new(0.08f, 0.1f, 0.45f), new(0, 0.03f, -0.02f)),
        Box("Top cover", Polymer, new(0.082f, 0.022f, 0.24f), new(0, 0.09f, 0.02f)),
        Tube("Barrel jacket", Steel, 0.024f, 0.32f, new(0, 0.035f, -0.4f)),
        Tube("Barrel", Steel, 0.012f, 0.2f, new(0, 0.035f, -0.64f)),
        Tube("Flash hider", Bright, 0.018f, 0.06f, new(0, 0.035f, -0.77f)),
        Box("Ammo box", Olive, new(0.1f, 0.12f, 0.13f), new(0, -0.07f, -0.07f)),
        Box("Carry handle", Polymer, new(0.022f, 0.05f, 0.14f), new(0, 0.115f, -0.22f)),
        Box("Grip", Polymer, new(0.035f, 0.1f, 0.045f), new(0, -0.065f, 0.12f), pitch: 15),
        Box("Stock", Polymer, new(0.06f, 0.1f, 0.28f), new(0, 0.01f, 0.33f)),
        Box("Butt pad", Polymer, new(0.065f, 0.13f, 0.022f), new(0, 0.005f, 0.48f)),
        Box("Bipod left", Steel, new(0.01f, 0.26f, 0.01f), new(-0.03f, -0.09f, -0.55f), roll: 14),
        Box("Bipod right", Steel, new(0.01f, 0.26f, 0.01f), new(0.03f, -0.09f, -0.55f), roll: -14),
    ], Muzzle: new(0, 0.035f, -0.8f), Grip: new(0, -0.05f, 0.117f), Foregrip: new(0, 0, -0.3f), Magazine: new(0, -0.1f, -0.07f), FlashSize: 1.2f);
}
