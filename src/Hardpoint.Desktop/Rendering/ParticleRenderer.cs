/*
 * Draws a scene's particles as camera-facing quads that share one white radial-gradient texture,
 * built once in the constructor and tinted per particle. Draw belongs inside 3D mode after the
 * meshes, whose depth hides particles behind them.
 */
using Hardpoint.Engine.Rendering;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>Particles as soft round quads facing the camera, blended by alpha or added, tested against depth but not written to it.</summary>
internal sealed class ParticleRenderer : IDisposable
{
    private readonly Texture2D dot;

    public ParticleRenderer()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.1f, Color.White, Color.Blank);
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    public void Draw(RenderScene scene, EngineCamera camera, Camera3D view)
    {
        var any = false;
        foreach (var effect in scene.ParticleEffects)
        {
            if (effect.ParticleCount == 0 || !camera.Shows(effect.GameObject.Layer)) continue;
            if (!any)
            {
                // Raylib queues geometry, so whatever is waiting must be drawn before the depth
                // mask goes off, or it would leave no depth.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                any = true;
            }
            var additive = effect.Settings.Blend == ParticleBlend.Additive;
            if (additive) Raylib.BeginBlendMode(BlendMode.Additive);
            // Nothing is sorted here: overlapping alpha-blended particles mix in list order.
            foreach (var p in effect.Particles)
                if (p.Size > 0 && p.Color.A > 0)
                    Raylib.DrawBillboard(view, dot, p.Position, p.Size, RaylibConvert.ToRaylib(p.Color));
            if (additive) Raylib.EndBlendMode();
        }
        if (!any) return;
        // Queued particles must go out while the mask is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(dot);
}
