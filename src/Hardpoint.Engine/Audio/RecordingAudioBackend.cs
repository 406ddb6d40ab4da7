namespace Hardpoint.Engine.Audio;

/// <summary>The headless backend: plays nothing and keeps a log of the latest requests, for tests and headless runs.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioEvent> events = [];

    /// <summary>
    /// Keeps at most this many of the latest events (at least 2), so a long headless run stays small; the default
    /// stays clear of the large-object heap.
    /// </summary>
    public RecordingAudioBackend(int capacity = 2_048) => Capacity = Math.Max(2, capacity);

    /// <summary>The most events kept.</summary>
    public int Capacity { get; }

    /// <summary>The recorded requests, oldest first.</summary>
    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>The clips started, by <see cref="AudioSource.Play"/> and one-shots alike, oldest first.</summary>
    public IEnumerable<AudioEvent> Plays => events.Where(static e => e.Kind is AudioEventKind.Play or AudioEventKind.OneShot);

    /// <summary>Forgets every recorded event.</summary>
    public void Clear() => events.Clear();

    /// <summary>Records a play request; nothing sounds.</summary>
    public void Play(AudioSource source, AudioClip clip, bool loop, float volume) => Record(AudioEventKind.Play, source, clip, volume);

    /// <summary>Records a stop request, with volume 0.</summary>
    public void Stop(AudioSource source) => Record(AudioEventKind.Stop, source, null, 0f);

    /// <summary>Records a volume change to the given effective volume.</summary>
    public void SetVolume(AudioSource source, float volume) => Record(AudioEventKind.Volume, source, null, volume);

    /// <summary>Records a one-shot request at its effective volume.</summary>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Record(AudioEventKind.OneShot, source, clip, volume);

    private void Record(AudioEventKind kind, AudioSource source, AudioClip? clip, float volume)
    {
        // Room for all of them at the first event, so recording never allocates again; dropping the older
        // half at once keeps it cheap on average.
        if (events.Capacity == 0) events.Capacity = Capacity;
        if (events.Count >= Capacity) events.RemoveRange(0, Capacity / 2);
        var clock = source.GameObject.World.Clock;
        events.Add(new AudioEvent(kind, source, clip, volume, clock.Time, clock.FrameCount));
    }
}
