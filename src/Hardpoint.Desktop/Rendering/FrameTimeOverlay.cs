using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>The F3 read-out: frame time and frames per second, averaged over the last half second of real time.</summary>
internal sealed class FrameTimeOverlay(FontLibrary fonts)
{
    private const double Window = 0.5;
    private readonly Queue<(double At, double Milliseconds)> recent = new();
    private double clock;

    public bool Visible { get; set; }

    public void Toggle() => Visible = !Visible;

    public void Add(double milliseconds)
    {
        clock += milliseconds / 1000;
        recent.Enqueue((clock, milliseconds));
        while (recent.Count > 1 && clock - recent.Peek().At > Window) recent.Dequeue();
    }

    public void Draw(System.Numerics.Vector2 screen)
    {
        if (!Visible || recent.Count == 0) return;
        var mean = recent.Average(r => r.Milliseconds);
        var worst = recent.Max(r => r.Milliseconds);
        var text = FormattableString.Invariant($"{mean:0.00} ms  ({1000 / Math.Max(mean, 1e-3):0} fps)  worst {worst:0.0} ms");
        var size = fonts.Measure(text, 18);
        // Bottom right, where menus and the HUD leave room.
        var box = new Rectangle(screen.X - size.X - 18, screen.Y - size.Y - 14, size.X + 12, size.Y + 8);
        Raylib.DrawRectangleRec(box, new Color(0, 0, 0, 170));
        fonts.Draw(text, new Vector2(box.X + 6, box.Y + 4), 18, Color.White);
    }
}
