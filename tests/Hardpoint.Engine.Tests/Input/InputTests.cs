/*
 * Checks keys and touches as a game reads them, frame by frame. The host's key helpers run a frame
 * themselves, whereas raw events put into InputDevices.Queue become visible only after the next
 * host.Step. Edges and touch phases describe the latest frame, so each test steps on to see them
 * change.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Input;

namespace Hardpoint.Engine.Tests.Input;


public class InputTests
{
    [Fact]
    public void A_key_is_pressed_and_released_for_one_frame_and_held_in_between()
    {
        using var host = new HeadlessHost();

        // Press and release share one frame: both edges are set, yet the key does not count as
        // held.
        host.PressKey(Key.R);
        Assert.True(InputDevices.WasKeyPressed(Key.R) && InputDevices.WasKeyReleased(Key.R) && !InputDevices.IsKeyHeld(Key.R));
        host.Step();
        Assert.False(InputDevices.WasKeyPressed(Key.R) || InputDevices.WasKeyReleased(Key.R));

        host.HoldKey(Key.Escape);
        // HoldKey has already run the frame with the pressed edge, so this second frame shows the
        // held state alone.
        host.Step();
        Assert.True(InputDevices.IsKeyHeld(Key.Escape) && !InputDevices.WasKeyPressed(Key.Escape));
        host.ReleaseKey(Key.Escape);
        Assert.True(InputDevices.WasKeyReleased(Key.Escape) && !InputDevices.IsKeyHeld(Key.Escape));
    }

    [Fact]
    public void A_touch_is_listed_from_its_start_to_the_frame_it_ends_with_its_moves_since_the_last_frame()
    {
        using var host = new HeadlessHost();
        var q = InputDevices.Queue;

        q.TouchDown(0, new Vector2(10, 10));
        host.Step();
        Assert.Equal([new TouchPoint(0, new Vector2(10, 10), Vector2.Zero, TouchPhase.Started)], InputDevices.Touches);

        // With no new event the finger stays in the list, and its phase goes from Started to
        // Holding.
        host.Step();
        Assert.Equal(TouchPhase.Holding, InputDevices.Touches[0].Phase);

        q.TouchMoved(0, new Vector2(15, 10));
        // Two moves in one frame merge into one touch point. Its delta runs from the position of
        // the last frame, (10, 10) to (30, 20), which gives (20, 10) and not just the last move of
        // (15, 10).
        q.TouchMoved(0, new Vector2(30, 20));
        host.Step();
        Assert.Equal(new TouchPoint(0, new Vector2(30, 20), new Vector2(20, 10), TouchPhase.Moving), InputDevices.Touches[0]);

        q.TouchUp(0, new Vector2(30, 20));
        host.Step();
        // The ended touch stays listed for exactly this frame, so a game can react to the finger
        // lifting; the next step removes it.
        Assert.Equal(TouchPhase.Ended, InputDevices.Touches[0].Phase);
        host.Step();
        Assert.Empty(InputDevices.Touches);
    }

    [Fact]
    public void Raw_input_the_game_cannot_know_is_refused_with_a_reason()
    {
        using var host = new HeadlessHost();
        // The bad value is rejected when it is queued, so the exception reaches the code that sent
        // it and not a later frame.
        var unknownKey = Assert.Throws<ArgumentOutOfRangeException>(() => InputDevices.Queue.KeyDown((Key)999));
        Assert.Contains("Not a key", unknownKey.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => InputDevices.Queue.TouchDown(-1, Vector2.Zero));
    }
}
