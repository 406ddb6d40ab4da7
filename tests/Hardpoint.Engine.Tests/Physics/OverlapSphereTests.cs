/*
 * Checks PhysicsWorld.OverlapSphere with boxes, spheres and capsules placed at known distances.
 * The query returns the number of colliders that reach into the sphere and replaces the contents
 * of the caller's list with them. The tests cover the edge of the radius, masks and triggers, a
 * probe inside a collider, and spheres that are not valid.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Physics;
using static Hardpoint.Engine.Tests.Physics.Shapes;

namespace Hardpoint.Engine.Tests.Physics;

public class OverlapSphereTests
{
    /// <summary>
    /// xUnit makes a new instance per test, so the list starts empty; tests that need old contents
    /// add them first.
    /// </summary>
    private readonly List<Collider> found = [];

    [Theory]
    // shape at distance 5 from the probe centre along +X, probe radius; the shape's near surface is at x = 4
    [InlineData("box", 1.01f, true)]
    [InlineData("box", 0.99f, false)]
    [InlineData("sphere", 1.01f, true)]
    [InlineData("sphere", 0.99f, false)]
    [InlineData("capsule", 1.01f, true)]
    [InlineData("capsule", 0.99f, false)]
    [InlineData("turned box", 1.01f, true)]
    [InlineData("turned box", 0.99f, false)]
    public void A_collider_is_found_only_when_it_reaches_into_the_sphere(string kind, float radius, bool expected)
    {
        using var host = new HeadlessHost();
        var target = Make(kind);

        // The tested radius is 3 plus the row's value, so 4.01 just reaches the surface at x = 4
        // and 3.99 just falls short.
        var count = PhysicsWorld.OverlapSphere(Vector3.Zero, 3f + radius, found);

        Assert.Equal(expected ? 1 : 0, count);
        if (expected) Assert.Same(target, found[0]);
    }

    [Fact]
    public void Overlaps_include_triggers_skip_masked_layers_and_refill_the_callers_list()
    {
        using var host = new HeadlessHost();
        var solid = Box(new Vector3(1, 0, 0));
        // The trigger sits on the IgnoreRays layer and is still found, as an overlap without a
        // mask covers that layer too.
        var trigger = Sphere(new Vector3(-1, 0, 0), 0.5f, trigger: true, layer: Layers.IgnoreRays);
        Box(new Vector3(0, 1, 0), layer: 7);
        // An old entry that would appear twice in the final comparison if the query added to the
        // list instead of refilling it.
        found.Add(solid);

        Assert.Equal(3, PhysicsWorld.OverlapSphere(Vector3.Zero, 1, found));
        // Clearing bit 7 leaves out the box on layer 7 and keeps the other two.
        Assert.Equal(2, PhysicsWorld.OverlapSphere(Vector3.Zero, 1, found, ~(1 << 7)));
        Assert.Equal([solid, trigger], found);
    }

    [Fact]
    public void A_sphere_centred_inside_a_collider_finds_it_even_with_zero_radius()
    {
        using var host = new HeadlessHost();
        var box = Box(Vector3.Zero, new Vector3(4, 4, 4));

        // The point is within the box, whose half size is 2, but touches no face, so a test
        // against the surface alone would miss it.
        Assert.Equal(1, PhysicsWorld.OverlapSphere(new Vector3(1, 1, 1), 0, found));
        Assert.Same(box, found[0]);
    }

    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(0f, float.NaN)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_bad_sphere_finds_nothing(float x, float radius)
    {
        using var host = new HeadlessHost();
        Box(Vector3.Zero);
        // The leftover entry shows that the list is emptied even when the sphere is rejected for a
        // negative or NaN radius or a centre that is not finite.
        found.Add(null!);

        Assert.Equal(0, PhysicsWorld.OverlapSphere(new Vector3(x, 0, 0), radius, found));
        Assert.Empty(found);
    }

    // Each shape's surface nearest the origin lies at x = 4.
    private static Collider Make(string kind)
    {
        switch (kind)
        {
            case "box":
                return Box(new Vector3(5, 0, 0), new Vector3(2, 2, 2));
            case "sphere":
                return Sphere(new Vector3(5, 0, 0), 1);
            case "capsule":
                // Lying along X with a total length of 4, the capsule reaches 2 from its centre at
                // 6 and so ends at x = 4.
                return Capsule(new Vector3(6, 0, 0), 1, 4, CapsuleAxis.X);
            default:
                // Turned by 45 degrees, the box points an edge at the origin. That edge is half
                // the diagonal, the root of 2, from the centre, which is why the centre moves out
                // by the same amount.
                var box = Box(new Vector3(4 + MathF.Sqrt(2), 0, 0), new Vector3(2, 2, 2));
                box.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
                return box;
        }
    }
}
