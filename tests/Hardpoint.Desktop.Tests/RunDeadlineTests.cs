/*
 * Steps a fresh world frame by frame and asks RunDeadline after each step whether the run is over.
 * The limit counts game time, with a separate stop in real time for a world whose clock stands
 * still.
 */
using Hardpoint.Desktop.RunModes;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Desktop.Tests;

public class RunDeadlineTests
{
    [Fact]
    public void A_timed_run_ends_once_its_game_time_has_passed()
    {
        var world = World.Reset();
        var deadline = new RunDeadline(1.0);
        var frames = 0;
        while (!deadline.IsDue(world.Clock)) { world.RunFrame(0.1f); frames++; }

        // Ten steps of 0.1 make 1.0, so rounding must not cost an eleventh frame.
        Assert.Equal(10, frames);
    }

    [Fact]
    public void Slowed_time_makes_a_timed_run_take_longer_in_real_time()
    {
        var world = World.Reset();
        world.Clock.TimeScale = 0.5f;
        var deadline = new RunDeadline(1.0);
        while (!deadline.IsDue(world.Clock)) world.RunFrame(0.1f);

        // Each frame adds 0.1 real but 0.05 game seconds, so 20 frames, or 2 real seconds, are
        // needed.
        Assert.InRange(world.Clock.UnscaledTime, 1.99, 2.01);
    }

    [Fact]
    public void A_run_held_at_time_scale_zero_still_ends_after_a_real_minute()
    {
        var world = World.Reset();
        var deadline = new RunDeadline(5.0);
        world.RunFrame(0.1f);
        // Game time stops at 0.1, far from the limit of 5. The bound of 600 ends the loop if the
        // deadline never comes due.
        world.Clock.TimeScale = 0;
        while (!deadline.IsDue(world.Clock) && world.Clock.UnscaledTime < 600) world.RunFrame(0.25f);

        Assert.InRange(world.Clock.UnscaledTime, 60, 61);
    }

    [Fact]
    public void Without_a_limit_a_run_never_ends_by_itself()
    {
        var world = World.Reset();
        var deadline = new RunDeadline(null);
        for (var i = 0; i < 1000; i++) world.RunFrame(0.25f);

        Assert.False(deadline.IsDue(world.Clock));
    }
}
