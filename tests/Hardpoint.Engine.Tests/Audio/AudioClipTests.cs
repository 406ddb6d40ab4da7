/*
 * Covers the two ways of making an AudioClip: FromSamples, which takes finished samples, and
 * Rendered, which runs a delegate on a worker. Both are checked for format rules, sample clean-up
 * and frame counts; no host is needed. For rendered clips it also matters when an error appears: a
 * bad format at the call, a bad render at the first read.
 */
using Hardpoint.Engine.Audio;

namespace Hardpoint.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// Samples are counted over all channels: 44,100 samples in stereo are 22,050 frames, which
    /// last 0.5 s at 44,100 Hz.
    /// </summary>
    [Theory]
    [InlineData(44_100, 44_100, 1, 1f)]
    [InlineData(44_100, 44_100, 2, 0.5f)]
    [InlineData(11_025, 22_050, 1, 0.5f)]
    [InlineData(0, 44_100, 2, 0f)]
    public void A_clip_lasts_its_frames_per_channel_over_its_sample_rate(int samples, int sampleRate, int channels, float seconds)
    {
        var clip = AudioClip.FromSamples("tone", new float[samples], sampleRate, channels);
        Assert.Equal(seconds, clip.Length, 5);
        Assert.Equal(samples / channels, clip.FrameCount);
    }

    [Fact]
    public void Samples_are_copied_clipped_and_cleaned()
    {
        float[] samples = [0.5f, 2f, -3f, float.NaN, float.PositiveInfinity, -0.25f];
        var clip = AudioClip.FromSamples("shot", samples, 8_000, channels: 2);
        // Changes the caller's array after the clip is made; the clip must still hold 0.5.
        samples[0] = 0.9f;

        Assert.Equal([0.5f, 1f, -1f, 0f, 1f, -0.25f], clip.Samples.ToArray());
        Assert.Equal(3, clip.FrameCount);
    }

    /// <summary>
    /// Six samples divide evenly by three, so that case is refused for the channel count itself.
    /// Three samples over two channels is the uneven split.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 1, "sample rate")]
    [InlineData(4, -8_000, 1, "sample rate")]
    [InlineData(4, 44_100, 0, "channels")]
    [InlineData(6, 44_100, 3, "channels")]
    [InlineData(3, 44_100, 2, "split evenly")]
    public void A_clip_in_an_impossible_format_is_refused_with_a_clear_message(int samples, int sampleRate, int channels, string message)
    {
        var error = Assert.ThrowsAny<ArgumentException>(() => AudioClip.FromSamples("bad", new float[samples], sampleRate, channels));
        Assert.Contains(message, error.Message);
        Assert.Contains("'bad'", error.Message);
    }

    [Fact]
    public void A_rendered_clip_is_made_on_a_worker_and_waited_for_only_when_its_samples_are_read()
    {
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var clip = AudioClip.Rendered("music", () =>
        {
            started.Set();
            release.Wait();
            return [0.5f, 2f, float.NaN, -0.25f];
        }, 8_000, channels: 2);
        // The wait has a limit so that a render that never starts fails the test instead of
        // hanging it. Nothing has read the samples yet, so the worker started unprompted.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)), "the render never started by itself");
        Assert.False(clip.IsReady);
        Assert.Equal("music", clip.Name);

        // Must come before Samples is read: that read waits for the render, and the render waits
        // for this signal.
        release.Set();
        Assert.Equal([0.5f, 1f, 0f, -0.25f], clip.Samples.ToArray());
        Assert.True(clip.IsReady);
        Assert.Equal(2, clip.FrameCount);
    }

    [Theory]
    [InlineData(0, 1, "sample rate")]
    [InlineData(44_100, 3, "channels")]
    public void A_rendered_clip_in_an_impossible_format_is_refused_at_once(int sampleRate, int channels, string message)
    {
        // The exception comes from the call to Rendered itself, with no samples read.
        var error = Assert.ThrowsAny<ArgumentException>(() => AudioClip.Rendered("bad", () => [], sampleRate, channels));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_render_that_fails_or_splits_unevenly_says_so_when_the_samples_are_read()
    {
        var failing = AudioClip.Rendered("broken", () => throw new InvalidOperationException("synth fault"));
        // The render's own exception reaches the reader with its type and message, not wrapped in
        // another.
        Assert.Equal("synth fault", Assert.Throws<InvalidOperationException>(() => failing.FrameCount).Message);
        // The sample count is known only once the render has returned, so an uneven split can't be
        // refused at the call.
        var uneven = AudioClip.Rendered("odd", () => new float[3], channels: 2);
        Assert.Contains("split evenly", Assert.Throws<ArgumentException>(() => uneven.FrameCount).Message);
    }
}
