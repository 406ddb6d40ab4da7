using System.Numerics;
using System.Text;
using Hardpoint.Engine.UI;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Each label's lines as last laid out, in the UTF-8 the font draws from, kept until the label or its rectangle
/// changes. Laying text out measures every word and makes new strings; most labels stay the same for many frames.
/// <paramref name="measure"/> gives a string's width in pixels at a letter size in pixels.
/// </summary>
internal sealed class LaidOutText(Func<string, float, float> measure)
{
    private readonly FrameCache<Text, Layout> layouts = new(static _ => new Layout());

    /// <summary>The label's lines for its rectangle at this scale from element units to pixels, and their letter size in pixels.</summary>
    public Layout For(Text text, Rect area, float scale)
    {
        var layout = layouts.Get(text);
        var inputs = new Inputs(text.Value, text.FontSize, text.Alignment, text.Wrap, text.BestFit, text.BestFitMinSize, text.BestFitMaxSize, area, scale);
        if (layout.LaidOutFor != inputs) layout.Arrange(text, inputs, measure);
        return layout;
    }

    public void EndFrame() => layouts.EndFrame();

    /// <summary>Everything the lines depend on.</summary>
    internal readonly record struct Inputs(
        string Value, float FontSize, TextAlignment Alignment, bool Wrap, bool BestFit, float MinSize, float MaxSize, Rect Area, float Scale);

    /// <summary>One label's lines: where each starts (element units) and its text, null-terminated.</summary>
    public sealed class Layout
    {
        public List<(byte[] Utf8, Vector2 Position)> Lines { get; } = [];

        /// <summary>The letter size in pixels.</summary>
        public float PixelSize { get; private set; }

        internal Inputs? LaidOutFor { get; private set; }

        internal void Arrange(Text text, Inputs inputs, Func<string, float, float> measure)
        {
            var scale = inputs.Scale;
            // Measured at the size it is drawn, so the lines break where the drawn letters end.
            var (lines, size) = TextLayout.Arrange(text, inputs.Area, (s, at) => measure(s, at * scale) / scale);
            Lines.Clear();
            foreach (var line in lines) Lines.Add((Encoding.UTF8.GetBytes(line.Text + "\0"), line.Position));
            PixelSize = size * scale;
            LaidOutFor = inputs;
        }
    }
}
