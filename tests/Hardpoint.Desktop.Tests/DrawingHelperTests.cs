/*
 * Tests two unrelated drawing helpers without opening a window: the angles and edge points from
 * which UiQuads builds a radial fill, and the FrameCache that keeps resources between frames.
 */
using Hardpoint.Desktop.Rendering;
using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Desktop.Tests;

public class DrawingHelperTests
{
    private static readonly Rect Box = new(0, 0, 200, 100);

    [Theory]
    [InlineData(-90, 72)]
    [InlineData(-90, 360)]
    [InlineData(180, -250)]
    [InlineData(0, 1)]
    public void A_radial_fill_fan_runs_from_its_start_to_its_end_through_every_corner_it_passes(float start, float sweep)
    {
        var angles = UiQuads.PieAngles(Box, start, sweep);

        Assert.Equal(start, angles[0]);
        Assert.Equal(start + sweep, angles[^1]);
        // Multiplying by the sign of the sweep lets one check serve both directions: angles may
        // repeat but must not turn back.
        Assert.All(angles.Zip(angles.Skip(1)), pair => Assert.True((pair.Second - pair.First) * MathF.Sign(sweep) >= 0));
        // Seen from the centre of the 200 by 100 box, a corner lies 100 across and 50 up or down,
        // about 26.6 degrees from the horizontal.
        var corner = MathF.Atan2(50, 100) * 180 / MathF.PI;
        // Only corners strictly inside the sweep are required: from -90 through 72 degrees the fan
        // ends at -18, so it passes just the one at -26.6.
        foreach (var c in new[] { corner, 180 - corner, 180 + corner, 360 - corner, corner - 360, -corner })
            if ((c - start) * MathF.Sign(sweep) > 0 && (start + sweep - c) * MathF.Sign(sweep) > 0)
                Assert.Contains(angles, a => MathF.Abs(a - c) < 1e-3f);
    }

    [Theory]
    [InlineData(0, 200, 50)]
    [InlineData(90, 100, 100)]
    [InlineData(-90, 100, 0)]
    [InlineData(180, 0, 50)]
    public void A_fan_point_lies_on_the_rectangle_edge(float degrees, float x, float y)
    {
        var point = UiQuads.EdgePoint(Box, degrees);

        Assert.Equal(x, point.X, 3);
        Assert.Equal(y, point.Y, 3);
    }

    [Fact]
    public void A_cached_resource_is_made_once_and_freed_when_unused_too_long_or_when_its_owner_is_done()
    {
        var made = new List<string>();
        var freed = new List<string>();
        var done = new HashSet<string>();
        using var cache = new FrameCache<string, string>(k => { made.Add(k); return k.ToUpperInvariant(); }, freed.Add, framesKept: 2);

        Assert.Equal("A", cache.Get("a"));
        Assert.Equal("A", cache.Get("a"));
        cache.Get("b");
        done.Add("b");
        cache.EndFrame(done.Contains);
        Assert.Equal(["B"], freed);

        // Nothing asks for "a" in these frames, so it outlives its two kept frames and is freed,
        // once.
        for (var i = 0; i < 3; i++) cache.EndFrame();
        Assert.Equal(["B", "A"], freed);
        Assert.Equal(["a", "b"], made);
    }
}
