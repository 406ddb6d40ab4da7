/*
 * Builds the turret as a small hierarchy: a fixed emplacement, a base on it that yaws, and a gun
 * on the base that carries the muzzle, flash and tracer. Each of the three bodies is a hit zone
 * reporting to the root, and a trigger sphere on the root detects the approach. TurrentScript
 * receives references to these parts and does the turning and shooting, so a part that is moved or
 * renamed must still be handed to it. The meshes are generated in code around each part's own
 * pivot.
 */
using System.Numerics;
using Hardpoint.Content.Art.Effects;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Content.Art.Runtime;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Templates;

/// <summary>
/// A heavy machine gun on a tripod behind a sandbagged concrete emplacement. It sleeps turned aside and swings
/// to face its own forward axis (−Z) when the player walks within 25 m, so a level places it facing the route.
/// </summary>
public static class TurretTemplate
{
    /// <summary>Radius of the wake-up zone around the turret, in world units.</summary>
    public const float WakeRadius = 25f;

    /// <summary>Yaw of the turning base while asleep.</summary>
    public const float SleepingYaw = 70f;

    private static readonly Color Concrete = new(0.52f, 0.51f, 0.48f);
    private static readonly Color Sandbag = new(0.6f, 0.53f, 0.38f);
    private static readonly Color Drab = new(0.27f, 0.3f, 0.2f);
    private static readonly Color Gunmetal = new(0.13f, 0.13f, 0.14f);
    private static readonly Color Steel = new(0.3f, 0.31f, 0.32f);

    /// <summary>
    /// Each mesh is generated on first use and then shared by all turrets, so changing one at run
    /// time would alter every turret.
    /// </summary>
    private static readonly Lazy<Mesh> EmplacementMesh = new(BuildEmplacement);
    private static readonly Lazy<Mesh> MountMesh = new(BuildMount);
    private static readonly Lazy<Mesh> GunMesh = new(BuildGun);

    /// <summary>The wreck's material, given to every part once the turret is destroyed.</summary>
    public static Material Charred => Materials.Solid(new Color(0.16f, 0.14f, 0.13f));

    public static GameObject Build()
    {
        var root = new GameObject("Turret") { Layer = Layers.IgnoreRays };
        var turret = root.AddComponent<TurrentScript>();
        // A trigger instead of a solid collider, so the player can walk into the zone.
        Colliders.Sphere(root, WakeRadius, new Vector3(0, 1, 0), trigger: true);

        var emplacement = Parts.Mesh(root.Transform, "Emplacement", EmplacementMesh.Value, Materials.VertexColored, Vector3.Zero);
        Colliders.Box(HitZone(emplacement, root), new Vector3(2f, 1.05f, 1.5f), new Vector3(0, 0.52f, 0));
        // Starts at the sleeping yaw of 70 degrees; lookToPlayer, set to zero below, is the
        // rotation that faces the turret's forward axis.
        var turning = Parts.Mesh(root.Transform, "TurretBase", MountMesh.Value, Materials.VertexColored, new Vector3(0, 1.15f, 0), new Vector3(0, SleepingYaw, 0));
        Colliders.Box(HitZone(turning, root), new Vector3(1f, 0.75f, 0.35f), new Vector3(0, 0.3f, -0.45f));
        // A child of the turning base, so it inherits the yaw and can be tilted on its own.
        var gun = Parts.Mesh(turning.Transform, "GunPivot", GunMesh.Value, Materials.VertexColored, new Vector3(0, 0.32f, 0));
        Colliders.Box(HitZone(gun, root), new Vector3(0.3f, 0.3f, 1.6f), new Vector3(0, 0, -0.45f));
        // Sits exactly at the barrel's tip: the last cylinder in BuildGun is centred at z -1.34
        // and 0.08 long, so it ends at -1.38. Change both together, or the flash and tracer will
        // start away from the barrel.
        var muzzle = Parts.Node(gun.Transform, "Muzzle", new Vector3(0, 0.02f, -1.38f));
        var flash = MuzzleFlare.Attach(muzzle.Transform, 1.8f);
        var tracer = TracerFlight.Build(muzzle.Transform);
        tracer.AddComponent<TurrentBullet>();
        var smoke = ParticleLooks.Smoke();
        smoke.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        smoke.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        // Kept hidden; the script holds the reference and can show it later.
        smoke.SetActive(false);

        turret.health = 100;
        turret.shootDamage = 10;
        turret.turrentBass = turning.Transform;
        turret.afterShot = gun;
        turret.Muzzla_Flash = flash;
        turret.shotPoint = muzzle;
        turret.bullet = tracer;
        turret.smoke = smoke;
        turret.afterDestory = Charred;
        turret.lookToPlayer = Vector3.Zero;
        turret.afterDeath = new Vector3(24, 0, 0);
        turret.timeWaitToShootAgain = 1.7f;
        return root;
    }

    /// <summary>
    /// Uses the same EnemyHead link as the soldiers, but with one tag for the three parts, so hits
    /// on them are not told apart by tag.
    /// </summary>
    private static GameObject HitZone(GameObject part, GameObject turret)
    {
        part.Tag = "Turrent";
        part.AddComponent<EnemyHead>().enemyItself = turret;
        return part;
    }

    private static Mesh BuildEmplacement()
    {
        // The block rises to 0.7 and its cap ends at 0.75, the height on which the sandbags and
        // tripod feet rest.
        var m = new MeshBuilder()
            .Box(new(0, 0.35f, 0), new(1.9f, 0.7f, 1.4f), Concrete)
            .Box(new(0, 0.72f, 0), new(1.96f, 0.06f, 1.46f), Concrete * 0.8f);
        // Two staggered rows of sandbags along the front and the sides.
        for (var row = 0; row < 2; row++)
        for (var i = -2; i <= 2; i++)
        {
            // Bags are 0.38 apart and 0.36 wide, leaving a gap of 0.02. The upper row shifts by
            // half a step, 0.19, so its joints fall over the middles of the bags below: row 0 runs
            // from -0.76, row 1 from -0.57.
            var x = i * 0.38f + row * 0.19f;
            if (x > 0.95f) continue;
            // Neighbouring bags alternate between shades 0.92 and 0.96. The bitwise test also
            // works for negative sums, where -1 & 1 is 1, while a remainder would give -1 and a
            // third shade.
            m.Box(new(x, 0.83f + row * 0.16f, -0.62f), new(0.36f, 0.15f, 0.22f), Sandbag * (0.92f + 0.04f * ((i + row) & 1)));
        }
        // Steps from -1 to 1, giving one bag on the left and one on the right.
        for (var side = -1; side <= 1; side += 2)
            m.Box(new(side * 0.86f, 0.83f, -0.1f), new(0.22f, 0.15f, 0.7f), Sandbag * 0.9f);
        for (var leg = 0; leg < 3; leg++)
        {
            // Spreads the legs evenly at 90, 210 and 330 degrees, so the first points straight
            // back along +Z and the other two straddle the front.
            var angle = MathF.PI * 2 * leg / 3 + MathF.PI / 2;
            var foot = new Vector3(MathF.Cos(angle) * 0.35f, 0.75f, MathF.Sin(angle) * 0.35f);
            var top = new Vector3(0, 1.12f, 0);
            var mid = (foot + top) / 2;
            var lean = foot - top;
            // Turns the leg's direction into a tilt from vertical. For the first leg, lean is (0,
            // -0.37, 0.35), which gives a pitch of about 43.4 degrees, a yaw of 0 and a length of
            // about 0.51. All three legs share that pitch and differ only in yaw.
            var pitch = MathF.Atan2(new Vector2(lean.X, lean.Z).Length(), -lean.Y) * EulerMath.Rad2Deg;
            var yaw = MathF.Atan2(-lean.X, lean.Z) * EulerMath.Rad2Deg;
            m.Cylinder(mid, 0.025f, (top - foot).Length(), Steel, new(pitch, yaw, 0), slices: 8);
        }
        return m.Build("Turret emplacement");
    }

    /// <summary>
    /// Modelled around the turning axis at x = z = 0, so the shield in front swings around the post
    /// when the base yaws.
    /// </summary>
    private static Mesh BuildMount() => new MeshBuilder()
        .Cylinder(new(0, 0.02f, 0), 0.14f, 0.08f, Gunmetal, slices: 16)
        .Box(new(0, 0.18f, 0), new(0.26f, 0.26f, 0.26f), Drab)
        .Box(new(0, 0.32f, -0.48f), new(0.95f, 0.62f, 0.05f), Drab)
        .Box(new(0, 0.66f, -0.47f), new(0.7f, 0.08f, 0.06f), Drab * 0.85f)
        .Box(new(0.16f, 0.3f, -0.44f), new(0.03f, 0.55f, 0.1f), Drab * 0.8f)
        .Box(new(-0.16f, 0.3f, -0.44f), new(0.03f, 0.55f, 0.1f), Drab * 0.8f)
        .Build("Turret mount");

    /// <summary>
    /// The origin is the tilt pivot, and a 90 degree pitch lays the barrel cylinders along Z.
    /// Sections overlap to hide seams: the receiver reaches z -0.30, the jacket runs from -0.275 to
    /// -0.825, and the thin barrel begins at -0.775.
    /// </summary>
    private static Mesh BuildGun() => new MeshBuilder()
        .Box(new(0, 0, 0.05f), new(0.2f, 0.2f, 0.7f), Gunmetal)
        .Cylinder(new(0, 0.02f, -0.55f), 0.065f, 0.55f, Steel, new(90, 0, 0), slices: 10)
        .Cylinder(new(0, 0.02f, -1.05f), 0.032f, 0.55f, Gunmetal, new(90, 0, 0), slices: 10)
        .Cylinder(new(0, 0.02f, -1.34f), 0.05f, 0.08f, Gunmetal, new(90, 0, 0), slices: 10)
        .Box(new(-0.2f, -0.02f, 0.05f), new(0.2f, 0.2f, 0.3f), Drab)
        .Box(new(0, 0.13f, -0.05f), new(0.04f, 0.07f, 0.04f), Gunmetal)
        .Cylinder(new(0.08f, 0, 0.45f), 0.022f, 0.14f, Gunmetal, slices: 8)
        .Cylinder(new(-0.08f, 0, 0.45f), 0.022f, 0.14f, Gunmetal, slices: 8)
        .Build("Turret gun");
}
