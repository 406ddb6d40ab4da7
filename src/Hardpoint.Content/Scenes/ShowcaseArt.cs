/*
 * Paints two sprites pixel by pixel, a bordered panel and a round disc, each handed to its Sprite
 * as a painting callback. Both turn the distance from a pixel's centre to a shape into alpha,
 * which smooths the edge.
 */
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content;

/// <summary>The showcase's painted sprites: a rounded panel for nine-slice stretching and a soft-edged disc.</summary>
internal static class ShowcaseArt
{
    public static readonly Sprite Panel = new("Showcase/Panel", 32, 32, PaintPanel, new SpriteBorder(10, 10, 10, 10));
    public static readonly Sprite Disc = new("Showcase/Disc", 64, 64, PaintDisc);

    private static void PaintPanel(SpritePixels p)
    {
        const float radius = 9;
        for (var y = 0; y < p.Height; y++)
            for (var x = 0; x < p.Width; x++)
            {
                // Clamping gives the nearest point of the rectangle inset by the radius. A top-row
                // pixel lies 8.5 from it, so its alpha is 0.5. The corner radius of 9 fits inside
                // the border of 10, so stretching leaves corners unbent.
                var cx = Math.Clamp(x + 0.5f, radius, p.Width - radius);
                var cy = Math.Clamp(y + 0.5f, radius, p.Height - radius);
                var d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                var coverage = Math.Clamp(radius - d, 0f, 1f);
                var rim = d > radius - 2.5f;
                if (coverage > 0) p.Set(x, y, (rim ? new Color(1, 1, 1) : new Color(0.85f, 0.88f, 0.92f)).WithAlpha(coverage));
            }
    }

    private static void PaintDisc(SpritePixels p)
    {
        var r = p.Width / 2f;
        for (var y = 0; y < p.Height; y++)
            for (var x = 0; x < p.Width; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                var coverage = Math.Clamp(r - d, 0f, 1f);
                if (coverage > 0) p.Set(x, y, Color.White.WithAlpha(coverage));
            }
    }
}
