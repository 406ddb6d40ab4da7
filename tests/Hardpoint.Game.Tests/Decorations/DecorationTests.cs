/*
 * Checks the two button decorations, a scale pulse and a highlight that sweeps across, by
 * recording their transforms frame by frame. Sample steps the host and collects one reading after
 * each frame, Highlight builds a button with its moving child, and Runs cuts a recorded track into
 * stretches so that sweeps and waits can be counted. Durations are therefore checked as numbers of
 * frames, at the host's fixed frame step.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Game.Tests.Decorations;

public class DecorationTests
{
    [Fact]
    public void A_button_at_scale_1_pulses_between_1_and_1_08_and_back()
    {
        using var host = new GameTestHost();
        var button = new GameObject("PlayBtn");
        button.AddComponent(new ScalingButton { timeSpeed = 0.5f });

        var seen = Sample(host, 2.2f, () => button.Transform.LocalScale);

        Assert.All(seen, s => Assert.Equal(s.X, s.Y));
        // The small margin only absorbs float rounding at the two ends of the pulse.
        Assert.All(seen, s => Assert.InRange(s.X, 1f - 1e-5f, 1.08f + 1e-5f));
        Assert.Equal(1.08f, seen.Max(s => s.X), 2);
        // Samples before the peak are skipped, as the pulse also starts near 1 and those early
        // values would pass for the way back.
        var afterPeak = seen.SkipWhile(s => s.X < 1.079f).ToList();
        Assert.Contains(afterPeak, s => s.X < 1.001f);
    }

    [Fact]
    public void A_pulse_goes_on_while_disabled_and_a_new_enable_peaks_from_the_scale_it_finds()
    {
        using var host = new GameTestHost();
        var button = new GameObject("PlayBtn");
        var pulse = (ScalingButton)button.AddComponent(new ScalingButton { timeSpeed = 0.5f });
        host.AdvanceSeconds(0.25f);

        pulse.Enabled = false;
        var before = button.Transform.LocalScale.X;
        host.AdvanceSeconds(0.1f);
        Assert.NotEqual(before, button.Transform.LocalScale.X);

        // The peak is 1.08 times the scale found on enabling, not a fixed 1.08: a button caught at
        // 1.05 would peak at 1.134.
        var now = button.Transform.LocalScale;
        pulse.Enabled = true;
        Assert.Equal(now * 1.08f, pulse.finalScale);
    }

    [Fact]
    public void A_highlight_sweeps_from_minus_120_to_120_jumps_back_waits_and_sweeps_again()
    {
        using var host = new GameTestHost();
        var (shadow, _) = Highlight(waitForNextMove: 1f, moveSpeedShadow: 0.5f);

        // Two rounds of a 1 s wait and a 0.5 s sweep take 3 s. The other 0.2 s falls in a third
        // wait, which is cut short, so only the first two waits are measured.
        var track = Sample(host, 3.2f, () => shadow.LocalPosition.X);

        var sweeps = Runs(track, x => x != -120f);
        var waits = Runs(track, x => x == -120f);
        Assert.Equal(2, sweeps.Count);
        // One second is 60 frames, with one frame of slack either way for rounding of the clock.
        Assert.InRange(waits[0].Count, 59, 61);
        Assert.InRange(waits[1].Count, 59, 61);
        foreach (var sweep in sweeps)
        {
            // Even speed: 240 units in 0.5 s is 8 a frame, ending at 120 on the frame the highlight jumps home.
            Assert.InRange(sweep.Count, 29, 30);
            Assert.All(sweep.Zip(sweep.Skip(1), (a, b) => b - a), step => Assert.Equal(8f, step, 2));
            Assert.InRange(sweep[^1], 112f - 0.01f, 120f);
        }
    }

    /// <summary>
    /// Splits the track into unbroken stretches of values that pass the test, in order. A failing
    /// value ends the stretch, so -120, -112, -104, -120 gives one run of two for "not -120".
    /// Comparing with exactly -120 works because the highlight is set back home and not eased
    /// there.
    /// </summary>
    private static List<List<float>> Runs(List<float> track, Func<float, bool> belongs)
    {
        var runs = new List<List<float>>();
        List<float>? current = null;
        foreach (var x in track)
        {
            if (!belongs(x)) { current = null; continue; }
            if (current is null) runs.Add(current = []);
            current.Add(x);
        }
        return runs;
    }

    [Fact]
    public void A_highlight_hidden_mid_sweep_goes_home_and_starts_no_new_sweep_until_shown_again()
    {
        using var host = new GameTestHost();
        var (shadow, button) = Highlight(waitForNextMove: 1f, moveSpeedShadow: 0.5f);
        // This lands 0.2 s into the first sweep, at about -24, so hiding interrupts a real
        // movement.
        host.AdvanceSeconds(1.2f);
        Assert.NotEqual(-120f, shadow.LocalPosition.X);

        button.SetActive(false);
        // Four seconds would hold more than two full rounds of wait and sweep if the highlight
        // still ran.
        var whileHidden = Sample(host, 4f, () => shadow.LocalPosition.X);
        Assert.All(whileHidden, x => Assert.Equal(-120f, x));

        button.SetActive(true);
        // Showing it starts with a full wait again: 1 s of waiting and 0.25 s of sweeping is half
        // of the way, so the highlight stands at 0, compared to the nearest whole unit.
        host.AdvanceSeconds(1.25f);
        Assert.Equal(0f, shadow.LocalPosition.X, 0);
    }

    private static (Transform Shadow, GameObject Button) Highlight(float waitForNextMove, float moveSpeedShadow)
    {
        var button = new GameObject("UpgradeBtn");
        var shadow = new GameObject("Shine", button.Transform).Transform;
        shadow.LocalPosition = new Vector3(-120, 10, 0);
        button.AddComponent(new ShadowMove { btnShadow = shadow, waitForNextMove = waitForNextMove, moveSpeedShadow = moveSpeedShadow });
        return (shadow, button);
    }

    /// <summary>
    /// Reads after each step, so the first sample already shows one frame of movement and the
    /// starting state itself is not in the list.
    /// </summary>
    private static List<T> Sample<T>(HeadlessHost host, float seconds, Func<T> read)
    {
        var seen = new List<T>();
        for (var t = 0f; t < seconds; t += host.FrameStep)
        {
            host.Step();
            seen.Add(read());
        }
        return seen;
    }
}
