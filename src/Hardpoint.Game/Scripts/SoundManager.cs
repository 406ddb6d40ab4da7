using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;

namespace Settings;

/// <summary>The game's one audio service: music, effects by index, and a looping effect; kept across scenes.</summary>
public class SoundManager : Component
{
    // Indices into the effect table (clicksounds); the content builds the table in this order.
    public const int ClickSound = 0;
    public const int HitSound = 1;
    public const int DeathSound = 2;
    public const int ReloadSound = 3;
    public const int ShotSound = 4;
    public const int WinSound = 5;
    public const int LossSound = 6;

    public static SoundManager? Instance;

    /// <summary>The sound manager of the running world, if one is running.</summary>
    public static SoundManager? Running => Instance is { IsInCurrentWorld: true } sound ? sound : null;

    public AudioSource? loop;
    public AudioSource? audio1Shot;
    public AudioSource? Other1Shot;
    public AudioSource? loopLocal;
    public AudioClip[] loopsounds = [];
    public AudioClip[] clicksounds = [];
    public AudioClip[] OtherSounds = [];
    public bool PlayLoopSoundOnAwake;
    public bool PlayLoopSoundRandom;
    public int initialLoopSoundIndex;
    public float maxLoopSoundVolume = 0.5f;

    protected override void OnCreated()
    {
        Instance = this;
        loop = AddAudioSource(true);
        audio1Shot = AddAudioSource(false);
        Other1Shot = AddAudioSource(false);
        loopLocal = AddAudioSource(true);
        GameObject.KeepAcrossScenes = true;
    }

    protected override void OnEnabled() => SoundSettingsChange();

    protected override void OnFirstFrame()
    {
        var index = PlayLoopSoundRandom ? GameRandom.Shared.Range(0, loopsounds.Length) : initialLoopSoundIndex;
        PlayLoopSound(index);
    }

    public void PlayLoopSound(int index)
    {
        loop!.Stop();
        loop.Volume = MusicVolume * maxLoopSoundVolume;
        loop.Clip = Pick(loopsounds, index);
        loop.Play();
    }

    /// <summary>Re-reads the stored volumes; the settings sliders call it after each change.</summary>
    public void SoundSettingsChange()
    {
        loop!.Volume = MusicVolume * maxLoopSoundVolume;
        audio1Shot!.Volume = EffectsVolume;
        Other1Shot!.Volume = EffectsVolume;
        loopLocal!.Volume = EffectsVolume * maxLoopSoundVolume;
    }

    public void PlayClickSound(int index) => audio1Shot!.PlayOneShot(Pick(clicksounds, index), 1f);

    public void PlayClickSound() => PlayClickSound(GameRandom.Shared.Range(0, clicksounds.Length));

    public void PlayOtherSound(int index, float volume)
    {
        Log.Write(index.ToString());
        audio1Shot!.PlayOneShot(Pick(OtherSounds, index), Preferences.GetFloat("SoundValue") * volume);
    }

    public void PlayBrushSound(int index)
    {
        loopLocal!.Clip = Pick(OtherSounds, index);
        loopLocal.Play();
    }

    public void StopBrushSound() => loopLocal!.Stop();

    public AudioSource AddAudioSource(bool isLoop)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Loop = isLoop;
        return source;
    }

    private static float MusicVolume => Preferences.GetFloat("MusicValue", 1f);

    /// <summary>The player's sound-effects volume, 0 to 1.</summary>
    public static float EffectsVolume => Preferences.GetFloat("SoundValue", 1f);

    // Indices wrap, so any index names a clip.
    private static AudioClip? Pick(AudioClip[] clips, int index) =>
        clips.Length == 0 ? null : clips[((index % clips.Length) + clips.Length) % clips.Length];
}
