/*
 * Turns the raw events gathered in a world's InputQueue into state that can be read at any point
 * in the frame. Step runs BeginFrame, drains the queue through Apply, then runs the interface's
 * focus. Apply updates the held and edge arrays, the mouse fields, the touch list and the
 * GamepadState, and tells the PointerRouter about left-button and touch changes as it reaches
 * them. InputDevices and the headless helpers reach the same instance through Of, so what they
 * queue shows up only once the next Step has run.
 */
using System.Numerics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Engine.Input;

/// <summary>
/// One world's keyboard, mouse, gamepad and touch state. In each frame's input phase it forgets last frame's
/// edges, then applies the queued raw input in order and passes pointer input to the interface (and
/// navigation input to the interface's focus), so a press and a release inside one frame still make a click.
/// </summary>
internal sealed class InputState : IFrameSystem
{
    /// <summary>
    /// The arrays are indexed by the enum's numeric value, so its values must run from 0 without
    /// gaps; a value at or past the count would index out of range.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<MouseButton>().Length;

    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] keysPressed = new bool[KeyCount];
    private readonly bool[] keysReleased = new bool[KeyCount];
    private readonly bool[] buttonsHeld = new bool[ButtonCount];
    private readonly bool[] buttonsPressed = new bool[ButtonCount];
    private readonly bool[] buttonsReleased = new bool[ButtonCount];
    private readonly List<TouchPoint> touches = [];

    /// <summary>
    /// The factory also registers the new state in the input phase, so callers need no separate
    /// set-up before queuing input.
    /// </summary>
    public static InputState Of(World world) => world.Service(static w =>
    {
        var state = new InputState();
        w.AddSystem(FramePhase.Input, state);
        return state;
    });

    public InputQueue Queue { get; } = new();
    public GamepadState Gamepad { get; } = new();
    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float Scroll { get; private set; }
    /// <summary>
    /// A live view of the list, not a copy: the next Step changes what a kept reference shows.
    /// </summary>
    public IReadOnlyList<TouchPoint> Touches => touches;

    public bool IsHeld(Key key) => keysHeld[(int)key];
    public bool WasPressed(Key key) => keysPressed[(int)key];
    public bool WasReleased(Key key) => keysReleased[(int)key];
    public bool IsHeld(MouseButton button) => buttonsHeld[(int)button];
    public bool WasPressed(MouseButton button) => buttonsPressed[(int)button];
    public bool WasReleased(MouseButton button) => buttonsReleased[(int)button];

    public void Step(World world)
    {
        BeginFrame();
        // TakeAll swaps two lists, so input queued while this batch is being applied lands in the
        // other list and waits for the next frame.
        var pending = Queue.TakeAll();
        if (pending.Count > 0)
        {
            var pointers = UiSystem.Of(world).Pointers;
            // Read once, so one answer holds for the whole batch.
            var captured = MouseCapture.WantedIn(world);
            foreach (var e in pending) Apply(e, pointers, captured);
        }
        // Every frame, not only on new input: a held direction repeats.
        UiFocus.Of(world).Step(world, this);
    }

    private void BeginFrame()
    {
        Array.Clear(keysPressed);
        Array.Clear(keysReleased);
        Array.Clear(buttonsPressed);
        Array.Clear(buttonsReleased);
        Scroll = 0;
        MouseDelta = Vector2.Zero;
        Gamepad.BeginFrame();
        // Ended touches go before the rest are reset to Holding; the other way round, a lifted
        // finger would become Holding and stay in the list. An ended touch is thus visible for one
        // frame.
        touches.RemoveAll(static t => t.Phase == TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++) touches[i] = touches[i] with { Delta = Vector2.Zero, Phase = TouchPhase.Holding };
    }

    private void Apply(RawInput e, PointerRouter pointers, bool captured)
    {
        switch (e.Kind)
        {
            case RawInputKind.MouseMoved:
                // Several moves in one frame add up: from x 100 to 104 and then 110 gives 4 + 6 =
                // 10.
                MouseDelta += e.Position - MousePosition;
                MousePosition = e.Position;
                pointers.Move(PointerEvent.Mouse, e.Position);
                break;
            case RawInputKind.MouseWarped:
                // Only the position changes, so the next real move is measured from here and the
                // jump never enters MouseDelta.
                MousePosition = e.Position;
                break;
            case RawInputKind.MouseDown:
                if (!Edge(buttonsHeld, buttonsPressed, (int)e.Button, down: true)) break;
                // A captured cursor is hidden and turns the view; a press would land on whatever it drifted over.
                if (e.Button == MouseButton.Left && !captured) pointers.Down(PointerEvent.Mouse, MousePosition);
                break;
            case RawInputKind.MouseUp:
                if (!Edge(buttonsHeld, buttonsReleased, (int)e.Button, down: false)) break;
                // Sent even while captured, so a press made before the capture still gets its
                // release.
                if (e.Button == MouseButton.Left) pointers.Up(PointerEvent.Mouse, MousePosition);
                break;
            case RawInputKind.Scrolled:
                Scroll += e.Amount;
                break;
            case RawInputKind.KeyDown:
                Edge(keysHeld, keysPressed, (int)e.Key, down: true);
                break;
            case RawInputKind.KeyUp:
                Edge(keysHeld, keysReleased, (int)e.Key, down: false);
                break;
            case RawInputKind.PadConnected:
                Gamepad.Connect();
                break;
            case RawInputKind.PadDisconnected:
                Gamepad.Disconnect();
                break;
            case RawInputKind.PadDown or RawInputKind.PadUp:
                Gamepad.Set(e.Id, e.Kind == RawInputKind.PadDown);
                break;
            case RawInputKind.PadAxis:
                Gamepad.SetAxis(e.Id, e.Amount);
                break;
            case RawInputKind.TouchDown:
                // A repeated down for a listed id counts as a move, which keeps one entry per id.
                if (FindTouch(e.Id) >= 0) { MoveTouch(e.Id, e.Position, pointers); break; }
                touches.Add(new TouchPoint(e.Id, e.Position, Vector2.Zero, TouchPhase.Started));
                pointers.Down(e.Id, e.Position);
                break;
            case RawInputKind.TouchMoved:
                MoveTouch(e.Id, e.Position, pointers);
                break;
            case RawInputKind.TouchUp:
                var i = FindTouch(e.Id);
                if (i < 0) break;
                // Moving first brings position and delta up to the lift point. It replaces the
                // entry in place, so i stays valid, and Ended is set last.
                MoveTouch(e.Id, e.Position, pointers);
                touches[i] = touches[i] with { Phase = TouchPhase.Ended };
                pointers.Up(e.Id, e.Position);
                break;
        }
    }

    /// <summary>Records a press or release; a repeat of the state already held is ignored.</summary>
    private static bool Edge(bool[] held, bool[] edge, int index, bool down)
    {
        // A tap within one frame sets both the pressed and released edges and leaves held false.
        if (held[index] == down) return false;
        held[index] = down;
        edge[index] = true;
        return true;
    }

    private void MoveTouch(int id, Vector2 position, PointerRouter pointers)
    {
        var i = FindTouch(id);
        if (i < 0) return;
        var t = touches[i];
        if (t.Position == position) return;
        // A touch that went down this frame stays Started even if it also moves, so its start is
        // not lost.
        var phase = t.Phase == TouchPhase.Holding ? TouchPhase.Moving : t.Phase;
        touches[i] = t with { Position = position, Delta = t.Delta + position - t.Position, Phase = phase };
        pointers.Move(id, position);
    }

    private int FindTouch(int id)
    {
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].Id == id) return i;
        return -1;
    }
}
