using System.Numerics;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>
/// Drives the interface without a pointer: the d-pad, the left stick or the arrow keys move a focus to the
/// nearest reachable control in that direction, A or Enter presses it, and left and right move a focused slider.
/// The first such input only shows the focus, drawn as a frame over the control. A mouse press hides it.
/// A held direction repeats after a pause, in real time, so it also works while the game is paused.
/// </summary>
public sealed class UiFocus
{
    /// <summary>The pointer id the focus presses with; it is no finger and not the mouse.</summary>
    public const int PointerId = 1000;

    private const float StickEdge = 0.5f;
    private const int SliderSteps = 20;
    private const float FirstRepeatDelay = 0.4f;
    private const float RepeatInterval = 0.125f;
    private static readonly Color FrameColor = new(1f, 0.85f, 0.2f, 1f);

    private readonly List<(GameObject Element, Component Control, Rect Rect)> controls = [];
    private Vector2 lastStick;
    private Vector2 repeating;
    private double nextRepeat;
    private GameObject? frame;

    /// <summary>The world's focus; it reads the input after the input phase has applied it.</summary>
    public static UiFocus Of(World world) => world.Service(static _ => new UiFocus());

    /// <summary>The focused control's object, or null while no focus shows.</summary>
    public GameObject? Focused { get; private set; }

    /// <summary>While true the focus is hidden and ignores input: the game sets it while the player fights, when the pad's buttons mean something else.</summary>
    public bool Suspended { get; set; }

    internal void Step(World world, InputState input)
    {
        if (input.WasPressed(MouseButton.Left) || Suspended)
        {
            Clear();
            return;
        }
        var move = Repeated(world.Clock.UnscaledTime, input);
        var confirm = input.Gamepad.WasPressed(GamepadButton.FaceDown) || input.WasPressed(Key.Enter);
        if (move == Vector2.Zero && !confirm)
        {
            if (Focused is { ActiveInHierarchy: false }) Clear();
            return;
        }
        Collect(world);
        var current = controls.FindIndex(c => c.Element == Focused);
        if (current < 0)
        {
            FocusOn(controls.Count == 0 ? null : controls.MinBy(c => c.Rect.Y * 4 + c.Rect.X).Element);
            return;
        }
        if (move != Vector2.Zero) Move(current, move);
        else Press(world, controls[current]);
    }

    private Vector2 Direction(InputState input)
    {
        var pad = input.Gamepad;
        var stick = new Vector2(pad.Axis(GamepadAxis.LeftX), pad.Axis(GamepadAxis.LeftY));
        var before = lastStick;
        lastStick = stick;
        if (pad.WasPressed(GamepadButton.DpadUp) || input.WasPressed(Key.Up) || Crossed(before.Y, stick.Y, -1)) return -Vector2.UnitY;
        if (pad.WasPressed(GamepadButton.DpadDown) || input.WasPressed(Key.Down) || Crossed(before.Y, stick.Y, 1)) return Vector2.UnitY;
        if (pad.WasPressed(GamepadButton.DpadLeft) || input.WasPressed(Key.Left) || Crossed(before.X, stick.X, -1)) return -Vector2.UnitX;
        if (pad.WasPressed(GamepadButton.DpadRight) || input.WasPressed(Key.Right) || Crossed(before.X, stick.X, 1)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    // A fresh press moves at once; the same direction, still held, moves again after the first delay and then at a steady rate.
    private Vector2 Repeated(double now, InputState input)
    {
        var pressed = Direction(input);
        if (pressed != Vector2.Zero)
        {
            (repeating, nextRepeat) = (pressed, now + FirstRepeatDelay);
            return pressed;
        }
        if (repeating == Vector2.Zero || !IsHeld(input, repeating))
        {
            repeating = Vector2.Zero;
            return Vector2.Zero;
        }
        if (now < nextRepeat) return Vector2.Zero;
        nextRepeat = Math.Max(nextRepeat + RepeatInterval, now);
        return repeating;
    }

    private static bool IsHeld(InputState input, Vector2 direction)
    {
        var pad = input.Gamepad;
        var (button, key, axis, sign) = direction switch
        {
            { Y: < 0 } => (GamepadButton.DpadUp, Key.Up, GamepadAxis.LeftY, -1),
            { Y: > 0 } => (GamepadButton.DpadDown, Key.Down, GamepadAxis.LeftY, 1),
            { X: < 0 } => (GamepadButton.DpadLeft, Key.Left, GamepadAxis.LeftX, -1),
            _ => (GamepadButton.DpadRight, Key.Right, GamepadAxis.LeftX, 1),
        };
        return pad.IsHeld(button) || input.IsHeld(key) || pad.Axis(axis) * sign >= StickEdge;
    }

    private static bool Crossed(float before, float now, int sign) => before * sign < StickEdge && now * sign >= StickEdge;

    private void Collect(World world)
    {
        controls.Clear();
        var ui = UiSystem.Of(world);
        var screen = new Rect(0, 0, ui.ScreenSize.X, ui.ScreenSize.Y);
        foreach (var canvas in ui.Canvases.ToArray())
        {
            foreach (var element in canvas.Refresh())
            {
                var control = UiMap.InteractiveComponent(element.GameObject);
                var rect = element.Placement.ScreenRect;
                if (control is not (Button or Slider) || control is UiControl { Interactable: false } || !rect.Overlaps(screen)) continue;
                if (UiMap.Reaches(ui.HitTest(element.Placement.ScreenCenter), element.GameObject)) controls.Add((element.GameObject, control, rect));
            }
        }
    }

    private void Move(int current, Vector2 direction)
    {
        var (_, control, rect) = controls[current];
        if (control is Slider slider && direction.Y == 0)
        {
            slider.Value += direction.X * (slider.MaxValue - slider.MinValue) / SliderSteps;
            return;
        }
        var from = rect.Center;
        GameObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var (element, _, r) in controls)
        {
            var offset = r.Center - from;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1) continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + 2 * across;
            if (score < bestScore) (best, bestScore) = (element, score);
        }
        if (best is not null) FocusOn(best);
    }

    private static void Press(World world, (GameObject Element, Component Control, Rect Rect) target)
    {
        if (target.Control is not Button) return;
        var pointers = UiSystem.Of(world).Pointers;
        var at = target.Rect.Center;
        pointers.Down(PointerId, at);
        pointers.Up(PointerId, at);
    }

    private void FocusOn(GameObject? element)
    {
        Clear();
        Focused = element;
        if (element is null) return;
        frame = new GameObject("FocusFrame", element.Transform);
        frame.AddComponent<RectTransform>().Stretch(-6);
        Bar(frame, Vector2.Zero, new Vector2(1, 0), new Vector2(0, 4), new Vector2(0.5f, 0));
        Bar(frame, new Vector2(0, 1), Vector2.One, new Vector2(0, 4), new Vector2(0.5f, 1));
        Bar(frame, Vector2.Zero, new Vector2(0, 1), new Vector2(4, 0), new Vector2(0, 0.5f));
        Bar(frame, new Vector2(1, 0), Vector2.One, new Vector2(4, 0), new Vector2(1, 0.5f));
    }

    private static void Bar(GameObject frame, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 pivot)
    {
        var bar = new GameObject("Edge", frame.Transform);
        var rect = bar.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        rect.Pivot = pivot;
        var image = bar.AddComponent<Image>();
        image.Color = FrameColor;
        image.RaycastTarget = false;
    }

    private void Clear()
    {
        if (frame is { IsDestroyed: false }) GameObject.Destroy(frame);
        frame = null;
        Focused = null;
    }
}
