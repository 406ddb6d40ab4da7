/*
 * Checks where a canvas places its elements and how much work it does to keep them up to date.
 * Refresh is the centre of it: it lays the canvas out if something that affects placement has
 * changed, and returns the shown elements in order, parents before children. The tests compare
 * screen rectangles in pixels, count LayoutPasses, and watch for elements being kept and for
 * memory allocated when panels are hidden and shown.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using static Hardpoint.Engine.Tests.UI.UiFixture;

namespace Hardpoint.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// At match 0 the scale is the width ratio, 1920 / 1280 = 1.5; at match 1 it is the height
    /// ratio, 720 / 720 = 1. With 1.5, the badge's left edge is 1920 - 30 - 300 = 1590 and the
    /// bar's top is 720 - 120 = 600.
    /// </summary>
    [Theory]
    // width, height, match, expected scale, corner badge (x, y, w, h), bottom bar (x, y, w, h)
    [InlineData(1280, 720, 0f, 1f, 1060, 30, 200, 100, 20, 640, 1240, 80)]
    [InlineData(2560, 1440, 0f, 2f, 2120, 60, 400, 200, 40, 1280, 2480, 160)]
    [InlineData(1920, 720, 1f, 1f, 1700, 30, 200, 100, 20, 640, 1880, 80)]
    [InlineData(1920, 720, 0f, 1.5f, 1590, 45, 300, 150, 30, 600, 1860, 120)]
    public void Anchored_and_stretched_elements_follow_the_screen_through_the_scaler(
        float width, float height, float match, float scale,
        float cx, float cy, float cw, float ch, float bx, float by, float bw, float bh)
    {
        using var host = new HeadlessHost();
        UiScreen.Set(width, height);
        var canvas = Canvas(reference: new Vector2(1280, 720), match: match);
        var canvasRect = canvas.GameObject.AddComponent<RectTransform>();
        var corner = Anchored("corner", canvas, anchor: new Vector2(1, 0), size: new Vector2(200, 100),
            position: new Vector2(-20, 30), pivot: new Vector2(1, 0));
        // On a stretched axis sizeDelta is added to the span between the anchors, so -40 leaves 20
        // free at either side; on the other axis it is the height itself.
        var bar = Spanning("bar", canvas, anchorMin: new Vector2(0, 1), anchorMax: new Vector2(1, 1),
            sizeDelta: new Vector2(-40, 80), pivot: new Vector2(0.5f, 1));

        canvas.Refresh();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        AssertRect(new Rect(0, 0, width, height), canvasRect.ScreenRect);
        AssertRect(new Rect(cx, cy, cw, ch), corner.Rect().ScreenRect);
        AssertRect(new Rect(bx, by, bw, bh), bar.Rect().ScreenRect);
    }

    [Fact]
    public void A_panels_scale_and_turn_carry_its_children_about_its_pivot()
    {
        using var host = new HeadlessHost();
        UiScreen.Set(1280, 720);
        var canvas = Canvas();
        var panel = Panel("panel", canvas, new Vector2(400, 200));
        var fill = Spanning("fill", panel.Rect(), Vector2.Zero, Vector2.One, Vector2.Zero);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        canvas.Refresh();
        // The panel is centred on (640, 360), so at half scale its 400 by 200 becomes 200 by 100
        // with its corner at (540, 310).
        AssertRect(new Rect(540, 310, 200, 100), fill.Rect().ScreenRect);

        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        canvas.Refresh();
        // A quarter turn about the centre swaps width and height, and ScreenRect gives the upright
        // box around the result; the turn itself is kept in Placement.
        AssertRect(new Rect(590, 260, 100, 200), fill.Rect().ScreenRect);
        Assert.Equal(90, fill.Rect().Placement.Rotation, 3);
        Assert.Equal(new Vector2(0.5f), fill.Rect().Placement.Scale);
    }

    [Fact]
    public void A_canvas_is_laid_out_again_only_when_something_on_it_or_the_screen_changed()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var panel = Panel("panel", canvas, new Vector2(100, 100));
        var label = new GameObject("label", panel.Transform).AddComponent<Text>();
        canvas.Refresh();
        var passes = canvas.LayoutPasses;

        // Refreshes, compares the passes made since the last call and then takes the new count as
        // the base. Each step below is thus judged alone, and the order of the steps matters.
        void Expect(int extraPasses, string because)
        {
            canvas.Refresh();
            Assert.True(passes + extraPasses == canvas.LayoutPasses, because);
            passes = canvas.LayoutPasses;
        }

        host.Step(3);
        // Words and colour change what is drawn but not where, so they must not cost a layout
        // pass.
        label.Value = "new words";
        label.Color = Color.Red;
        Expect(0, "nothing that places elements changed");
        panel.Transform.LocalPosition = new Vector3(5, 0, 0);
        Expect(1, "an element moved");
        panel.Rect().SizeDelta = new Vector2(50, 50);
        Expect(1, "an element was resized");
        label.GameObject.SetActive(false);
        Expect(1, "an element was hidden");
        UiScreen.Set(800, 600);
        Expect(1, "the screen changed size");
        Expect(0, "nothing changed since");
    }

    [Fact]
    public void An_element_hidden_and_shown_again_is_placed_afresh_in_a_kept_element()
    {
        using var host = new HeadlessHost();
        UiScreen.Set(1280, 720);
        var canvas = Canvas();
        var flash = Panel("flash", canvas, new Vector2(100, 100));
        var badge = Panel("badge", canvas, new Vector2(40, 40), position: new Vector2(300, 0));
        // Copied, so that later refreshes cannot alter the list being compared against.
        var kept = canvas.Refresh().ToArray();

        flash.SetActive(false);
        Assert.Equal(["Canvas", "badge"], canvas.Refresh().Select(e => e.GameObject.Name));
        flash.SetActive(true);
        badge.Rect().SizeDelta = new Vector2(60, 60);
        var shown = canvas.Refresh();

        Assert.Equal(["Canvas", "flash", "badge"], shown.Select(e => e.GameObject.Name));
        // Compared as sets because an element may now serve another object than before; the last
        // two assertions check that it carries the right object and graphic.
        Assert.Equal(kept.ToHashSet(), shown.ToHashSet());
        AssertRect(new Rect(590, 310, 100, 100), flash.Rect().ScreenRect);
        // The offset of 300 puts the badge's centre at X 940, and half its new size of 60 gives
        // the corner (910, 330).
        AssertRect(new Rect(910, 330, 60, 60), badge.Rect().ScreenRect);
        Assert.Same(badge, shown[2].GameObject);
        Assert.Same(badge.GetComponent<Image>(), shown[2].Graphic);
    }

    [Fact]
    public void A_canvas_is_laid_out_as_it_appears_and_showing_its_hidden_panels_later_makes_no_elements()
    {
        using var host = new HeadlessHost();
        UiScreen.Set(1280, 720);
        Canvas canvas;
        GameObject pause;
        // Objects made inside the batch appear together when it is disposed, so the canvas is laid
        // out once with its panels in place and not again for each one.
        using (host.World.Batch())
        {
            canvas = Canvas();
            Panel("hud", canvas, new Vector2(100, 100));
            pause = Panel("pause", canvas, new Vector2(400, 300));
            Panel("resume", pause.Rect(), new Vector2(100, 40));
            pause.SetActive(false);
        }
        // Checked before any call to Refresh, which shows that appearing alone caused the pass.
        Assert.Equal(1, canvas.LayoutPasses);

        pause.SetActive(true);
        // Only Refresh stands between the two readings; the names are compared later because
        // Select and the assertions allocate memory themselves.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var shown = canvas.Refresh();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(["Canvas", "hud", "pause", "resume"], shown.Select(e => e.GameObject.Name));
        AssertRect(new Rect(590, 340, 100, 40), shown[3].Placement.ScreenRect);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // The tolerance of a hundredth of a pixel takes up the float rounding left by scaling and
        // turning, which an exact comparison would report as a difference.
        Assert.True(Near(expected.X, actual.X) && Near(expected.Y, actual.Y) && Near(expected.Width, actual.Width) && Near(expected.Height, actual.Height),
            $"expected {expected}, got {actual}");
        static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
    }
}
