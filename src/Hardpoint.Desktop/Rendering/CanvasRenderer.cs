/*
 * Walks the canvases in the order given and sends each active graphic to a method for its type,
 * which emits textured quads, pies or lines of text. Images are worked out in the element's local
 * rectangle and mapped to the screen by the placement's matrix; text takes only its line positions
 * from that matrix, with size and rotation passed separately. EndFrame belongs after the frame's
 * drawing, since it releases the layouts of labels that were not drawn.
 */
using System.Numerics;
using Hardpoint.Engine.UI;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Draws the canvases back to front, each element in hierarchy order: images (sprites, fills, nine-slice
/// borders, tints), raw images of render textures, and text. Buttons, sliders and sticks are drawn by
/// the images on their objects, which the controls tint.
/// </summary>
internal sealed class CanvasRenderer(FontLibrary fonts, SpriteTextures sprites, RenderTargets targets)
{
    private static readonly Rect Whole = new(0, 0, 1, 1);
    private readonly LaidOutText laidOut = new((s, size) => fonts.Measure(s, size).X);
    private readonly SpritesAhead ahead = new();

    public void Draw(IReadOnlyList<Canvas> canvases)
    {
        ahead.Prepare(canvases);
        // Mirrored elements turn their quads around; draw both faces.
        Rlgl.DrawRenderBatchActive();
        // Culling applies when a batch is flushed, not when a quad is queued. Hence a flush before
        // each switch: otherwise earlier geometry would lose its culling, and the last mirrored
        // quads would be culled.
        Rlgl.DisableBackfaceCulling();
        // The snapshot keeps the loop valid if the list of canvases changes while Refresh runs.
        foreach (var canvas in canvases.ToArray())
            foreach (var element in canvas.Refresh())
                if (element.Graphic is { IsActiveAndEnabled: true } graphic) Draw(graphic, element.Placement);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Draw(Graphic graphic, UiPlacement placement)
    {
        var colour = RaylibConvert.ToRaylib(graphic.DrawColor);
        // Tested after conversion, so an alpha too faint for a byte is skipped too.
        if (colour.A == 0) return;
        switch (graphic)
        {
            case EngineImage image: DrawImage(image, placement, colour); break;
            case RawImage raw: DrawRaw(raw, placement, colour); break;
            case Text text: DrawText(text, placement, colour); break;
        }
    }

    private void DrawImage(EngineImage image, UiPlacement placement, Color colour)
    {
        var area = placement.LocalRect;
        var sprite = image.Sprite;
        // Without a sprite, raylib's default white texture lets the quad show the plain tint.
        var texture = sprite is null ? Rlgl.GetTextureIdDefault() : sprites.Get(sprite).Id;
        if (sprite is not null && image.PreserveAspect) area = Fit(area, sprite.Width / (float)sprite.Height);
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                var region = image.LinearFillRegion();
                // The region is a fraction of the element and also serves as texture coordinates,
                // so a partial fill reveals the sprite instead of squeezing it. A region 0.25 wide
                // on an area 200 wide draws 50 units showing a quarter of the sprite.
                var part = new Rect(area.X + region.X * area.Width, area.Y + region.Y * area.Height, region.Width * area.Width, region.Height * area.Height);
                UiQuads.Quad(texture, part, region, placement.ToScreen, colour);
                break;
            case FillMethod.Radial:
                var (start, sweep) = image.RadialFillArc();
                // The sweep may be negative, so its size decides; a full turn needs no pie.
                if (MathF.Abs(sweep) >= 360) UiQuads.Quad(texture, area, Whole, placement.ToScreen, colour);
                else UiQuads.Pie(texture, area, start, sweep, placement.ToScreen, colour);
                break;
            default:
                if (sprite is { Border.IsEmpty: false }) NineSlice(texture, sprite, area, placement.ToScreen, colour);
                else UiQuads.Quad(texture, area, Whole, placement.ToScreen, colour);
                break;
        }
    }

    /// <summary>Corners keep their size (one sprite pixel per element unit, shrunk if the element is smaller), edges and middle stretch.</summary>
    private static void NineSlice(uint texture, Sprite sprite, Rect area, Matrix3x2 toScreen, Color colour)
    {
        var b = sprite.Border;
        // One factor for both axes keeps the corners' proportions. Borders of 20 and 20 on an
        // element 30 wide give 30 / 40 = 0.75, so each takes 15 and the middle gets no width. The
        // inner maximum avoids dividing by zero when an axis has no border.
        var shrink = MathF.Min(1, MathF.Min(area.Width / Math.Max(1, b.Left + b.Right), area.Height / Math.Max(1, b.Top + b.Bottom)));
        float[] xs = [area.X, area.X + b.Left * shrink, area.XMax - b.Right * shrink, area.XMax];
        float[] ys = [area.Y, area.Y + b.Top * shrink, area.YMax - b.Bottom * shrink, area.YMax];
        // Texture cuts use the unshrunk border, so a shrunken corner still shows its whole
        // artwork: 16 of 64 pixels is 0.25.
        float[] us = [0, b.Left / (float)sprite.Width, 1 - b.Right / (float)sprite.Width, 1];
        float[] vs = [0, b.Top / (float)sprite.Height, 1 - b.Bottom / (float)sprite.Height, 1];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
                UiQuads.Quad(texture,
                    new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]),
                    new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]),
                    toScreen, colour);
    }

    private void DrawRaw(RawImage raw, UiPlacement placement, Color colour)
    {
        if (raw.Texture is not EngineRenderTexture { IsCreated: true } texture) return;
        var target = targets.Get(texture);
        var uv = raw.UvRect;
        // Render textures come out bottom row first.
        var flipped = new Rect(uv.X, 1 - uv.Y, uv.Width, -uv.Height);
        // A UvRect of (0, 0, 1, 1) becomes a start of v = 1 with height −1, so v runs from 1 down
        // to 0.
        UiQuads.Quad(target.Texture.Id, placement.LocalRect, flipped, placement.ToScreen, colour);
    }

    /// <summary>Lets go of the layouts of labels no longer drawn.</summary>
    public void EndFrame() => laidOut.EndFrame();

    private unsafe void DrawText(Text text, UiPlacement placement, Color colour)
    {
        if (text.Value.Length == 0) return;
        // Mirroring makes the scale negative, but a font size needs its magnitude; a scale of zero
        // leaves nothing to draw.
        var scale = MathF.Abs(placement.Scale.Y);
        if (scale <= 0) return;
        var layout = laidOut.For(text, placement.LocalRect, scale);
        var size = layout.PixelSize;
        if (size < 1) return;
        foreach (var (utf8, position) in layout.Lines)
        {
            // The zero origin makes raylib rotate each line about this point. DrawTextPro reads up
            // to a zero byte, so the layout's bytes must be terminated.
            var at = Vector2.Transform(position, placement.ToScreen);
            fixed (byte* line = utf8)
                Raylib.DrawTextPro(fonts.For(size), (sbyte*)line, at, Vector2.Zero, placement.Rotation, size, FontLibrary.Spacing(size), colour);
        }
    }

    private static Rect Fit(Rect area, float aspect)
    {
        // An area of 200 by 100 with aspect 1 is too wide: the width becomes 100 and X moves by
        // 50. Otherwise the width stays and the height is reduced and centred.
        if (area.Width / area.Height > aspect)
        {
            var width = area.Height * aspect;
            return new Rect(area.X + (area.Width - width) / 2, area.Y, width, area.Height);
        }
        var height = area.Width / aspect;
        return new Rect(area.X, area.Y + (area.Height - height) / 2, area.Width, height);
    }
}
