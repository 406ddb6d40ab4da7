using Hardpoint.Desktop.Diagnostics;
using Hardpoint.Desktop.Rendering;

namespace Hardpoint.Desktop.Bench;

/// <summary>
/// How long each phase of the settled frames took: the typical frame's split, where the slowest frame shows only
/// what went wrong once. The present's share is the rasteriser filling pixels after the submitting thread is done.
/// </summary>
internal sealed class PhaseTimes
{
    private readonly FrameTimes update = new(), views = new(), ui = new(), present = new();

    public void Add(double updateMilliseconds, DrawPhases drawing, double presentMilliseconds)
    {
        update.Add(updateMilliseconds);
        views.Add(drawing.ViewsMilliseconds);
        ui.Add(drawing.InterfaceMilliseconds);
        present.Add(presentMilliseconds);
    }

    public string DescribeMedians() => FormattableString.Invariant(
        $"update {update.Median:0.00} ms, 3D views {views.Median:0.00} ms, interface {ui.Median:0.00} ms, present {present.Median:0.00} ms");
}
