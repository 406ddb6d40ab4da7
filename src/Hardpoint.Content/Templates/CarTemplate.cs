/*
 * Assembles a pickup, its burnt wreck and an explosion under one parent, with the wreck and the
 * explosion hidden. One mesh routine makes both truck and wreck, fed by a Finish that sets the
 * colours and whether there are tyres. Build gives the CarScript on the intact truck references to
 * the hidden parts, and the meshes are built once and shared between cars.
 */
using System.Numerics;
using Hardpoint.Content.Art.Effects;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Templates;

/// <summary>
/// A pickup truck that a barrel's blast turns into a burning wreck. The template is a parent holding the intact
/// truck (with <see cref="CarScript"/> and its colliders), the hidden wreck and the hidden explosion side by side,
/// so hiding the truck leaves the wreck and the fireball in view. Front toward −Z.
/// </summary>
public static class CarTemplate
{
    /// <summary>
    /// The look of one version of the truck. Wheels set to false leaves out the tyres and also
    /// raises the hubs slightly in BuildTruck.
    /// </summary>
    private sealed record Finish(Color Body, Color Glass, Color Trim, Color Tire, Color Hub, Color Head, Color Tail, bool Wheels);

    private static readonly Finish Painted = new(
        Body: new(0.3f, 0.45f, 0.47f), Glass: new(0.1f, 0.14f, 0.18f), Trim: new(0.55f, 0.56f, 0.57f),
        Tire: new(0.06f, 0.06f, 0.06f), Hub: new(0.5f, 0.5f, 0.5f), Head: new(0.95f, 0.92f, 0.7f), Tail: new(0.7f, 0.08f, 0.05f), Wheels: true);

    private static readonly Finish Burnt = new(
        Body: new(0.14f, 0.125f, 0.115f), Glass: new(0.03f, 0.03f, 0.03f), Trim: new(0.36f, 0.19f, 0.1f),
        Tire: new(0.03f, 0.03f, 0.03f), Hub: new(0.34f, 0.18f, 0.09f), Head: new(0.05f, 0.05f, 0.05f), Tail: new(0.05f, 0.05f, 0.05f), Wheels: false);

    private static readonly Lazy<Mesh> TruckMesh = new(() => BuildTruck(Painted, "Pickup"));
    private static readonly Lazy<Mesh> WreckMesh = new(() => BuildTruck(Burnt, "Pickup wreck"));

    public static GameObject Build()
    {
        var root = new GameObject("Car");

        var truck = Parts.Mesh(root.Transform, "Pickup", TruckMesh.Value, Materials.VertexColored, Vector3.Zero);
        var car = truck.AddComponent<CarScript>();
        // Two boxes follow the outline more closely than one could: the body from y 0.3 to 1.2 and
        // the cab from 1.175 to 1.925. They overlap slightly, so there is no gap between them.
        Colliders.Box(truck, new Vector3(1.9f, 0.9f, 4.9f), new Vector3(0, 0.75f, 0));
        Colliders.Box(truck, new Vector3(1.8f, 0.75f, 1.5f), new Vector3(0, 1.55f, -0.35f));

        // Lowered by 0.22 because the wreck has no tyres: its hubs end at 0.41 - 0.19 = 0.22,
        // which brings them down to the ground. The small turn and lean come on top of that.
        var wreck = Parts.Mesh(root.Transform, "Wreck", WreckMesh.Value, Materials.VertexColored, new Vector3(0, -0.22f, 0), new Vector3(0, 4, 2.5f));
        Colliders.Box(wreck, new Vector3(1.9f, 1.6f, 4.9f), new Vector3(0, 0.95f, 0));
        // Smoke and fire are children of the wreck, so they stay hidden with it and appear when it
        // does. Their positions are in the wreck's tilted space, toward the front.
        Place(ParticleLooks.Smoke(), wreck.Transform, new Vector3(0.2f, 1.4f, -1.2f));
        Place(ParticleLooks.Fire(), wreck.Transform, new Vector3(0.1f, 1.1f, -1.5f));
        wreck.SetActive(false);

        var blast = Place(ParticleLooks.Explosion(), root.Transform, new Vector3(0, 1.2f, -0.5f));
        blast.SetActive(false);

        car.blastCar = wreck;
        car.BlastParticl = blast;
        car.blackMaterial = TurretTemplate.Charred;
        return root;
    }

    /// <summary>
    /// Attaches an effect and sets its position relative to the parent. The parent comes first,
    /// since a local position set before would refer to the old one. Returning the effect lets the
    /// caller keep it.
    /// </summary>
    private static GameObject Place(GameObject effect, Transform parent, Vector3 position)
    {
        effect.Transform.SetParent(parent, keepWorldPlacement: false);
        effect.Transform.LocalPosition = position;
        return effect;
    }

    private static Mesh BuildTruck(Finish f, string name)
    {
        // The factors on the body colour darken single panels so that flat boxes read as separate
        // parts. The side glass is one slab through the cab, 1.82 wide against 1.8, so it shows by
        // 0.01 on either side.
        var m = new MeshBuilder()
            .Box(new(0, 0.75f, 0), new(1.9f, 0.5f, 4.8f), f.Body)
            .Box(new(0, 1.07f, -1.7f), new(1.86f, 0.16f, 1.4f), f.Body * 0.95f)
            .Box(new(0, 1.42f, -0.35f), new(1.8f, 0.82f, 1.5f), f.Body)
            .Box(new(0, 1.84f, -0.35f), new(1.7f, 0.04f, 1.4f), f.Body * 0.9f)
            .Box(new(0, 1.45f, -1.09f), new(1.62f, 0.5f, 0.06f), f.Glass, new(-18, 0, 0))
            .Box(new(0, 1.5f, -0.35f), new(1.82f, 0.42f, 1.2f), f.Glass)
            .Box(new(0, 1.5f, 0.4f), new(1.5f, 0.4f, 0.03f), f.Glass)
            .Box(new(0, 1.02f, 1.45f), new(1.9f, 0.08f, 1.9f), f.Body * 0.8f)
            .Box(new(0.91f, 1.2f, 1.45f), new(0.08f, 0.4f, 1.9f), f.Body)
            .Box(new(-0.91f, 1.2f, 1.45f), new(0.08f, 0.4f, 1.9f), f.Body)
            .Box(new(0, 1.2f, 2.36f), new(1.9f, 0.4f, 0.08f), f.Body * 0.92f)
            .Box(new(0, 0.55f, -2.45f), new(2f, 0.2f, 0.15f), f.Trim)
            .Box(new(0, 0.55f, 2.43f), new(2f, 0.2f, 0.12f), f.Trim)
            .Box(new(0, 0.82f, -2.41f), new(1f, 0.26f, 0.04f), f.Glass)
            .Box(new(0.68f, 0.86f, -2.41f), new(0.3f, 0.15f, 0.04f), f.Head)
            .Box(new(-0.68f, 0.86f, -2.41f), new(0.3f, 0.15f, 0.04f), f.Head)
            .Box(new(0.82f, 1.05f, 2.42f), new(0.16f, 0.25f, 0.04f), f.Tail)
            .Box(new(-0.82f, 1.05f, 2.42f), new(0.16f, 0.25f, 0.04f), f.Tail);
        foreach (var x in (ReadOnlySpan<float>)[-0.84f, 0.84f])
        foreach (var z in (ReadOnlySpan<float>)[-1.55f, 1.5f])
        {
            // The 90 degree turn about Z lays the cylinder's axis across the truck. Radius and
            // centre height are both 0.38, so the tyre touches y = 0.
            if (f.Wheels) m.Cylinder(new(x, 0.38f, z), 0.38f, 0.28f, f.Tire, new(0, 0, 90), slices: 16);
            // The hub is pushed outward and is slightly wider than the tyre, so its face shows:
            // 0.857 + 0.15 = 1.007 against 0.84 + 0.14 = 0.98.
            m.Cylinder(new(x * 1.02f, f.Wheels ? 0.38f : 0.41f, z), 0.19f, 0.3f, f.Hub, new(0, 0, 90), slices: 10);
        }
        return m.Build(name);
    }
}
