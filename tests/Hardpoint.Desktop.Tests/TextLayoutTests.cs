/*
 * Checks how TextLayout.Arrange breaks, sizes and places a label's text in a rectangle, and how
 * LaidOutText keeps that result between calls. Measure replaces a real font with fixed letter
 * widths, so the expected positions can be worked out by hand. Label builds the text components
 * that the tests adjust before laying them out.
 */
using System.Numerics;
using Hardpoint.Desktop.Rendering;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Desktop.Tests;

public sealed class TextLayoutTests : IDisposable
{
    // Every letter is half as wide as the size: "abcd" at size 10 is 20 wide.
    private static float Measure(string text, float size) => text.Length * size * 0.5f;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Long_lines_break_between_words_at_the_rectangle_width()
    {
        // At size 10 a letter is 5 wide: "aaaa bbbb" takes 45 of the 50, and adding " cccc" would
        // make 70.
        var (lines, _) = TextLayout.Arrange(Label("aaaa bbbb cccc", 10, TextAlignment.TopLeft), new Rect(0, 0, 50, 100), Measure);

        Assert.Equal(["aaaa bbbb", "cccc"], lines.Select(l => l.Text));
        Assert.Equal(new Vector2(0, 10 * TextLayout.LineHeight), lines[1].Position);
    }

    [Fact]
    public void Line_feeds_start_new_lines_and_a_label_that_does_not_wrap_keeps_long_lines()
    {
        var label = Label("aaaa bbbb cccc\nd", 10, TextAlignment.TopLeft);
        label.Wrap = false;

        // The first line is 70 wide in a rectangle of 20, yet with Wrap off only the line feed may
        // break it.
        var (lines, _) = TextLayout.Arrange(label, new Rect(0, 0, 20, 100), Measure);

        Assert.Equal(["aaaa bbbb cccc", "d"], lines.Select(l => l.Text));
    }

    /// <summary>
    /// The text is 20 wide and its single line counts as 10 high, so the middle is at (100 - 20) /
    /// 2 = 40 and (100 - 10) / 2 = 45, and the far corner at 80 and 90.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0, 0)]
    [InlineData(TextAlignment.Center, 40, 45)]
    [InlineData(TextAlignment.BottomRight, 80, 90)]
    [InlineData(TextAlignment.Left, 0, 45)]
    public void Alignment_places_the_block_inside_the_rectangle(TextAlignment alignment, float x, float y)
    {
        var (lines, _) = TextLayout.Arrange(Label("abcd", 10, alignment), new Rect(0, 0, 100, 100), Measure);

        Assert.Equal(new Vector2(x, y), lines.Single().Position);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_in_range_that_fits_both_ways()
    {
        var label = Label("abcdefghij", 10, TextAlignment.Center);
        label.BestFit = true;
        label.BestFitMinSize = 4;
        label.BestFitMaxSize = 40;

        var (lines, size) = TextLayout.Arrange(label, new Rect(0, 0, 100, 100), Measure);

        // Ten letters at size 20 are exactly 100 wide. Size 21 would need 105, so the width sets
        // the limit here and not the height.
        Assert.Equal(20, size);
        Assert.Single(lines);
    }

    [Fact]
    public void A_label_is_laid_out_again_only_when_its_text_size_or_rectangle_changes()
    {
        var measured = 0;
        // Counting calls to the measure shows whether the layout was worked out again, which the
        // returned lines alone would not tell.
        var laidOut = new LaidOutText((s, size) => { measured++; return Measure(s, size); });
        var label = Label("aaaa bbbb cccc", 10, TextAlignment.TopLeft);
        var area = new Rect(0, 0, 50, 100);

        var first = laidOut.For(label, area, scale: 2);
        var afterFirst = measured;
        laidOut.For(label, area, scale: 2);
        Assert.Equal(afterFirst, measured);

        Assert.Equal(20, first.PixelSize);
        // The bytes end in a NUL, which must be part of the stored text.
        Assert.Equal(["aaaa bbbb\0", "cccc\0"], first.Lines.Select(l => System.Text.Encoding.UTF8.GetString(l.Utf8)));
        label.Value = "aaaa";
        Assert.Equal(["aaaa\0"], laidOut.For(label, area, scale: 2).Lines.Select(l => System.Text.Encoding.UTF8.GetString(l.Utf8)));
        var again = measured;
        // At 20 wide, "aaaa" does not fit into 10, but a single word is not split and stays one
        // line.
        Assert.Single(laidOut.For(label, area with { Width = 10 }, scale: 2).Lines);
        Assert.True(measured > again, "a new rectangle is measured anew");
    }

    private static Text Label(string value, float size, TextAlignment alignment)
    {
        var text = new GameObject("Label").AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = alignment;
        return text;
    }
}
