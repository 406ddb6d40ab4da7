using System.Numerics;
using Hardpoint.Content.Art;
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

    private static readonly Lazy<Mesh> DrumMesh = new(BuildDrum);

    public static GameObject Build()
    {
        var root = new GameObject("Barrel") { Tag = "Barrel" };
        var barrel = root.AddComponent<Barrel>();
        Parts.Draw(root, DrumMesh.Value, Materials.VertexColored);
        Colliders.Capsule(root, 0.31f, 0.92f, new Vector3(0, 0.46f, 0));
        var source = root.AddComponent<AudioSource>();
        source.Clip = SoundClips.Get(SoundLibrary.Explosion);

        var blast = Effects.Explosion();
        blast.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        blast.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        blast.SetActive(false);

        var pieces = Parts.Node(root.Transform, "Pieces", Vector3.Zero);
        pieces.AddComponent<DebrisBurst>();
        var shard = Materials.Solid(DarkRed);
        for (var i = 0; i < 6; i++)
        {
            var angle = MathF.PI * 2 * i / 6;
            Parts.Mesh(pieces.Transform, $"Shard{i}", Mesh.Box(new Vector3(0.26f, 0.3f, 0.03f)), shard,
                new Vector3(MathF.Cos(angle) * 0.2f, 0.3f + 0.08f * i, MathF.Sin(angle) * 0.2f), new Vector3(0, -angle * EulerMath.Rad2Deg, 0));
        }
        Parts.Mesh(pieces.Transform, "Lid", Mesh.Cylinder(0.28f, 0.03f), Materials.Solid(Cap), new Vector3(0, 0.9f, 0));
        pieces.SetActive(false);

        barrel.health = Health;
        barrel.radius = BlastRadius;
        barrel.particalObject = blast;
        barrel.source = source;
        barrel.pieces = pieces;
        return root;
    }

    private static Mesh BuildDrum()
    {
        var m = new MeshBuilder()
            .Cylinder(new(0, 0.45f, 0), 0.3f, 0.9f, Red, slices: 18)
            .Cylinder(new(0, 0.45f, 0), 0.304f, 0.14f, Hazard, slices: 18)
            .Cylinder(new(0, 0.905f, 0), 0.27f, 0.012f, DarkRed, slices: 18)
            .Cylinder(new(0.12f, 0.92f, 0.08f), 0.04f, 0.03f, Cap, slices: 8)
            .Cylinder(new(-0.14f, 0.915f, -0.06f), 0.025f, 0.02f, Cap, slices: 8);
        foreach (var y in (ReadOnlySpan<float>)[0.02f, 0.27f, 0.63f, 0.88f])
            m.Cylinder(new(0, y, 0), 0.312f, 0.03f, DarkRed, slices: 18);
        return m.Build("Explosive barrel");
    }
}
