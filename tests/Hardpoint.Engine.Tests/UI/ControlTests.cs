/*
 * Checks the values that images, sliders and joysticks hold, and how pointer input drives them.
 * The controls are built with the UiFixture helpers on a canvas inside a HeadlessHost. Range tests
 * set properties directly, while drag tests go through Press, MovePointer and Release in screen
 * coordinates, so they also depend on where layout has put the control. Screen Y grows downwards
 * throughout.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.UI;
using static Hardpoint.Engine.Tests.UI.UiFixture;

namespace Hardpoint.Engine.Tests.UI;

public class ControlTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0.6f)]
    public void A_fill_amount_stays_within_0_and_1(float set, float expected)
    {
        using var host = new HeadlessHost();
        var image = Panel("bar", Canvas(), new Vector2(100, 10)).GetComponent<Image>()!;
        // A start value that is neither end lets the NaN case show that the old amount is kept and
        // not replaced by 0 or 1.
        image.FillAmount = 0.6f;
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// The region is in fractions of the image with Y counted from the top, so a quarter filled
    /// from the bottom starts at 0.75, just as one filled from the right starts at X 0.75.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.75f, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0, 0.75f, 1, 0.25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0, 0, 1, 0.25f)]
    public void A_linear_fill_shows_the_strip_from_its_origin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        using var host = new HeadlessHost();
        var image = Panel("bar", Canvas(), new Vector2(100, 10)).GetComponent<Image>()!;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        Assert.Equal(new Rect(x, y, w, h), image.LinearFillRegion());
    }

    [Theory]
    // min, max, whole numbers, value set, value kept
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -2f, 0f)]
    [InlineData(0f, 10f, true, 3.4f, 3f)]
    [InlineData(0f, 10f, true, 3.5f, 4f)]
    [InlineData(5f, 1f, false, 7f, 5f)]
    [InlineData(5f, 1f, false, 0f, 1f)]
    [InlineData(0f, 1f, false, float.NaN, 0.5f)]
    public void A_slider_value_stays_between_its_ends(float min, float max, bool whole, float set, float expected)
    {
        using var host = new HeadlessHost();
        var slider = Panel("slider", Canvas(), new Vector2(200, 20)).AddComponent<Slider>();
        slider.Value = 0.5f;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        // Read only after the ends are set, because a new end may already have moved the value;
        // the handler is likewise added afterwards, to record nothing but the assignment under
        // test.
        var before = slider.Value;
        var changes = new List<float>();
        slider.OnValueChanged += changes.Add;

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        // The event is expected only when the value really changes, so NaN, which keeps the old
        // value, must raise nothing.
        Assert.Equal(expected == before ? [] : [expected], changes);
    }

    [Fact]
    public void Dragging_along_a_sliders_track_sets_its_value_and_its_fill()
    {
        using var host = new HeadlessHost();
        var slider = Panel("volume", Canvas(), new Vector2(400, 40)).AddComponent<Slider>();
        var area = Spanning("fill area", slider, Vector2.Zero, Vector2.One, Vector2.Zero);
        var fill = Spanning("fill", area.Rect(), Vector2.Zero, Vector2.One, Vector2.Zero);
        slider.FillRect = fill.Rect();
        var changes = new List<float>();
        slider.OnValueChanged += changes.Add;

        // The track is 400 wide around X 640 and so begins at 440; pressing at 540 is 100 along
        // it, a quarter.
        host.Press(new Vector2(540, 360));
        Assert.Equal(0.25f, slider.Value, 4);
        // This point is beyond the right end and above the track, so the drag must keep hold of
        // the slider and stop at its maximum.
        host.MovePointer(new Vector2(2000, 300));
        host.Release();

        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, fill.Rect().AnchorMax.X);
        // Release raises no further change.
        Assert.Equal([0.25f, 1f], changes);
    }

    [Fact]
    public void A_joystick_found_by_name_reads_its_drag_within_its_radius_and_recentres_on_release()
    {
        using var host = new HeadlessHost();
        var stick = Panel("Movement", Canvas(), new Vector2(200, 200)).AddComponent<Joystick>();
        var knob = Anchored("knob", stick, new Vector2(0.5f), new Vector2(60, 60));
        stick.Handle = knob.Rect();
        var centre = new Vector2(640, 360);

        Assert.Same(stick, Joystick.Find("Movement"));
        // Half of the 200 wide stick gives a radius of 100, so a press 50 to the right reads 0.5
        // at once, without any drag.
        host.Press(centre + new Vector2(50, 0));
        Assert.Equal(new Vector2(0.5f, 0), stick.Axes);

        // A pull of 300 is cut to the radius. Upwards is negative on the screen but positive on
        // the vertical axis, so the axis reads 1 while the knob sits at -100.
        host.MovePointer(centre + new Vector2(0, -300));
        Assert.Equal(0, stick.Horizontal, 4);
        Assert.Equal(1, stick.Vertical, 4);
        Assert.Equal(new Vector2(0, -100), knob.Rect().AnchoredPosition);

        host.Release();
        Assert.Equal(Vector2.Zero, stick.Axes);
        Assert.Equal(Vector2.Zero, knob.Rect().AnchoredPosition);
        Assert.Null(Joystick.Find("Look"));
    }
}
