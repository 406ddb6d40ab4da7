/*
 * Drives pointer input through a headless host and checks which interface element hears it, and in
 * what order. The tests build canvases with the UiFixture helpers around the screen centre at
 * (640, 360), then press, step and release through the host. What arrives is read from a Recorder,
 * which logs the raw pointer callbacks, or from a local list that a Button's events append to. The
 * host is created before any canvas and disposed at the end of the test, so each test has its own
 * scene.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using static Hardpoint.Engine.Tests.UI.UiFixture;

namespace Hardpoint.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Implements the four pointer interfaces on one component and writes to one list, so a test
    /// can compare the relative order of callbacks as well as their number. Move deltas go to a
    /// second list because only the drag test compares them.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownTarget, IPointerUpTarget, IDragTarget, IClickTarget
    {
        public readonly List<string> Events = [];
        public readonly List<Vector2> Drags = [];
        public void OnPointerDown(PointerEvent e) => Events.Add($"down {e.PointerId}");
        public void OnPointerUp(PointerEvent e) => Events.Add($"up {e.PointerId}");
        public void OnDrag(PointerEvent e) { Events.Add("drag"); Drags.Add(e.Delta); }
        public void OnPointerClick(PointerEvent e) => Events.Add($"click {e.PointerId}");
    }

    /// <summary>
    /// The Image that Panel adds is what catches the pointer; the Recorder only listens.
    /// </summary>
    private static Recorder Target(string name, Component parent, Vector2 size, Vector2 position = default) =>
        Panel(name, parent, size, position).AddComponent<Recorder>();

    [Fact]
    public void Pointers_reach_the_topmost_target_only_by_canvas_order_then_hierarchy_order()
    {
        using var host = new HeadlessHost();
        var upper = Canvas("upper", sortOrder: 1);
        var lower = Canvas("lower", sortOrder: 0);
        // The three targets share one centre, so size cannot decide who is hit. The higher sort
        // order puts top first, and front beats back because it was created later under the same
        // canvas.
        var top = Target("top", upper, new Vector2(100, 100));
        var back = Target("back", lower, new Vector2(300, 300));
        var front = Target("front", lower, new Vector2(200, 200));
        var centre = new Vector2(640, 360);

        // Without a pointer id the host reports -1, which is the number in the expected strings.
        host.Click(centre);
        Assert.Equal(["down -1", "up -1", "click -1"], top.Events);
        Assert.Empty(front.Events);

        // Switching off the image's raycast flag lets the pointer through while the object stays
        // active, so the next target down, front, receives the click.
        top.GetComponent<Image>()!.RaycastTarget = false;
        host.Click(centre, pointerId: 0);
        Assert.Equal(["down 0", "up 0", "click 0"], front.Events);
        Assert.Empty(back.Events);

        // An inactive object is passed over as well. Nothing has reached back so far, so its list
        // must hold exactly this one click.
        front.GameObject.SetActive(false);
        host.Click(centre);
        Assert.Equal(["down -1", "up -1", "click -1"], back.Events);
    }

    [Fact]
    public void A_click_needs_the_release_on_the_target_that_was_pressed()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var left = Target("left", canvas, new Vector2(100, 100), new Vector2(-200, 0));
        var right = Target("right", canvas, new Vector2(100, 100), new Vector2(200, 0));

        host.Press(left.GameObject);
        // Five frames with a still pointer add no drag entry. The single drag expected below comes
        // from the release, which moves the pointer from the left panel to the right one.
        host.Step(5);
        host.Release(host.ScreenPointOf(right.GameObject));

        Assert.Equal(["down -1", "drag", "up -1"], left.Events);
        Assert.Empty(right.Events);
    }

    [Fact]
    public void A_drag_reports_each_move_to_the_pressed_target_even_off_its_rectangle()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var field = Target("field", canvas, new Vector2(100, 100));

        // The move of (300, 90) over 3 frames gives (100, 30) a frame. The field spans x 590 to
        // 690, so the first step, to (740, 390), has already left it and the later drags depend on
        // the press being remembered.
        host.Drag(new Vector2(640, 360), new Vector2(940, 450), frames: 3, pointerId: 2);

        Assert.Equal([new Vector2(100, 30), new Vector2(100, 30), new Vector2(100, 30)], field.Drags);
        Assert.Equal(["down 2", "drag", "drag", "drag", "up 2"], field.Events);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_one_click_of_a_button_through_its_label()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var button = Panel("play", canvas, new Vector2(200, 80)).AddComponent<Button>();
        // The icon has an image but no pointer handler of its own, so a press that lands on it has
        // to be passed up to the button.
        var icon = Panel("icon", button, new Vector2(40, 40));
        new GameObject("caption", button.Transform).AddComponent<Text>().Value = "Play";
        var log = new List<string>();
        button.OnPressed += () => log.Add("pressed");
        button.OnReleased += () => log.Add("released");
        // Subscribed ahead of the logging handler on purpose: "click" can only appear in the log
        // if an exception in one handler does not stop the next. The exception must surface in the
        // host's log together with the button's name.
        button.OnClick += () => throw new InvalidOperationException("broken handler");
        button.OnClick += () => log.Add("click");

        host.Click(icon);

        Assert.Equal(["pressed", "released", "click"], log);
        Assert.Contains(host.LogLines, l => l.Contains("broken handler") && l.Contains("'play'"));
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_pointers_and_still_covers_what_lies_below()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        // Larger than the button and created before it, so it lies underneath at the clicked point
        // and would record the click if the disabled button let it through.
        var below = Target("below", canvas, new Vector2(300, 300));
        var button = Panel("locked", canvas, new Vector2(200, 80)).AddComponent<Button>();
        var log = new List<string>();
        button.OnPressed += () => log.Add("pressed");
        button.OnClick += () => log.Add("click");
        button.Interactable = false;

        host.Click(button.GameObject);

        Assert.Empty(log);
        Assert.Empty(below.Events);
        // Clearing Interactable also recolours the button's image, with no frame stepped
        // explicitly in this test.
        Assert.Equal(button.DisabledColor, button.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void A_hold_control_hidden_by_its_own_press_still_hears_the_release()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var aim = Panel("aim", canvas, new Vector2(120, 120)).AddComponent<Button>();
        var log = new List<string>();
        // The handler deactivates the button during its own press, so a hit test at release time
        // can no longer find it. The release has to go to the target remembered from the press,
        // and no click follows.
        aim.OnPressed += () => { log.Add("aiming"); aim.GameObject.SetActive(false); };
        aim.OnReleased += () => log.Add("back to cover");
        aim.OnClick += () => log.Add("click");

        host.Press(aim.GameObject);
        host.Step(30);
        // Thirty hidden frames must not count as a release; only the real one below ends the hold.
        Assert.Equal(["aiming"], log);

        host.Release();
        Assert.Equal(["aiming", "back to cover"], log);
        Assert.False(aim.IsHeld);
    }
}
