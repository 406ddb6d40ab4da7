/*
 * Pins down when coroutine-like sequences, delayed calls and async routines resume on the engine's
 * frame loop. Each test opens a HeadlessHost, starts work on a component, moves time on by frames,
 * scaled seconds or real seconds, and then looks at the marks the work left. The host has to exist
 * before the game objects are made and stays open until the test ends. Between them the tests
 * cover the two clocks, the ways a sequence ends, and what happens when one throws.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Tests.Time;

public class SequenceTests
{
    /// <summary>
    /// Its sequences write to Marks as they pass each wait, so the list shows both how often and in
    /// what order they resumed.
    /// </summary>
    private sealed class Runner : Component
    {
        public readonly List<string> Marks = [];

        public IEnumerator<Wait> Timed(float seconds, string mark)
        {
            yield return Wait.Seconds(seconds);
            Marks.Add(mark);
        }

        public IEnumerator<Wait> RealTimed(float seconds, string mark)
        {
            yield return Wait.RealSeconds(seconds);
            Marks.Add(mark);
        }

        public IEnumerator<Wait> Ticking()
        {
            while (true)
            {
                Marks.Add("tick");
                yield return Wait.Frame;
            }
        }

        /// <summary>
        /// The wait comes first so that the exception is thrown inside a frame and not inside
        /// StartSequence, where it would reach the test directly.
        /// </summary>
        public IEnumerator<Wait> Failing()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("broken step");
        }
    }

    private static Runner NewRunner() => new GameObject("runner").AddComponent<Runner>();

    [Fact]
    public void A_sequence_runs_at_once_to_its_first_wait_then_once_a_frame()
    {
        using var host = new HeadlessHost();
        var runner = NewRunner();
        runner.StartSequence(runner.Ticking());
        Assert.Single(runner.Marks);
        host.Step(3);
        // One mark comes from StartSequence itself and three from the stepped frames.
        Assert.Equal(4, runner.Marks.Count);
    }

    [Fact]
    public void Sequences_stop_when_the_object_goes_inactive_but_not_when_only_the_component_is_disabled()
    {
        using var host = new HeadlessHost();
        var runner = NewRunner();
        var ticking = runner.StartSequence(runner.Ticking());

        runner.Enabled = false;
        host.Step(2);
        // One mark at the start plus two frames makes three: disabling the component did not hold
        // the sequence back.
        Assert.Equal(3, runner.Marks.Count);
        Assert.False(ticking.IsDone);

        runner.GameObject.SetActive(false);
        host.Step(2);
        Assert.Equal(3, runner.Marks.Count);
        Assert.True(ticking.IsDone);

        // Going inactive ended the sequence for good, so reactivating the object must not revive
        // it and the count stays at three.
        runner.GameObject.SetActive(true);
        host.Step(2);
        Assert.Equal(3, runner.Marks.Count);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_while_real_waits_and_delayed_calls_go_on()
    {
        using var host = new HeadlessHost();
        var runner = NewRunner();
        var delayedRan = false;
        // With the scale at zero only real time moves, which separates the two kinds of wait;
        // Delayed.Call turns out to count real time as well.
        GameTime.TimeScale = 0;
        runner.StartSequence(runner.Timed(1f, "scaled"));
        runner.StartSequence(runner.RealTimed(1f, "real"));
        Delayed.Call(1f, () => delayedRan = true);

        host.AdvanceRealSeconds(2f);
        Assert.Equal(["real"], runner.Marks);
        Assert.True(delayedRan);

        GameTime.TimeScale = 1;
        // The scaled wait still has its whole second to run, since none of the two real seconds
        // counted towards it. The extra 0.05 leaves room for the frame on which it resumes.
        host.AdvanceSeconds(1.05f);
        Assert.Equal(["real", "scaled"], runner.Marks);
    }

    [Fact]
    public void A_seconds_wait_resumes_on_the_first_frame_at_or_after_its_time()
    {
        using var host = new HeadlessHost(frameStep: 0.1f);
        var runner = NewRunner();
        runner.StartSequence(runner.Timed(0.25f, "done"));
        // Frames fall at 0.1, 0.2 and 0.3 seconds, so a wait of 0.25 is still pending after two
        // and resumes on the third.
        host.Step(2);
        Assert.Empty(runner.Marks);
        host.Step();
        Assert.Equal(["done"], runner.Marks);
    }

    [Fact]
    public void A_failing_sequence_is_logged_and_ends_alone()
    {
        using var host = new HeadlessHost();
        var runner = NewRunner();
        var failing = runner.StartSequence(runner.Failing());
        // Started after the failing sequence, so it would stop ticking if the exception broke off
        // the frame's remaining work.
        var ticking = runner.StartSequence(runner.Ticking());
        host.Step(3);
        Assert.True(failing.IsDone);
        Assert.False(ticking.IsDone);
        // The log has to name the component type and its object as well as the error, so that the
        // failing sequence can be found.
        Assert.Contains(host.LogLines, l => l.Contains("broken step") && l.Contains("Runner on 'runner'"));
    }

    [Fact]
    public void A_killed_delayed_call_never_runs_and_a_failing_one_is_logged()
    {
        using var host = new HeadlessHost();
        var ran = false;
        Delayed.Call(0.1f, () => ran = true).Kill();
        Delayed.Call(0.1f, () => throw new InvalidOperationException("late failure"));
        host.AdvanceRealSeconds(0.5f);
        Assert.False(ran);
        Assert.True(host.LogContains("late failure"));
    }

    [Fact]
    public async Task Async_routines_resume_on_the_frame_loop_after_real_time_delays()
    {
        using var host = new HeadlessHost();
        var frameThread = Environment.CurrentManagedThreadId;
        // Minus one means the routine never resumed, and it falls outside the range asserted
        // below.
        var resumedOnFrame = -1L;
        Task? routine = null;

        async Task Routine()
        {
            await RealTime.Delay(1f);
            resumedOnFrame = GameTime.FrameCount;
            Assert.Equal(frameThread, Environment.CurrentManagedThreadId);
        }

        var starter = new GameObject("starter").AddComponent<StartsOnFirstFrame>();
        // OnFirstFrame runs during the advance below and not inside AddComponent, so there is
        // still time to set Start here. The routine therefore begins within the frame loop it is
        // expected to come back to.
        starter.Start = () => routine = Routine();
        GameTime.TimeScale = 0;
        host.AdvanceRealSeconds(1.1f);
        Assert.InRange(resumedOnFrame, 60, 63);
        // Awaiting the task brings out a failed thread assertion from inside Routine, which would
        // otherwise stay hidden in the task.
        await routine!;
    }

    private sealed class StartsOnFirstFrame : Component
    {
        public Action? Start;
        protected internal override void OnFirstFrame() => Start?.Invoke();
    }
}
