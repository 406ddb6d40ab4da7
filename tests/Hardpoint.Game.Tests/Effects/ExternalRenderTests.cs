/*
 * Checks the component that draws a particle camera into a texture and shows that texture in a UI
 * image. Enabling it creates the texture and hands it to both camera and image; disabling it
 * switches both objects off. Rig wires the three parts by hand, while the last test takes them
 * from ParticleWindowBuilder and hides the whole panel instead of the component.
 */
using System.Numerics;
using Hardpoint.Content.Overlays;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.Effects;

public class ExternalRenderTests
{
    [Fact]
    public void Enabling_disabling_and_enabling_again_leaves_one_256_by_256_texture_shown_by_both()
    {
        using var host = new GameTestHost();
        var (render, camera, image) = Rig();
        var first = render.renderTexture!;

        render.Enabled = false;
        Assert.False(camera.GameObject.ActiveSelf);
        Assert.False(image.GameObject.ActiveSelf);
        // Disabling keeps the texture alive and assigned; it is the next enable that releases it.
        Assert.True(first.IsCreated);
        Assert.Same(first, image.Texture);

        render.Enabled = true;
        var second = render.renderTexture!;
        // Enabling makes a new texture and frees the old one, so repeated toggling does not pile
        // up textures. Camera and image must both move to the new one, or one of them would still
        // use a released texture.
        Assert.NotSame(first, second);
        Assert.False(first.IsCreated);
        Assert.True(second.IsCreated);
        Assert.Equal((256, 256, 32), (second.Width, second.Height, second.DepthBits));
        Assert.Same(second, camera.TargetTexture);
        Assert.Same(second, image.Texture);
        Assert.True(camera.GameObject.ActiveSelf);
        Assert.True(image.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_camera_set_it_uses_the_camera_on_its_own_object()
    {
        using var host = new GameTestHost();
        var image = new GameObject("RewardGlow").AddComponent<RawImage>();
        var own = new GameObject("ParticlesCamera");
        var camera = own.AddComponent<Camera>();

        // The camera is left unset here. Adding the component already enables it, so the camera
        // and its texture can be checked on the next line without a step.
        var render = (ExternalRender)own.AddComponent(new ExternalRender { targetImage = image, imageResolution = (128, 64) });

        Assert.Same(camera, render.particlesCamera);
        Assert.Equal((128, 64), (camera.TargetTexture!.Width, camera.TargetTexture.Height));
        // The only camera draws into a texture, so it must not count as the active one for the
        // screen.
        Assert.Null(Camera.Active);
    }

    [Fact]
    public void Disabling_after_the_image_is_gone_raises_nothing()
    {
        using var host = new GameTestHost();
        var (render, camera, image) = Rig();
        GameObject.Destroy(image.GameObject);
        // The step lets the destruction take effect, so the component is disabled with a reference
        // to an image that no longer exists.
        host.Step();

        render.Enabled = false;
        host.Step();

        Assert.False(camera.GameObject.ActiveSelf);
        // Exceptions raised in components are looked for in the log, since they need not reach the
        // test as a throw.
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_particle_window_plays_its_effect_while_its_panel_shows_and_stops_when_the_panel_hides()
    {
        using var host = new GameTestHost();
        var panel = new GameObject("WinPanel");
        panel.AddComponent<Canvas>();
        var render = ParticleWindowBuilder.Build(panel, "RewardGlow", ParticleWindowBuilder.RewardSparks).At(UiBuilder.Center, new Vector2(300));
        var camera = render.particlesCamera!;
        var effect = camera.GetComponentInChildren<ParticleEffect>()!;
        host.Step(10);

        Assert.True(effect.IsPlaying);
        Assert.True(effect.ParticleCount > 0);
        Assert.Same(camera.TargetTexture, render.targetImage!.Texture);
        // The camera shows the effect's own layer and not layer 0, which keeps ordinary objects
        // out of the texture.
        Assert.True(camera.Shows(ParticleWindowBuilder.EffectLayer));
        Assert.False(camera.Shows(0));

        panel.SetActive(false);
        Assert.False(camera.GameObject.ActiveInHierarchy);
        panel.SetActive(true);
        host.Step();
        Assert.True(camera.GameObject.ActiveInHierarchy);
        Assert.True(render.targetImage.GameObject.ActiveInHierarchy);
        Assert.True(effect.IsPlaying);
    }

    private static (ExternalRender Render, Camera Camera, RawImage Image) Rig()
    {
        var camera = new GameObject("ParticlesCamera").AddComponent<Camera>();
        var image = new GameObject("RewardGlow").AddComponent<RawImage>();
        // Camera and image are set in the initializer because AddComponent enables the component
        // at once, and enabling needs both.
        var render = (ExternalRender)new GameObject("Glow").AddComponent(new ExternalRender { particlesCamera = camera, targetImage = image });
        return (render, camera, image);
    }
}
