/*
 * Builds gun objects in code: a mesh per kind, the transforms that hands and shots attach to, and
 * a hidden muzzle flash. Build is the main entry; it takes the mesh from a cache that Model fills
 * on first use, reads the attachment points from LayoutOf and records them in a GunHandles on the
 * root. Flash makes the burst for a given muzzle and adds a flare mesh shared by all flashes.
 * Model and LayoutOf describe the same gun in the same grip-centred coordinates, so a change of
 * shape in one usually needs a matching change in the other.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art;

/// <summary>The gun models, in the order of the gun catalogue.</summary>
public enum GunKind { Pistol, Smg, AssaultRifle, Shotgun, Sniper, MachineGun }

/// <summary>Where hands hold a gun model and where its shots leave; the soldier rig reads them each frame.</summary>
public sealed class GunHandles : Component
{
    /// <summary>The firing hand's grip; the model's own origin.</summary>
    public Transform? Grip;

    /// <summary>Where the supporting hand holds the gun.</summary>
    public Transform? Foregrip;

    /// <summary>Where the supporting hand takes and brings the magazine during a reload.</summary>
    public Transform? Magazine;

    /// <summary>The end of the barrel, facing along the shot.</summary>
    public Transform? Muzzle;

    /// <summary>The muzzle flash, hidden until a shot shows it.</summary>
    public GameObject? Flash;
}

/// <summary>
/// Gun models built from boxes and cylinders merged into one vertex-coloured mesh per kind: origin at the
/// grip, barrel along −Z, up +Y, with a hidden muzzle flash at the muzzle.
/// </summary>
public static class Weapons
{
    /// <summary>
    /// These colours go into the vertices when a mesh is built, so a change to one recolours each
    /// part that names it, across kinds.
    /// </summary>
    private static readonly Color Metal = new(0.14f, 0.14f, 0.15f);
    private static readonly Color Steel = new(0.32f, 0.33f, 0.35f);
    private static readonly Color Polymer = new(0.07f, 0.07f, 0.075f);
    private static readonly Color Wood = new(0.45f, 0.26f, 0.12f);
    private static readonly Color Tan = new(0.56f, 0.48f, 0.33f);
    private static readonly Color Olive = new(0.24f, 0.27f, 0.18f);
    private static readonly Color Lens = new(0.3f, 0.55f, 0.75f);

    /// <summary>
    /// Euler angles in degrees. An unrotated cylinder stands along Y, so a quarter turn about X
    /// lays it along the barrel and one about Z lays it across the gun.
    /// </summary>
    private static readonly Vector3 AlongZ = new(90, 0, 0);
    private static readonly Vector3 AlongX = new(0, 0, 90);

    /// <summary>
    /// Guns of one kind share one mesh, so altering it would alter them all. When threads race on a
    /// new kind the factory may run twice, but a single result is kept and returned to both.
    /// </summary>
    private static readonly ConcurrentDictionary<GunKind, Mesh> Models = new();
    /// <summary>
    /// Built when the first flash is made, at unit size; each flash scales its own node instead of
    /// the mesh.
    /// </summary>
    private static readonly Lazy<Mesh> FlareMesh = new(BuildFlare);

    /// <summary>
    /// Positions are relative to the gun's root, which is the grip; FlashSize multiplies the flare,
    /// so 0.6 turns its 0.34 length into about 0.2.
    /// </summary>
    private sealed record Layout(Vector3 Muzzle, Vector3 Foregrip, Vector3 Magazine, float FlashSize);

    /// <summary>A fresh model of the gun, named after its kind, with <see cref="GunHandles"/> on its root.</summary>
    public static GameObject Build(GunKind kind)
    {
        var gun = new GameObject(kind.ToString());
        // The lambda is static and takes the kind as its argument, so nothing is captured on each
        // call.
        Parts.Draw(gun, Models.GetOrAdd(kind, static k => Model(k).Build($"Gun {k}")), Paint.VertexColored);
        var layout = LayoutOf(kind);
        var handles = gun.AddComponent<GunHandles>();
        handles.Grip = gun.Transform;
        handles.Foregrip = Parts.Node(gun.Transform, "Foregrip", layout.Foregrip).Transform;
        handles.Magazine = Parts.Node(gun.Transform, "Magazine", layout.Magazine).Transform;
        handles.Muzzle = Parts.Node(gun.Transform, "Muzzle", layout.Muzzle).Transform;
        // Must follow the Muzzle assignment, because the flash is parented to that node.
        handles.Flash = Flash(handles.Muzzle, layout.FlashSize);
        return gun;
    }

    /// <summary>The "weapon_type" the rig holds the gun with: 0 a pistol, 1 a shouldered long gun, 2 a heavy gun.</summary>
    public static float WeaponType(GunKind kind) => kind switch
    {
        GunKind.Pistol => 0,
        GunKind.MachineGun => 2,
        _ => 1,
    };

    /// <summary>A hidden muzzle flash under a muzzle: a flickering burst and a bright star of cards.</summary>
    public static GameObject Flash(Transform muzzle, float size)
    {
        var flash = Effects.MuzzleFlash();
        // Without keeping its world placement, the flash moves with the muzzle instead of staying
        // where it was created.
        flash.Transform.SetParent(muzzle, keepWorldPlacement: false);
        Parts.Mesh(flash.Transform, "Flare", FlareMesh.Value, Paint.Glow(Color.White), Vector3.Zero, scale: new Vector3(size));
        // Hidden last, once the flare is attached, so switching this one object on shows the burst
        // and the flare together.
        flash.SetActive(false);
        return flash;
    }

    /// <summary>
    /// Muzzle sits at or within about a centimetre of the front of the foremost part in Model: the
    /// assault rifle's last cylinder is centred at -0.775 and 0.05 long, ending at -0.8. The
    /// pistol's foregrip lies beside the grip, not ahead of it, so the second hand closes around
    /// the first. The last arm serves the machine gun and also any kind not listed.
    /// </summary>
    private static Layout LayoutOf(GunKind kind) => kind switch
    {
        GunKind.Pistol => new(new(0, 0.055f, -0.165f), new(-0.035f, -0.015f, 0.005f), new(0, -0.08f, 0.02f), 0.6f),
        GunKind.Smg => new(new(0, 0.045f, -0.37f), new(0, -0.01f, -0.2f), new(0, -0.11f, -0.13f), 0.8f),
        GunKind.AssaultRifle => new(new(0, 0.05f, -0.8f), new(0, 0.005f, -0.34f), new(0, -0.13f, -0.21f), 1f),
        GunKind.Shotgun => new(new(0, 0.065f, -0.79f), new(0, 0.005f, -0.33f), new(0, 0f, -0.14f), 1.4f),
        GunKind.Sniper => new(new(0, 0.05f, -0.94f), new(0, -0.005f, -0.3f), new(0, -0.08f, -0.12f), 1.3f),
        _ => new(new(0, 0.06f, -1.0f), new(0, 0.01f, -0.34f), new(0, -0.1f, -0.15f), 1.2f),
    };

    /// <summary>
    /// Box takes a centre, full size, colour and optional rotation; Cylinder takes a centre,
    /// radius, length, colour and rotation. A kind without a case returns an empty builder and
    /// raises no error here, so a new kind needs a case in this switch as well as an arm in
    /// LayoutOf.
    /// </summary>
    private static MeshBuilder Model(GunKind kind)
    {
        var m = new MeshBuilder();
        switch (kind)
        {
            case GunKind.Pistol:
                // The slide's front face is at z = -0.16 and the barrel ends at -0.168, so only a
                // short ring of it shows.
                m.Box(new(0, 0.055f, -0.06f), new(0.032f, 0.036f, 0.2f), Steel)
                 .Box(new(0, 0.03f, -0.05f), new(0.03f, 0.024f, 0.16f), Polymer)
                 .Box(new(0, -0.02f, 0.015f), new(0.03f, 0.1f, 0.045f), Polymer, new(15, 0, 0))
                 .Box(new(0, 0.005f, -0.045f), new(0.01f, 0.022f, 0.05f), Polymer)
                 .Cylinder(new(0, 0.055f, -0.162f), 0.008f, 0.012f, Metal, AlongZ);
                break;
            case GunKind.Smg:
                // The receiver ends at z = -0.25, exactly where the barrel begins (-0.31 plus half
                // of 0.12). The magazine box spans y from about -0.135 to 0.015, and the layout's
                // magazine point at -0.11 lies in its lower part, where a hand would hold it.
                m.Box(new(0, 0.04f, -0.1f), new(0.05f, 0.075f, 0.3f), Polymer)
                 .Box(new(0, 0.085f, -0.06f), new(0.02f, 0.016f, 0.14f), Metal)
                 .Cylinder(new(0, 0.045f, -0.31f), 0.013f, 0.12f, Metal, AlongZ)
                 .Box(new(0, -0.03f, 0.01f), new(0.032f, 0.1f, 0.045f), Polymer, new(12, 0, 0))
                 .Box(new(0, -0.06f, -0.13f), new(0.028f, 0.15f, 0.04f), Metal, new(5, 0, 0))
                 .Box(new(0, 0.045f, 0.12f), new(0.02f, 0.03f, 0.17f), Metal)
                 .Box(new(0, 0.02f, 0.205f), new(0.03f, 0.09f, 0.02f), Polymer);
                break;
            case GunKind.AssaultRifle:
                // The receiver reaches z = -0.28 and the handguard starts at -0.26; the overlap
                // hides the seam. Magazine and pistol grip tilt by -14 and 15 degrees, so they
                // lean opposite ways.
                m.Box(new(0, 0.04f, -0.1f), new(0.055f, 0.085f, 0.36f), Metal)
                 .Box(new(0, 0.045f, -0.4f), new(0.058f, 0.066f, 0.28f), Tan)
                 .Cylinder(new(0, 0.05f, -0.65f), 0.011f, 0.2f, Metal, AlongZ)
                 .Cylinder(new(0, 0.05f, -0.775f), 0.016f, 0.05f, Polymer, AlongZ)
                 .Box(new(0, 0.1f, -0.53f), new(0.012f, 0.05f, 0.015f), Metal)
                 .Box(new(0, 0.095f, -0.12f), new(0.026f, 0.02f, 0.26f), Metal)
                 .Box(new(0, 0.112f, 0.0f), new(0.03f, 0.03f, 0.03f), Metal)
                 .Box(new(0, -0.07f, -0.2f), new(0.032f, 0.17f, 0.065f), Polymer, new(-14, 0, 0))
                 .Box(new(0, -0.03f, 0.01f), new(0.032f, 0.1f, 0.045f), Polymer, new(15, 0, 0))
                 .Box(new(0, 0.02f, 0.2f), new(0.045f, 0.09f, 0.26f), Tan)
                 .Box(new(0, 0.01f, 0.335f), new(0.05f, 0.12f, 0.02f), Polymer);
                break;
            case GunKind.Shotgun:
                // The barrel and the tube below it do not touch; the wooden fore-end, from y =
                // 0.004 to 0.056, overlaps both and ties them together. Its underside is where the
                // layout puts the supporting hand. There is no magazine part, so the layout's
                // magazine point sits on the receiver's underside at y = 0.
                m.Box(new(0, 0.04f, -0.08f), new(0.05f, 0.08f, 0.22f), Metal)
                 .Cylinder(new(0, 0.066f, -0.48f), 0.017f, 0.6f, Steel, AlongZ)
                 .Cylinder(new(0, 0.03f, -0.42f), 0.014f, 0.5f, Metal, AlongZ)
                 .Box(new(0, 0.03f, -0.33f), new(0.052f, 0.052f, 0.18f), Wood)
                 .Box(new(0, -0.005f, 0.03f), new(0.036f, 0.085f, 0.06f), Wood, new(20, 0, 0))
                 .Box(new(0, 0f, 0.2f), new(0.045f, 0.1f, 0.3f), Wood, new(-4, 0, 0))
                 .Box(new(0, 0.1f, -0.76f), new(0.01f, 0.02f, 0.012f), Steel);
                break;
            case GunKind.Sniper:
                // The lens must stay just ahead of the scope's front bell: the bell ends at z =
                // -0.325 and the lens at -0.328. Moved back by more than that 0.003, it would
                // disappear inside the bell, which has the larger radius.
                m.Box(new(0, 0.045f, -0.1f), new(0.05f, 0.08f, 0.36f), Metal)
                 .Cylinder(new(0, 0.05f, -0.6f), 0.012f, 0.56f, Metal, AlongZ)
                 .Box(new(0, 0.05f, -0.9f), new(0.032f, 0.026f, 0.055f), Polymer)
                 .Box(new(0, 0.02f, -0.35f), new(0.056f, 0.06f, 0.3f), Olive)
                 .Box(new(0, 0.01f, 0.22f), new(0.05f, 0.12f, 0.34f), Olive)
                 .Box(new(0, 0.08f, 0.2f), new(0.04f, 0.026f, 0.16f), Olive)
                 .Box(new(0, -0.03f, 0.01f), new(0.032f, 0.1f, 0.045f), Polymer, new(15, 0, 0))
                 .Cylinder(new(0, 0.135f, -0.1f), 0.022f, 0.34f, Polymer, AlongZ)
                 .Cylinder(new(0, 0.135f, -0.29f), 0.032f, 0.07f, Polymer, AlongZ)
                 .Cylinder(new(0, 0.135f, 0.08f), 0.026f, 0.05f, Polymer, AlongZ)
                 .Cylinder(new(0, 0.135f, -0.326f), 0.028f, 0.004f, Lens, AlongZ)
                 .Box(new(0, 0.1f, -0.17f), new(0.02f, 0.04f, 0.02f), Metal)
                 .Box(new(0, 0.1f, -0.02f), new(0.02f, 0.04f, 0.02f), Metal)
                 .Box(new(0, -0.04f, -0.12f), new(0.03f, 0.07f, 0.08f), Metal)
                 .Cylinder(new(0.015f, -0.01f, -0.45f), 0.006f, 0.22f, Metal, AlongZ)
                 .Cylinder(new(-0.015f, -0.01f, -0.45f), 0.006f, 0.22f, Metal, AlongZ);
                break;
            case GunKind.MachineGun:
                // The barrel sections overlap along z, from -0.325 to -0.775, -0.76 to -0.96 and
                // -0.94 to -1.0, so no gap opens between them. The drum's top at y = 0.01 sinks
                // into the receiver, whose underside is at -0.02. The two front legs mirror each
                // other in x and in their 12 degree tilt, so change them as a pair.
                m.Box(new(0, 0.04f, -0.1f), new(0.08f, 0.12f, 0.46f), Metal)
                 .Cylinder(new(0, 0.06f, -0.55f), 0.027f, 0.45f, Steel, AlongZ, slices: 10)
                 .Cylinder(new(0, 0.06f, -0.86f), 0.012f, 0.2f, Metal, AlongZ)
                 .Cylinder(new(0, 0.06f, -0.97f), 0.02f, 0.06f, Polymer, AlongZ)
                 .Box(new(0, 0.16f, -0.3f), new(0.02f, 0.02f, 0.15f), Polymer)
                 .Box(new(0, 0.13f, -0.24f), new(0.015f, 0.05f, 0.015f), Metal)
                 .Box(new(0, 0.13f, -0.36f), new(0.015f, 0.05f, 0.015f), Metal)
                 .Box(new(0, 0.11f, -0.05f), new(0.075f, 0.03f, 0.2f), Metal)
                 .Cylinder(new(0, -0.09f, -0.15f), 0.1f, 0.075f, Olive, AlongX, slices: 16)
                 .Box(new(0, -0.03f, 0.02f), new(0.035f, 0.1f, 0.045f), Polymer, new(15, 0, 0))
                 .Box(new(0, 0.03f, 0.25f), new(0.05f, 0.1f, 0.32f), Polymer)
                 .Cylinder(new(0.05f, -0.05f, -0.74f), 0.007f, 0.24f, Metal, new(-25, 0, 12))
                 .Cylinder(new(-0.05f, -0.05f, -0.74f), 0.007f, 0.24f, Metal, new(-25, 0, -12));
                break;
        }
        return m;
    }

    // Three crossed flame petals along the shot and a four-pointed star facing it, hot at the muzzle and
    // orange at the tips, so the flash reads from the side and from the front.
    private static Mesh BuildFlare()
    {
        var m = new MeshBuilder();
        var hot = new Color(1f, 0.97f, 0.8f);
        var edge = new Color(1f, 0.5f, 0.12f);
        const float length = 0.34f, width = 0.07f;
        for (var i = 0; i < 3; i++)
        {
            // Petals reach out on both sides of the axis, so steps of 60 degrees over half a turn
            // are enough to fill the whole circle.
            var (sin, cos) = MathF.SinCos(MathF.PI * i / 3);
            var across = new Vector3(cos, sin, 0) * width;
            var waist = new Vector3(0, 0, -length * 0.3f);
            var tip = new Vector3(0, 0, -length);
            // The two triangles share the edge from muzzle to tip and are widest 30% of the way
            // along, at z = -0.102.
            m.Sheet(Vector3.Zero, waist + across, tip, hot, edge, edge)
             .Sheet(Vector3.Zero, tip, waist - across, hot, edge, edge);
        }
        for (var i = 0; i < 4; i++)
        {
            // The extra eighth of a turn puts the star's points on the diagonals, at 45, 135, 225
            // and 315 degrees.
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 * i + MathF.PI / 4);
            var point = new Vector3(cos, sin, 0) * 0.12f;
            var side = new Vector3(-sin, cos, 0) * 0.03f;
            // Set slightly forward of the points, which lie at z = 0, so the star is a shallow
            // pyramid and not a flat card.
            var centre = new Vector3(0, 0, -0.01f);
            // The inner corners lie 0.036 out from the axis and 0.03 to either side, against 0.12
            // for the point, which gives each arm its narrow taper.
            m.Sheet(centre, point * 0.3f + side, point, hot, edge, edge)
             .Sheet(centre, point, point * 0.3f - side, hot, edge, edge);
        }
        return m.Build("Muzzle flare");
    }
}
