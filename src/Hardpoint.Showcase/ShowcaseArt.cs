/*
 * Builds the showcase's art in code when the class is first used, with no asset files. Each sprite
 * is given a painter that sets its pixels one by one, and each sound is a wave function sampled by
 * Samples at the shared rate. Both painters turn a pixel centre's distance from the shape's edge
 * into alpha, which smooths the outline.
 */
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.UI;

namespace Hardpoint.Showcase;

/// <summary>The showcase's painted sprites (a rounded panel for nine-slice stretching, a soft-edged disc) and its two sounds.</summary>
internal static class ShowcaseArt
{
    private const int Rate = 22_050;

    /// <summary>
    /// The 10-pixel borders hold the whole 9-pixel corner radius, so stretching the middle never
    /// distorts a corner.
    /// </summary>
    public static readonly Sprite Panel = new("Showcase/Panel", 32, 32, PaintPanel, new SpriteBorder(10, 10, 10, 10));
    public static readonly Sprite Disc = new("Showcase/Disc", 64, 64, PaintDisc);

    /// <summary>A soft two-tone hum that loops without a seam: one second holding whole cycles of both tones.</summary>
    public static readonly AudioClip Hum = AudioClip.FromSamples("Showcase/Hum",
        Samples(Rate, t => 0.12f * MathF.Sin(2 * MathF.PI * 110 * t) + 0.06f * MathF.Sin(2 * MathF.PI * 165 * t)), Rate);

    /// <summary>A short falling blip for the fire button.</summary>
    public static readonly AudioClip Blip = AudioClip.FromSamples("Showcase/Blip",
        Samples(Rate / 8, t => 0.5f * MathF.Exp(-t * 30) * MathF.Sin(2 * MathF.PI * (900 - 2400 * t) * t)), Rate);

    /// <summary>
    /// Sample i is the wave at i / Rate seconds, so count sets the length: Rate / 8 gives 2756
    /// samples, about an eighth of a second.
    /// </summary>
    private static float[] Samples(int count, Func<float, float> wave) =>
        Enumerable.Range(0, count).Select(i => wave(i / (float)Rate)).ToArray();

    private static void PaintPanel(SpritePixels p)
    {
        const float radius = 9;
        for (var y = 0; y < p.Height; y++)
            for (var x = 0; x < p.Width; x++)
            {
                // Clamping finds the nearest point of the inner rectangle, 9 to 23 on each axis,
                // so one distance serves corners and straight edges alike. At half height, pixel 0
                // has d = 8.5 and coverage 0.5, and pixel 2 has d = 6.5, the first past the rim.
                // Corner pixel (0, 0) has d of about 12 and stays unpainted.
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
                // Only the outermost pixel fades: at the left edge d is about 31.5 of 32, giving
                // roughly half alpha.
                var coverage = Math.Clamp(r - d, 0f, 1f);
                if (coverage > 0) p.Set(x, y, Color.White.WithAlpha(coverage));
            }
    }
}
