using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Overlays;

/// <summary>White shapes painted once and tinted by each image's colour.</summary>
internal static class Sprites
{
    /// <summary>A rectangle with rounded corners that keep their size when stretched.</summary>
    public static readonly Sprite Rounded = new("overlay-rounded", 48, 48, p => PaintRounded(p, 16), new SpriteBorder(18, 18, 18, 18));

    /// <summary>A filled circle.</summary>
    public static readonly Sprite Disc = new("overlay-disc", 64, 64, p => PaintRounded(p, 32));

    /// <summary>A triangle pointing right, for the tutorial's pointers.</summary>
    public static readonly Sprite ArrowRight = new("overlay-arrow-right", 64, 64, PaintArrowRight);

    /// <summary>A soft bright streak, the highlight that sweeps across buttons.</summary>
    public static readonly Sprite Streak = new("overlay-streak", 32, 64, PaintStreak);

    private static void PaintRounded(SpritePixels p, float radius)
    {
        for (var y = 0; y < p.Height; y++)
        for (var x = 0; x < p.Width; x++)
        {
            // Distance outside the rectangle shrunk by the radius, less the radius: negative inside.
            var dx = MathF.Max(MathF.Abs(x + 0.5f - p.Width / 2f) - (p.Width / 2f - radius), 0);
            var dy = MathF.Max(MathF.Abs(y + 0.5f - p.Height / 2f) - (p.Height / 2f - radius), 0);
            var outside = MathF.Sqrt(dx * dx + dy * dy) - radius;
            p.Set(x, y, Color.White.WithAlpha(Math.Clamp(0.5f - outside, 0, 1)));
        }
    }

    private static void PaintArrowRight(SpritePixels p)
    {
        for (var y = 0; y < p.Height; y++)
        for (var x = 0; x < p.Width; x++)
        {
            var half = (1 - (x + 0.5f) / p.Width) * p.Height / 2;
            var edge = half - MathF.Abs(y + 0.5f - p.Height / 2f);
            p.Set(x, y, Color.White.WithAlpha(Math.Clamp(edge, 0, 1)));
        }
    }

    private static void PaintStreak(SpritePixels p)
    {
        for (var y = 0; y < p.Height; y++)
        for (var x = 0; x < p.Width; x++)
        {
            var across = 1 - MathF.Abs((x + 0.5f) / p.Width * 2 - 1);
            p.Set(x, y, Color.White.WithAlpha(0.55f * across * across));
        }
    }
}
