using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>The GPU render textures behind the engine's render textures, made on first use and cleared to transparent.</summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly FrameCache<EngineRenderTexture, RenderTexture2D> cache = new(Create, Raylib.UnloadRenderTexture);

    public RenderTexture2D Get(EngineRenderTexture texture) => cache.Get(texture);

    public void EndFrame() => cache.EndFrame(static t => !t.IsCreated);

    public void Dispose() => cache.Dispose();

    private static RenderTexture2D Create(EngineRenderTexture texture)
    {
        var target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        Raylib.EndTextureMode();
        return target;
    }
}
