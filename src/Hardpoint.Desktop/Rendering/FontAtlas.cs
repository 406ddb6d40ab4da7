using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// One size of a font rasterised on the CPU: its glyphs and their atlas with every mipmap level, as the window's
/// font loader would make them. Nothing here needs the window, so a worker makes it while the window opens, and
/// only the upload is left for the GPU.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // Blank pixels kept around each glyph so filtering never bleeds its neighbours in.
    private const int GlyphPadding = 4;

    private readonly int size;
    private readonly int count;
    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    private FontAtlas(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    /// <summary>The font file's glyphs for these code points at this size; null when the file yields none.</summary>
    public static FontAtlas? Rasterise(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // Mipmaps keep thin strokes of small text whole when a small window shrinks it well below the atlas size.
        return new FontAtlas(size, codepoints.Length, glyphs, recs, Mipmaps.Append(atlas));
    }

    /// <summary>Hands the glyphs to a font whose atlas is on the GPU, sampled trilinearly; on the window's thread, once.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Raylib.UnloadImage(atlas);
        Forget();
        return font;
    }

    /// <summary>Frees what was never uploaded.</summary>
    public void Discard()
    {
        if (glyphs is null) return;
        Raylib.UnloadImage(atlas);
        Raylib.UnloadFontData(glyphs, count);
        Raylib.MemFree(recs);
        Forget();
    }

    // The font, or nobody, owns the memory now.
    private void Forget()
    {
        glyphs = null;
        recs = null;
        atlas = default;
    }
}
