using Hardpoint.Engine.Device;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Audio;

/// <summary>
/// Plays clips through the world's audio backend. Sound runs on the real clock: a clip plays out its length in
/// real seconds whatever the time scale, so clicks still sound while the game is paused.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? playingClip;
    private bool playingLoops;
    private double startedAt;
    private double oneShotsEndAt;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped; a change counts from the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>Loudness from 0 to 1; values beyond are clamped and a value that is not a number is refused.</summary>
    public float Volume
    {
        get;
        set
        {
            var volume = ValueGuard.ClampOrKeep(value, 0f, 1f, field, this, "volume");
            if (volume == field) return;
            field = volume;
            if (IsActiveAndEnabled) Backend.SetVolume(this, volume);
        }
    } = 1f;

    /// <summary>True while the clip started by <see cref="Play"/> is sounding: until stopped when looping, else for the clip's length in real seconds. One-shots do not count.</summary>
    public bool IsPlaying => playingClip is not null && (playingLoops || Now - startedAt < playingClip.Length);

    /// <summary>Plays <see cref="Clip"/> from its start, replacing what this source was playing; does nothing without a clip.</summary>
    public void Play()
    {
        if (Clip is null || !CanSound(nameof(Play))) return;
        playingClip = Clip;
        playingLoops = Loop;
        startedAt = Now;
        Backend.Play(this, Clip, Loop, Volume);
    }

    /// <summary>Silences the clip and any one-shots.</summary>
    public void Stop()
    {
        if (IsActiveAndEnabled) Backend.Stop(this);
        Forget();
    }

    /// <summary>
    /// Plays a clip once alongside anything else, at this source's volume times the scale, clamped to 0–1;
    /// a scale below zero or not a number plays silently.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanSound(nameof(PlayOneShot))) return;
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, float.MaxValue);
        oneShotsEndAt = Math.Max(oneShotsEndAt, Now + clip.Length);
        Backend.PlayOneShot(this, clip, Math.Clamp(Volume * scale, 0f, 1f));
    }

    /// <summary>Silences whatever this source was playing, one-shots included, and forgets it.</summary>
    protected internal override void OnDisabled()
    {
        if (IsPlaying || Now < oneShotsEndAt) Backend.Stop(this);
        Forget();
    }

    private void Forget()
    {
        playingClip = null;
        oneShotsEndAt = 0;
    }

    private IAudioBackend Backend => AudioOutput.For(GameObject.World);

    private double Now => GameObject.World.Clock.UnscaledTime;

    private bool CanSound(string what)
    {
        if (IsActiveAndEnabled) return true;
        Log.Write($"{what} on {Describe()} ignored: the source is disabled or its object inactive.");
        return false;
    }
}
