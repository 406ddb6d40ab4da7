/*
 * Turns a label into positioned lines: Arrange settles the letter size, Break splits the text at
 * that size, and Place aligns the result. Nothing is kept between calls, and widths come from the
 * caller's measure function, so it must match the font drawn.
 */
using System.Numerics;
using Hardpoint.Engine.UI;

namespace Hardpoint.Desktop.Rendering;

/// <summary>Breaks a label into lines inside its rectangle, fits its size when asked, and places it by its alignment.</summary>
public static class TextLayout
{
    /// <summary>Line spacing as a multiple of the letter size.</summary>
    public const float LineHeight = 1.15f;

    /// <summary>The lines and the letter size used. <paramref name="measure"/> gives a string's width at a size.</summary>
    public static (List<TextLine> Lines, float Size) Arrange(Text label, Hardpoint.Engine.Mathematics.Rect area, Func<string, float, float> measure)
    {
        var size = label.FontSize;
        var lines = Break(label.Value, size, label.Wrap ? area.Width : float.PositiveInfinity, measure);
        if (label.BestFit)
        {
            // The largest size in the range, in whole steps, whose lines fit the rectangle both ways.
            size = MathF.Max(label.BestFitMinSize, 1);
            // A range of 12 to 20.7 tries 20, 19 and so on down to 12. If none fits, the minimum
            // set above stands and the text overflows.
            for (var s = MathF.Floor(label.BestFitMaxSize); s >= label.BestFitMinSize; s--)
            {
                var tried = Break(label.Value, s, label.Wrap ? area.Width : float.PositiveInfinity, measure);
                // Width is tested even when wrapping, since a word wider than the area is never
                // split. Height counts full spacing for the last line too: two lines at size 20
                // need 46 here, though Place takes them as 43.
                if (tried.Count * s * LineHeight <= area.Height + 0.5f && tried.All(l => measure(l, s) <= area.Width + 0.5f))
                {
                    size = s;
                    break;
                }
            }
            lines = Break(label.Value, size, label.Wrap ? area.Width : float.PositiveInfinity, measure);
        }
        return (Place(lines, size, label.Alignment, area, measure), size);
    }

    private static List<string> Break(string text, float size, float width, Func<string, float, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // The length test keeps an over-wide first word from leaving an empty line before
                // it.
                if (line.Length > 0 && measure(candidate, size) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            // Added even when empty, so blank lines keep their height and empty text still yields
            // one line.
            lines.Add(line);
        }
        return lines;
    }

    private static List<TextLine> Place(List<string> lines, float size, TextAlignment alignment, Hardpoint.Engine.Mathematics.Rect area, Func<string, float, float> measure)
    {
        var height = (lines.Count - 1) * size * LineHeight + size;
        // Column and row count halves of the spare space put before the text: a 60-wide line in a
        // 100-wide area starts 0, 20 or 40 in. Negative spare space makes centred text spill
        // equally on both sides.
        var (column, row) = alignment switch
        {
            TextAlignment.TopLeft => (0, 0),
            TextAlignment.Top => (1, 0),
            TextAlignment.TopRight => (2, 0),
            TextAlignment.Left => (0, 1),
            TextAlignment.Center => (1, 1),
            TextAlignment.Right => (2, 1),
            TextAlignment.BottomLeft => (0, 2),
            TextAlignment.Bottom => (1, 2),
            _ => (2, 2),
        };
        var top = area.Y + (area.Height - height) * row / 2f;
        var placed = new List<TextLine>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = measure(lines[i], size);
            var left = area.X + (area.Width - width) * column / 2f;
            placed.Add(new TextLine(lines[i], new Vector2(left, top + i * size * LineHeight)));
        }
        return placed;
    }
}
