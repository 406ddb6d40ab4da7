/*
 * Checks how an Animator keeps parameters and triggers and hands them to its rig. A HeadlessHost
 * must exist before MakeAnimator is called; stepping it makes the animator call the rig's Pose
 * with a time step. RecordingRig stands on the far side of that call, noting each step and, if
 * told to, trying to consume one trigger.
 */
using Hardpoint.Engine.Animation;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Without a trigger name the rig only records its time steps and leaves triggers alone.
    /// </summary>
    private sealed class RecordingRig(string? consumes = null) : IAnimationRig
    {
        public readonly List<float> Steps = [];
        public int Consumed;

        public void Pose(Animator animator, float deltaTime)
        {
            Steps.Add(deltaTime);
            // Tried on every pose but counted only when the trigger was really set, so Consumed
            // shows how often a single SetTrigger is seen.
            if (consumes is not null && animator.ConsumeTrigger(consumes)) Consumed++;
        }
    }

    private static Animator MakeAnimator() => new GameObject("soldier").AddComponent<Animator>();

    [Fact]
    public void A_trigger_stays_set_until_the_rig_consumes_it_once()
    {
        using var host = new HeadlessHost();
        var animator = MakeAnimator();
        animator.SetTrigger("reload");
        // No rig is attached yet, so passing frames alone must not clear the trigger.
        host.Step(5);
        Assert.True(animator.IsTriggerSet("reload"));

        var rig = new RecordingRig(consumes: "reload");
        animator.Rig = rig;
        // Three poses each try to consume it, but only the first succeeds.
        host.Step(3);

        Assert.False(animator.IsTriggerSet("reload"));
        Assert.Equal(1, rig.Consumed);
    }

    [Fact]
    public void ResetTrigger_clears_a_trigger_the_rig_has_not_seen()
    {
        using var host = new HeadlessHost();
        var animator = MakeAnimator();
        var rig = new RecordingRig(consumes: "get_hit");
        animator.Rig = rig;
        animator.SetTrigger("get_hit");
        animator.ResetTrigger("get_hit");

        host.Step(2);

        Assert.Equal(0, rig.Consumed);
    }

    [Fact]
    public void Parameters_read_back_what_was_set_and_default_when_never_set()
    {
        using var host = new HeadlessHost();
        var animator = MakeAnimator();
        animator.SetFloat("speed", 2);
        animator.SetBool("aim", true);
        animator.SetInteger("weapon", 3);

        Assert.Equal(2f, animator.GetFloat("speed"));
        Assert.True(animator.GetBool("aim"));
        Assert.Equal(3, animator.GetInteger("weapon"));
        // These names were never set, so reading them gives zero or false instead of throwing.
        Assert.Equal(0f, animator.GetFloat("cover_height"));
        Assert.False(animator.GetBool("dead"));
        Assert.False(animator.IsTriggerSet("Die"));
    }

    /// <summary>
    /// The expected step is speed × time scale × 1/60 s: 2 × 0.5 / 60 gives 1/60. At time scale
    /// zero the rig is still posed, with a step of zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f / 60f)]
    [InlineData(1.3f, 1f, 1.3f / 60f)]
    [InlineData(2f, 0.5f, 1f / 60f)]
    [InlineData(1f, 0f, 0f)]
    public void The_rig_runs_on_scaled_time_times_the_playback_speed(float speed, float timeScale, float expected)
    {
        using var host = new HeadlessHost();
        var animator = MakeAnimator();
        var rig = new RecordingRig();
        animator.Rig = rig;
        animator.Speed = speed;
        GameTime.TimeScale = timeScale;

        host.Step(3);

        // Needed because Assert.All passes on an empty list, which would hide a rig that was never
        // called.
        Assert.NotEmpty(rig.Steps);
        Assert.All(rig.Steps, step => Assert.Equal(expected, step, 5));
    }

    [Fact]
    public void A_disabled_animator_poses_nothing_and_keeps_its_trigger()
    {
        using var host = new HeadlessHost();
        var animator = MakeAnimator();
        var rig = new RecordingRig(consumes: "Die");
        animator.Rig = rig;
        host.Step();
        animator.Enabled = false;
        animator.SetTrigger("Die");
        // Removes the step recorded while the animator was still enabled, so anything found later
        // was posed while disabled.
        rig.Steps.Clear();

        host.Step(3);

        Assert.Empty(rig.Steps);
        Assert.True(animator.IsTriggerSet("Die"));
    }
}
