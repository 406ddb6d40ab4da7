using System.Runtime.InteropServices;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Device;
using Raylib_cs;

namespace Hardpoint.Desktop.Audio;

/// <summary>
/// Plays clips on the sound device. Each clip is loaded once; every voice of it is an alias of that sound,
/// so the same clip can sound several times at once. A looping clip is streamed so its loop has no gap.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>The most voices of one clip at once; a further one cuts off the one that started first.</summary>
    private const int VoicesPerClip = 12;

    private readonly Dictionary<AudioClip, ClipVoices> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, SourceVoices> sources = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> finished = [];

    private RaylibAudioBackend() { }

    /// <summary>The device's backend, or a silent one (said once in the log) when there is no sound device.</summary>
    public static IAudioBackend Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaQuiet.During(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Write("No sound device could be opened; the game runs silent.");
        return new SilentAudioBackend();
    }

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        var voices = VoicesOf(source);
        voices.StopMain();
        if (loop)
        {
            // Music may still be rendering at start-up: it begins once its samples are there, without holding up the frame.
            if (clip.IsReady) StartLoop(voices, clip, volume);
            else voices.PendingLoop = (clip, volume);
            return;
        }
        var sound = Clip(clip).Voice();
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        voices.Main = sound;
    }

    private void StartLoop(SourceVoices voices, AudioClip clip, float volume)
    {
        var music = Clip(clip).Stream();
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        voices.Loop = music;
    }

    public void Stop(AudioSource source)
    {
        if (!sources.Remove(source, out var voices)) return;
        voices.StopMain();
        foreach (var shot in voices.OneShots) Raylib.StopSound(shot);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (!sources.TryGetValue(source, out var voices)) return;
        if (voices.Main is { } main) Raylib.SetSoundVolume(main, volume);
        if (voices.Loop is { } loop) Raylib.SetMusicVolume(loop, volume);
        if (voices.PendingLoop is { } pending) voices.PendingLoop = pending with { Volume = volume };
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        var sound = Clip(clip).Voice();
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        VoicesOf(source).OneShots.Add(sound);
    }

    /// <summary>Feeds the streamed loops and forgets voices that have ended; once per frame.</summary>
    public void Update()
    {
        foreach (var (source, voices) in sources)
        {
            if (voices.PendingLoop is { Clip.IsReady: true } pending)
            {
                voices.PendingLoop = null;
                StartLoop(voices, pending.Clip, pending.Volume);
            }
            if (voices.Loop is { } loop) Raylib.UpdateMusicStream(loop);
            voices.OneShots.RemoveAll(s => !Raylib.IsSoundPlaying(s));
            if (voices.Main is { } main && !Raylib.IsSoundPlaying(main)) voices.Main = null;
            if (voices.Main is null && voices.Loop is null && voices.PendingLoop is null && voices.OneShots.Count == 0) finished.Add(source);
        }
        foreach (var source in finished) sources.Remove(source);
        finished.Clear();
    }

    public void Dispose()
    {
        foreach (var voices in sources.Values) voices.StopMain();
        sources.Clear();
        foreach (var clip in clips.Values) clip.Dispose();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private SourceVoices VoicesOf(AudioSource source)
    {
        if (!sources.TryGetValue(source, out var voices)) sources[source] = voices = new SourceVoices();
        return voices;
    }

    private ClipVoices Clip(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var voices)) clips[clip] = voices = new ClipVoices(clip);
        return voices;
    }

    private sealed class SourceVoices
    {
        public Sound? Main;
        public Music? Loop;
        public (AudioClip Clip, float Volume)? PendingLoop;
        public readonly List<Sound> OneShots = [];

        public void StopMain()
        {
            if (Main is { } main) Raylib.StopSound(main);
            if (Loop is { } loop)
            {
                Raylib.StopMusicStream(loop);
                Raylib.UnloadMusicStream(loop);
            }
            Main = null;
            Loop = null;
            PendingLoop = null;
        }
    }

    /// <summary>One clip's loaded sound, its pool of aliases, and its WAV bytes for streaming.</summary>
    private sealed class ClipVoices : IDisposable
    {
        private readonly AudioClip clip;
        private readonly Sound sound;
        private readonly List<Sound> aliases = [];
        private int next;
        private byte* wav;
        private int wavLength;

        public ClipVoices(AudioClip clip)
        {
            this.clip = clip;
            fixed (float* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.FrameCount,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = (uint)clip.Channels,
                    Data = samples,
                };
                sound = Raylib.LoadSoundFromWave(wave);
            }
        }

        /// <summary>A voice that is free, a new one while the pool has room, else the oldest one, cut off.</summary>
        public Sound Voice()
        {
            foreach (var alias in aliases)
                if (!Raylib.IsSoundPlaying(alias)) return alias;
            if (aliases.Count < VoicesPerClip)
            {
                var alias = Raylib.LoadSoundAlias(sound);
                aliases.Add(alias);
                return alias;
            }
            var oldest = aliases[next];
            next = (next + 1) % aliases.Count;
            Raylib.StopSound(oldest);
            return oldest;
        }

        /// <summary>A new stream of the clip; the bytes it reads stay alive with the clip.</summary>
        public Music Stream()
        {
            if (wav is null)
            {
                var bytes = WavEncoder.Encode(clip);
                wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
                bytes.CopyTo(new Span<byte>(wav, bytes.Length));
                wavLength = bytes.Length;
            }
            fixed (byte* type = ".wav\0"u8) return Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, wavLength);
        }

        public void Dispose()
        {
            foreach (var alias in aliases) Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(sound);
            if (wav is not null) NativeMemory.Free(wav);
            wav = null;
        }
    }
}
