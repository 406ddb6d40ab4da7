/*
 * Checks that tweens do not disturb one another or the game when they share a value, lose their
 * target or throw. Each test starts several tweens in one HeadlessHost, advances it, and reads the
 * values, the callback counts and the host's log. Creation order matters, because tweens made
 * later write later within a frame.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Tweening;

namespace Hardpoint.Engine.Tests.Tweening;

public class TweenSafetyTests
{
    private const float Step = 1f / 64;

    [Fact]
    public void Two_tweens_on_one_value_both_write_it_until_each_has_run_its_time()
    {
        using var host = new HeadlessHost(Step);
        var value = 0f;
        var longer = Tweens.To(() => value, v => value = v, 10, 1).SetEase(Ease.Linear);
        Tweens.To(() => value, v => value = v, 20, 0.5f).SetEase(Ease.Linear);

        host.AdvanceSeconds(0.25f);
        // On the first frame the longer tween writes 10 / 64, about 0.16, and the other starts
        // from there. Its halfway value is then near 10.08, which the tolerance of 0.1 admits.
        Assert.Equal(10, value, 0.1); // the later tween writes last (from where the first had just put it)
        host.AdvanceSeconds(0.5f);
        Assert.Equal(7.5f, value, 4); // the first one was never cancelled
        host.AdvanceSeconds(0.25f);
        Assert.Equal(10f, value);
        Assert.False(longer.IsActive);
    }

    [Fact]
    public void A_tween_whose_target_was_destroyed_ends_quietly()
    {
        using var host = new HeadlessHost(Step);
        var target = new GameObject("panel");
        var completions = 0;
        var scale = target.Transform.TweenScale(0, 1).OnComplete(() => completions++);
        // The setter throws if it is called after the destruction, and a throw would be logged, so
        // the empty log below shows that passing target as the last argument stopped the writes.
        var fill = Tweens.To(() => 0, _ => { if (target.IsDestroyed) throw new ObjectDisposedException("panel"); }, 1, 1, target);
        host.AdvanceSeconds(0.25f);

        GameObject.Destroy(target);
        host.AdvanceSeconds(1);

        Assert.False(scale.IsActive);
        Assert.False(fill.IsActive);
        Assert.Equal(0, completions);
        Assert.Empty(host.LogLines);
    }

    [Fact]
    public void A_failing_callback_or_setter_is_logged_once_and_the_other_tweens_go_on()
    {
        using var host = new HeadlessHost(Step);
        var writes = 0;
        var calls = 0;
        var other = 0f;
        // The two failing tweens come before the healthy ones, so an exception that escaped would
        // keep the later ones from running.
        Tweens.To(() => 0, _ => { }, 1, 0.5f).OnComplete(() => throw new InvalidOperationException("callback broke"));
        Tweens.To(() => 0, _ => { writes++; throw new InvalidOperationException("setter broke"); }, 1, 0.5f);
        Tweens.To(() => 0, _ => { }, 1, 0.5f).OnComplete(() => calls++);
        Tweens.To(() => other, v => other = v, 10, 1);

        host.AdvanceSeconds(1);

        Assert.Single(host.LogLines, l => l.Contains("callback broke"));
        Assert.Single(host.LogLines, l => l.Contains("setter broke"));
        // A setter that throws ends its tween at once; had it gone on, writes would grow with each
        // frame.
        Assert.Equal(1, writes);
        Assert.Equal(1, calls);
        Assert.Equal(10f, other);
    }
}
