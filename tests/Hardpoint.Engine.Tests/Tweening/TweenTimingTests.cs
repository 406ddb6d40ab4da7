/*
 * Pins down the arithmetic of tween time: easing curves, delays, loops, killing, restarting and
 * the scaled and unscaled clocks. Most tests tween a plain Value holder from 0 to 10 in one
 * second, so the expected number can be read off as ten times the eased progress. The host is
 * advanced to a chosen moment, the value and the completion count are checked, and then the tween
 * is run to its end.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.Tweening;

namespace Hardpoint.Engine.Tests.Tweening;

public class TweenTimingTests
{
    // A power-of-two step keeps every sum of frame times exact.
    private const float Step = 1f / 64;

    /// <summary>
    /// Current serves as both the getter's source and the setter's target, so a test can change it
    /// between plays to move the start of the next one.
    /// </summary>
    private sealed class Value
    {
        public float Current;
        public int Completions;

        public Tween TweenTo(float to, float duration) =>
            Tweens.To(() => Current, v => Current = v, to, duration).OnComplete(() => Completions++);
    }

    /// <summary>
    /// The middles follow from the formulas at 0.5: InCubic gives 0.5 cubed = 0.125, OutCubic 1 -
    /// 0.125, and InSine 1 - cos 45° = 0.29289. Progress outside 0 to 1 is held to the ends.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    public void Every_easing_starts_at_0_ends_at_1_and_bends_the_middle_its_own_way(Ease ease, float middle)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0));
        Assert.Equal(1f, Easing.Evaluate(ease, 1));
        Assert.Equal(middle, Easing.Evaluate(ease, 0.5f), 4);
        Assert.Equal(0f, Easing.Evaluate(ease, -1));
        Assert.Equal(1f, Easing.Evaluate(ease, 2));
    }

    [Fact]
    public void A_tween_eases_out_quadratically_unless_told_otherwise()
    {
        using var host = new HeadlessHost(Step);
        var value = new Value();
        value.TweenTo(10, 1);

        host.AdvanceSeconds(0.5f);
        // Quadratic easing out gives 1 - 0.5² = 0.75 at half time, where a linear tween would be
        // at 5.
        Assert.Equal(7.5f, value.Current, 4);
        host.AdvanceSeconds(0.5f);
        Assert.Equal(10f, value.Current);
        Assert.Equal(1, value.Completions);
    }

    [Theory]
    [InlineData(true, 10f, 1)]
    [InlineData(false, 5f, 0)]
    public void Kill_completes_once_or_never_and_leaves_the_value_accordingly(bool complete, float expected, int completions)
    {
        using var host = new HeadlessHost(Step);
        var value = new Value();
        var tween = value.TweenTo(10, 1).SetEase(Ease.Linear);
        host.AdvanceSeconds(0.5f);

        tween.Kill(complete);
        // The second call finds an ended tween and must not raise the completion a second time.
        tween.Kill(complete);
        host.AdvanceSeconds(1);

        Assert.False(tween.IsActive);
        Assert.Equal(expected, value.Current, 4);
        Assert.Equal(completions, value.Completions);
    }

    /// <summary>
    /// At 1.5 a restarting loop is halfway through its second play, at 5. At 1.25 a yoyo is a
    /// quarter of the way back, at 7.5. At 2.5 an incremental loop has 20 from two plays plus 5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1.5f, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 7.5f, 0f)]
    [InlineData(LoopType.Incremental, 3, 2.5f, 25f, 30f)]
    public void Loops_restart_go_back_and_forth_or_build_on_the_last_play(LoopType type, int plays, float at, float there, float end)
    {
        using var host = new HeadlessHost(Step);
        var value = new Value();
        var tween = value.TweenTo(10, 1).SetEase(Ease.Linear).SetLoops(plays, type);

        host.AdvanceSeconds(at);
        Assert.Equal(there, value.Current, 4);
        // The callback belongs to the whole tween, so finishing single plays must not raise it.
        Assert.Equal(0, value.Completions);

        host.AdvanceSeconds(plays - at);
        Assert.Equal(end, value.Current, 4);
        Assert.False(tween.IsActive);
        Assert.Equal(1, value.Completions);
    }

    [Fact]
    public void An_endless_loop_never_completes_until_killed()
    {
        using var host = new HeadlessHost(Step);
        var value = new Value();
        var tween = value.TweenTo(10, 1).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        // After 101 whole plays the next one runs backwards, and a quarter of the way back from 10
        // is 7.5.
        host.AdvanceSeconds(101.25f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(7.5f, value.Current, 3);
        Assert.Equal(0, value.Completions);

        // Completing an endless tween finishes the play it is in; that one heads back, so the
        // value lands on 0.
        tween.Kill(complete: true);
        Assert.Equal(0f, value.Current);
        Assert.Equal(1, value.Completions);
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_0_while_unscaled_ones_go_on()
    {
        using var host = new HeadlessHost(Step);
        var scaled = new Value();
        var unscaled = new Value();
        scaled.TweenTo(10, 1).SetEase(Ease.Linear);
        unscaled.TweenTo(10, 1).SetEase(Ease.Linear).SetUnscaled().SetDelay(0.5f);
        GameTime.TimeScale = 0;

        host.AdvanceRealSeconds(0.75f);
        Assert.Equal(0f, scaled.Current);
        // Of the 0.75 real seconds, 0.5 went to the delay, which leaves a quarter of the play.
        Assert.Equal(2.5f, unscaled.Current, 4);

        host.AdvanceRealSeconds(1);
        Assert.Equal(0f, scaled.Current);
        Assert.Equal(10f, unscaled.Current);

        GameTime.TimeScale = 1;
        host.AdvanceSeconds(0.5f);
        // Half a second gives half the way, so the real time that passed at scale zero was not
        // made up.
        Assert.Equal(5f, scaled.Current, 4);
    }

    /// <summary>
    /// Starts a tween and a wait of equal length in the same frame and notes the frame on which
    /// each one ends.
    /// </summary>
    private sealed class Starter : Component
    {
        public long TweenDoneOnFrame;
        public long WaitDoneOnFrame;

        protected internal override void OnFirstFrame()
        {
            Transform.TweenScale(2, 0.5f).OnComplete(() => TweenDoneOnFrame = GameTime.FrameCount);
            StartSequence(Wait());
        }

        private IEnumerator<Wait> Wait()
        {
            // The full name is needed because this method, also called Wait, hides the type inside
            // the class.
            yield return Hardpoint.Engine.Time.Wait.Seconds(0.5f);
            WaitDoneOnFrame = GameTime.FrameCount;
        }
    }

    [Fact]
    public void A_tween_made_during_a_frame_counts_from_the_next_one_like_a_timed_wait()
    {
        using var host = new HeadlessHost(Step);
        var starter = new GameObject("starter").AddComponent<Starter>();

        host.AdvanceSeconds(1);

        // Zero means the tween never finished; without this check two unfinished timers would
        // compare as equal.
        Assert.NotEqual(0, starter.TweenDoneOnFrame);
        Assert.Equal(starter.WaitDoneOnFrame, starter.TweenDoneOnFrame);
    }

    [Fact]
    public void A_restarted_tween_plays_again_from_its_current_value_with_its_delay_and_is_stepped_once_a_frame()
    {
        using var host = new HeadlessHost(Step);
        var value = new Value();
        var tween = value.TweenTo(1, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f);
        host.AdvanceSeconds(1);
        Assert.Equal((1f, 1), (value.Current, value.Completions));

        // Moved off the end value so that the replay has a distance to cover and shows where it
        // starts from.
        value.Current = 3;
        tween.Kill();
        tween.Restart();
        tween.Kill();
        tween.Restart(); // killed and restarted before the runner let go of it: still one tween, not two
        Assert.Equal(1, TweenRunner.Of(host.World).Count);
        // The delay runs again for 0.25 seconds, and the other 0.25 is half the play from 3 to 1,
        // hence 2.
        host.AdvanceSeconds(0.25f + 0.25f);
        Assert.Equal(2f, value.Current, 3);

        host.AdvanceSeconds(1);
        // Just one completion was added: the two kills in between did not ask for any.
        Assert.Equal((1f, 2), (value.Current, value.Completions));
        Assert.Equal(0, TweenRunner.Of(host.World).Count);
    }

    [Fact]
    public void An_incremental_tween_refuses_to_restart()
    {
        using var host = new HeadlessHost(Step);
        var tween = new Value().TweenTo(1, 0.25f).SetLoops(2, LoopType.Incremental);
        host.AdvanceSeconds(1);

        Assert.Throws<InvalidOperationException>(tween.Restart);
    }
}
