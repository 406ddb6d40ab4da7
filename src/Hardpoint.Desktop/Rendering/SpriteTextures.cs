/*
 * Hands each sprite to a cache that is given Upload to make a texture and Raylib's unload to
 * release one. Both call the graphics API, so use this on the thread that owns the window's
 * context.
 */
using Hardpoint.Engine.UI;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>Each sprite's pixels uploaded once as a texture with a bilinear filter.</summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly FrameCache<Sprite, Texture2D> cache = new(Upload, Raylib.UnloadTexture);

    public Texture2D Get(Sprite sprite) => cache.Get(sprite);

    /// <summary>Textures uploaded since the last <see cref="EndFrame"/>.</summary>
    public int MadeThisFrame => cache.MadeThisFrame;

    public void EndFrame() => cache.EndFrame();

    public void Dispose() => cache.Dispose();

    private static unsafe Texture2D Upload(Sprite sprite)
    {
        var pixels = sprite.Pixels;
        // The pin need only last for this block, as Raylib copies the pixels to the GPU before
        // returning.
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            // Repeating would let the bilinear filter blend in the opposite edge.
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
