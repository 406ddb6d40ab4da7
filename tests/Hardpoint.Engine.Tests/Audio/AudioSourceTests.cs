/*
 * Checks AudioSource through what it sends to the audio backend. Each test opens a HeadlessHost,
 * whose world starts with an empty RecordingAudioBackend; sources made by MakeSource then log
 * their plays, volume changes and stops there. Tests often clear the recorder after setting up so
 * that only the calls under test remain. Timing tests move real time on through the host and watch
 * IsPlaying.
 */
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// 1,000 samples at 1,000 Hz last 1 s, and the 100 samples of Click last 0.1 s; the time steps
    /// below rely on these lengths.
    /// </summary>
    private static readonly AudioClip OneSecond = AudioClip.FromSamples("music", new float[1000], 1000);
    private static readonly AudioClip Click = AudioClip.FromSamples("click", new float[100], 1000);

    private static AudioSource MakeSource(float volume = 1f)
    {
        // The object's name appears in the log messages some tests look for, so renaming it breaks
        // them.
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Volume = volume;
        return source;
    }

    /// <summary>
    /// Looked up on each use because every host brings its own backend. The cast throws if a
    /// different kind of backend is installed.
    /// </summary>
    private static RecordingAudioBackend Recorder => (RecordingAudioBackend)AudioOutput.Backend;

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void The_volume_is_kept_between_zero_and_one(float set, float expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, MakeSource(set).Volume);
    }

    /// <summary>
    /// Infinities are clamped to the nearest limit, but NaN has no nearest limit, so the old volume
    /// stays and a line is logged.
    /// </summary>
    [Fact]
    public void A_volume_that_is_not_a_number_is_refused_with_a_log_line()
    {
        using var host = new HeadlessHost();
        var source = MakeSource(0.4f);
        source.Volume = float.NaN;
        Assert.Equal(0.4f, source.Volume);
        Assert.True(host.LogContains("volume of AudioSource on 'speaker' cannot be NaN"));
    }

    /// <summary>
    /// The product is clamped to 0..1: 0.5 × 3 = 1.5 plays at 1. Zero times infinity would be NaN
    /// in float arithmetic, so a silent source needs its own case and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(0.5f, 3f, 1f)]
    [InlineData(0.8f, 0f, 0f)]
    [InlineData(0.8f, -1f, 0f)]
    [InlineData(0.8f, float.NaN, 0f)]
    [InlineData(0f, float.PositiveInfinity, 0f)]
    [InlineData(0.5f, float.PositiveInfinity, 1f)]
    public void A_one_shot_plays_at_the_source_volume_times_its_scale(float volume, float scale, float effective)
    {
        using var host = new HeadlessHost();
        var source = MakeSource(volume);
        Recorder.Clear();
        source.PlayOneShot(Click, scale);

        var played = Assert.Single(Recorder.Plays);
        Assert.Equal((AudioEventKind.OneShot, source, Click), (played.Kind, played.Source, played.Clip));
        Assert.Equal(effective, played.Volume, 5);
        // One-shots don't count as playing; IsPlaying follows only the clip started by Play.
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_recorder_logs_plays_volume_changes_and_stops_in_order()
    {
        using var host = new HeadlessHost();
        var music = MakeSource(0.5f);
        music.Clip = OneSecond;
        music.Loop = true;
        Recorder.Clear();
        // Moves to frame 3 so that the frame stamped on each event can be told from a default of
        // zero.
        host.Step(3);

        music.Play();
        music.Volume = 0.2f;
        music.Stop();

        // Only the play event names its clip; volume and stop events carry none, and a stop has
        // volume 0.
        Assert.Equal(
            [(AudioEventKind.Play, "music", 0.5f), (AudioEventKind.Volume, null, 0.2f), (AudioEventKind.Stop, null, 0f)],
            Recorder.Events.Select(e => (e.Kind, e.Clip?.Name, e.Volume)));
        Assert.All(Recorder.Events, e => Assert.Same(music, e.Source));
        Assert.All(Recorder.Events, e => Assert.Equal(3, e.Frame));
    }

    [Fact]
    public void A_clip_plays_out_its_length_in_real_time_even_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        var source = MakeSource();
        source.Clip = OneSecond;
        GameTime.TimeScale = 0;
        source.Play();

        // 0.9 s is just short of the 1 s clip, and the next 0.2 s goes past its end, with game
        // time stopped throughout.
        host.AdvanceRealSeconds(0.9f);
        Assert.True(source.IsPlaying);
        host.AdvanceRealSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_stays_playing_until_stopped()
    {
        using var host = new HeadlessHost();
        var music = MakeSource();
        music.Clip = Click;
        music.Loop = true;
        music.Play();
        // Clearing the flag after Play does not end the sound: the source is still playing 30 s
        // later, though the clip lasts only 0.1 s.
        music.Loop = false;

        host.AdvanceRealSeconds(30);
        Assert.True(music.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Playing_without_a_clip_does_nothing()
    {
        using var host = new HeadlessHost();
        var source = MakeSource();
        Recorder.Clear();
        source.Play();
        source.PlayOneShot(null);

        Assert.False(source.IsPlaying);
        Assert.Empty(Recorder.Events);
    }

    [Fact]
    public void Disabling_or_destroying_a_sounding_source_silences_it_and_a_disabled_one_stays_quiet()
    {
        using var host = new HeadlessHost();
        var gun = MakeSource();
        gun.Clip = OneSecond;
        gun.Play();
        gun.Enabled = false;
        Assert.False(gun.IsPlaying);
        Assert.Equal(AudioEventKind.Stop, Recorder.Events[^1].Kind);

        // Drops the stop caused by disabling, so the empty list below proves that neither play
        // call reached the backend.
        Recorder.Clear();
        gun.Play();
        gun.PlayOneShot(Click);
        Assert.Empty(Recorder.Events);
        Assert.True(host.LogContains("Play on AudioSource on 'speaker' ignored"));

        var blast = MakeSource();
        blast.PlayOneShot(Click);
        // Destruction takes effect with the step, and the stop is sent even though only a one-shot
        // was sounding.
        GameObject.Destroy(blast.GameObject);
        host.Step();
        Assert.Equal((AudioEventKind.Stop, blast), (Recorder.Events[^1].Kind, Recorder.Events[^1].Source));
    }

    [Fact]
    public void Each_world_starts_with_an_empty_recorder_and_takes_the_host_backend()
    {
        RecordingAudioBackend first;
        // The first host is disposed at the end of this block, before the second is made; its
        // recorder is kept to show that the new world does not reuse it.
        using (new HeadlessHost())
        {
            first = Recorder;
            MakeSource().PlayOneShot(Click);
            Assert.NotEmpty(first.Events);
        }

        using var host = new HeadlessHost();
        Assert.NotSame(first, Recorder);
        Assert.Empty(Recorder.Events);

        var device = new RecordingAudioBackend();
        // A backend set by hand takes over from the world's recorder, and later plays go to it;
        // null is refused.
        AudioOutput.Backend = device;
        MakeSource().PlayOneShot(Click);
        Assert.Single(device.Events);
        Assert.Throws<ArgumentNullException>(() => AudioOutput.Backend = null!);
    }

    [Fact]
    public void The_recorder_keeps_only_its_latest_events()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingAudioBackend(capacity: 4);
        AudioOutput.Backend = recorder;
        var source = MakeSource();
        for (var i = 0; i < 10; i++) source.PlayOneShot(Click, i / 10f);

        // A range lets the recorder drop old events in batches, as long as it never holds more
        // than its capacity of 4. The newest, from i = 9 at volume 0.9, must still be last.
        Assert.InRange(recorder.Events.Count, 2, 4);
        Assert.Equal(0.9f, recorder.Events[^1].Volume, 5);
    }
}
