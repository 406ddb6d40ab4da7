/*
 * Checks what RenderScene.Current offers for drawing: the list of renderers, their materials and
 * the lighting. Each test opens a HeadlessHost before it makes objects, changes their state and
 * then reads RenderScene.Current again. The drawn helpers are lambdas, so each call reads the list
 * as it stands at that moment.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tests.Rendering;

public class RenderSceneTests
{
    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_drawn()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("turret");
        var barrel = new GameObject("barrel", parent.Transform).AddComponent<MeshRenderer>();
        var wreck = new GameObject("wreck").AddComponent<MeshRenderer>();
        var debris = new GameObject("debris").AddComponent<MeshRenderer>();
        var drawn = () => RenderScene.Current.Renderers.Select(r => r.Name).ToArray();
        Assert.Equal(["barrel", "wreck", "debris"], drawn());

        parent.SetActive(false);
        wreck.Enabled = false;
        GameObject.Destroy(debris.GameObject);
        // Switching off and disabling take effect at once, but destruction waits for the end of a
        // frame, so debris needs this step to leave the list.
        host.Step();
        Assert.Empty(drawn());

        // Only barrel returns: wreck still has its own Enabled flag off, and debris no longer
        // exists.
        parent.SetActive(true);
        Assert.Equal(["barrel"], drawn());
    }

    [Fact]
    public void Renderers_keep_the_order_they_were_enabled_in_through_many_removals_and_returns()
    {
        using var host = new HeadlessHost();
        var renderers = Enumerable.Range(0, 6).Select(i => new GameObject($"r{i}").AddComponent<MeshRenderer>()).ToArray();
        var drawn = () => string.Join(" ", RenderScene.Current.Renderers.Select(r => r.Name));

        renderers[1].Enabled = false;
        renderers[3].Enabled = false;
        renderers[1].Enabled = true;
        renderers[4].GameObject.SetActive(false);
        // A renderer that returns goes to the end, not to its old place: taking out r1 and r3
        // leaves r0 r2 r4 r5, r1 comes back last, then r4 drops out.
        Assert.Equal("r0 r2 r5 r1", drawn());
        // Count and indexing from the end must agree with enumeration, with no gaps left by the
        // removals.
        Assert.Equal(4, RenderScene.Current.Renderers.Count);
        Assert.Same(renderers[1], RenderScene.Current.Renderers[^1]);

        renderers[0].Enabled = false;
        // Disabling twice must remove one entry only; r2, next in line, has to stay.
        renderers[0].Enabled = false;
        renderers[4].GameObject.SetActive(true);
        renderers[3].Enabled = true;
        Assert.Equal("r2 r5 r1 r4 r3", drawn());
    }

    [Fact]
    public void Renderers_can_swap_to_one_shared_material()
    {
        using var host = new HeadlessHost();
        var wreckLook = new Material("wreck", Color.Black);
        var parts = Enumerable.Range(0, 3).Select(i => new GameObject($"part{i}").AddComponent<MeshRenderer>()).ToList();
        foreach (var part in parts) part.Material = wreckLook;

        // The colour changes after the material was handed out, so the renderers show gray only if
        // they hold this same instance and not copies.
        wreckLook.Color = Color.Gray;
        Assert.All(RenderScene.Current.Renderers, r => Assert.Equal(Color.Gray, r.Material!.Color));
        Assert.Single(RenderScene.Current.Renderers.Select(r => r.Material).Distinct());
    }

    [Fact]
    public void Lighting_comes_from_the_light_enabled_last_or_a_plain_default()
    {
        using var host = new HeadlessHost();
        Assert.Equal(SceneLighting.Default, RenderScene.Current.Lighting);

        var sun = new GameObject("sun").AddComponent<Light>();
        sun.Transform.LookAt(new Vector3(0, -1, 0));
        sun.FogDensity = 0.02f;
        var dusk = new GameObject("dusk").AddComponent<Light>();
        dusk.Intensity = 0.3f;
        Assert.Equal(0.3f, RenderScene.Current.Lighting.Intensity);

        // With dusk off, the lighting falls back to sun, the light enabled before it, and brings
        // sun's own fog and direction along.
        dusk.GameObject.SetActive(false);
        var lighting = RenderScene.Current.Lighting;
        Assert.Equal(0.02f, lighting.FogDensity);
        Assert.True(Vector3.Distance(new Vector3(0, -1, 0), lighting.Direction) < 1e-5f);
    }

    /// <summary>
    /// A negative value becomes 0 and NaN becomes 1, while 2.5 passes unchanged, so brightness
    /// above 1 is allowed.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(2.5f, 2.5f)]
    public void A_light_intensity_is_never_negative_or_not_a_number(float set, float expected)
    {
        using var host = new HeadlessHost();
        var light = new GameObject("sun").AddComponent<Light>();
        light.Intensity = set;
        Assert.Equal(expected, light.Intensity);
    }
}
