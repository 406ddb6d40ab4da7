/*
 * Assembles an explosive barrel: the visible drum with its collider and sound, plus a hidden
 * explosion effect and a hidden set of wall shards and a lid. Build hands these to the Barrel
 * component with its health and blast radius. The meshes are made on first use and shared by the
 * barrels built afterwards, so they must not be altered for one barrel.
 */
using System.Numerics;
using Hardpoint.Content.Art.Effects;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Content.Art.Runtime;
using Hardpoint.Content.Art.Sound;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Templates;

/// <summary>
/// A red fuel drum that explodes when shot below 0.2 health: a fireball, smoke and sparks, steel shards
/// thrown about, and a blast that kills the soldiers and wrecks the cars within its radius.
/// </summary>
public static class BarrelTemplate
{
    public const float Health = 30f, BlastRadius = 6f;

    private static readonly Color Red = new(0.72f, 0.09f, 0.05f);
    private static readonly Color DarkRed = new(0.45f, 0.06f, 0.04f);
    private static readonly Color Hazard = new(0.95f, 0.74f, 0.1f);
    private static readonly Color Cap = new(0.35f, 0.35f, 0.36f);

    private static readonly Color Steel = new(0.3f, 0.29f, 0.28f);
    private static readonly Color Scorched = new(0.12f, 0.09f, 0.08f);

    private static readonly Lazy<Mesh> DrumMesh = new(BuildDrum);
    private static readonly Lazy<Mesh[]> Shards = new(BuildShards);
    private static readonly Lazy<Mesh> LidMesh = new(() => new MeshBuilder()
        .Cylinder(Vector3.Zero, 0.27f, 0.025f, DarkRed, slices: 14)
        .Cylinder(new(0, 0.015f, 0), 0.29f, 0.02f, Scorched, slices: 14, topRadius: 0.25f)
        .Cylinder(new(0.12f, 0.02f, 0.08f), 0.04f, 0.03f, Cap, slices: 8)
        .Build("Barrel lid"));

    public static GameObject Build()
    {
        var root = new GameObject("Barrel") { Tag = "Barrel" };
        var barrel = root.AddComponent<Barrel>();
        Parts.Draw(root, DrumMesh.Value, Materials.VertexColored);
        // Radius 0.31 and height 0.92 about a centre at 0.46, so the capsule runs from 0 to 0.92.
        // The root's origin is therefore the drum's foot, and a barrel is placed by the ground it
        // stands on.
        Colliders.Capsule(root, 0.31f, 0.92f, new Vector3(0, 0.46f, 0));
        var source = root.AddComponent<AudioSource>();
        source.Clip = SoundClips.Get(SoundLibrary.Explosion);

        var blast = ParticleLooks.Explosion();
        blast.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        blast.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        blast.SetActive(false);

        var pieces = Parts.Node(root.Transform, "Pieces", Vector3.Zero);
        pieces.AddComponent<DebrisBurst>();
        for (var i = 0; i < Shards.Value.Length; i++)
        {
            // Spreads the shards evenly in a ring of radius 0.2, each 0.08 higher than the last.
            // With six shards, number 1 sits at 60 degrees and height 0.38 with a yaw of 90 - 60 =
            // 30, so the yaw changes by the same step as the place on the ring.
            var angle = MathF.PI * 2 * i / Shards.Value.Length;
            Parts.Mesh(pieces.Transform, $"Shard{i}", Shards.Value[i], Materials.VertexColored,
                new Vector3(MathF.Cos(angle) * 0.2f, 0.3f + 0.08f * i, MathF.Sin(angle) * 0.2f), new Vector3(0, 90 - angle * EulerMath.Rad2Deg, 0));
        }
        Parts.Mesh(pieces.Transform, "Lid", LidMesh.Value, Materials.VertexColored, new Vector3(0, 0.9f, 0), new Vector3(14, 0, 8));
        // Hidden only after the shards and the lid are attached, so activating this one node
        // reveals the whole set.
        pieces.SetActive(false);

        barrel.health = Health;
        barrel.radius = BlastRadius;
        barrel.particalObject = blast;
        barrel.source = source;
        barrel.pieces = pieces;
        return root;
    }

    // Torn staves of the drum's wall, some with the hazard band, all charred at the tear.
    private static Mesh[] BuildShards()
    {
        (float, Color)[][] looks =
        [
            [(0.05f, Scorched), (0.22f, Red), (0.04f, DarkRed), (0.05f, Scorched)],
            [(0.04f, Scorched), (0.1f, Red), (0.14f, Hazard), (0.08f, Red), (0.04f, Scorched)],
            [(0.06f, Scorched), (0.16f, Red), (0.03f, Scorched)],
            [(0.03f, Scorched), (0.12f, Hazard), (0.12f, Red), (0.05f, Scorched)],
            [(0.04f, Scorched), (0.26f, Red), (0.04f, Scorched)],
            [(0.05f, Scorched), (0.12f, DarkRed), (0.03f, Scorched)],
        ];
        // One arc width per entry of looks, paired by index. A new look needs an arc here too, or
        // the loop fails with an index out of range.
        var arcs = (ReadOnlySpan<float>)[62f, 48f, 40f, 55f, 70f, 34f];
        var shards = new Mesh[looks.Length];
        for (var i = 0; i < looks.Length; i++)
            shards[i] = new MeshBuilder().Shell(Vector3.Zero, 0.3f, 0.018f, arcs[i], looks[i], Steel).Build($"Barrel shard {i}");
        return shards;
    }

    private static Mesh BuildDrum()
    {
        // The wall is 0.9 high about a centre at 0.45, so it stands on y = 0. The hazard band has
        // radius 0.304 against the wall's 0.3, because coinciding surfaces would flicker.
        var m = new MeshBuilder()
            .Cylinder(new(0, 0.45f, 0), 0.3f, 0.9f, Red, slices: 18)
            .Cylinder(new(0, 0.45f, 0), 0.304f, 0.14f, Hazard, slices: 18)
            .Cylinder(new(0, 0.905f, 0), 0.27f, 0.012f, DarkRed, slices: 18)
            .Cylinder(new(0.12f, 0.92f, 0.08f), 0.04f, 0.03f, Cap, slices: 8)
            .Cylinder(new(-0.14f, 0.915f, -0.06f), 0.025f, 0.02f, Cap, slices: 8);
        // The hoops stand out further, at 0.312. The middle two, at 0.27 and 0.63, clear the
        // hazard band, which spans 0.38 to 0.52.
        foreach (var y in (ReadOnlySpan<float>)[0.02f, 0.27f, 0.63f, 0.88f])
            m.Cylinder(new(0, y, 0), 0.312f, 0.03f, DarkRed, slices: 18);
        return m.Build("Explosive barrel");
    }
}
