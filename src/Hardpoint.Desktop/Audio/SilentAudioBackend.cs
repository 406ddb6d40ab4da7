using Hardpoint.Engine.Audio;

namespace Hardpoint.Desktop.Audio;

/// <summary>Plays nothing: for a machine without a sound device. Sources still keep their own playing state.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(AudioSource source, AudioClip clip, bool loop, float volume) { }
    public void Stop(AudioSource source) { }
    public void SetVolume(AudioSource source, float volume) { }
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) { }
}
