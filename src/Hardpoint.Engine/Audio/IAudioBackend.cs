namespace Hardpoint.Engine.Audio;

/// <summary>
/// What plays the sounds: the host's audio device, or a recorder in headless runs. Volumes given are the
/// effective ones, already clamped to 0–1.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's clip from its beginning, replacing the clip it was playing; its one-shots go on.</summary>
    void Play(AudioSource source, AudioClip clip, bool loop, float volume);

    /// <summary>Silences the source: its clip and its one-shots.</summary>
    void Stop(AudioSource source);

    /// <summary>The source's volume changed.</summary>
    void SetVolume(AudioSource source, float volume);

    /// <summary>Plays a clip once on the source, alongside whatever else it plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);
}
