namespace Hardpoint.Engine.Audio;

/// <summary>An immutable sound: PCM samples in −1..1, interleaved by channel.</summary>
public sealed class AudioClip
{
    /// <summary>The highest sample rate accepted, in hertz.</summary>
    public const int MaxSampleRate = 384_000;

    private float[]? samples;
    private readonly Task<float[]>? rendering;

    private AudioClip(string name, float[]? samples, Task<float[]>? rendering, int sampleRate, int channels)
    {
        Name = name;
        this.samples = samples;
        this.rendering = rendering;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>For logs and debugging.</summary>
    public string Name { get; }

    /// <summary>Sample frames per second, in hertz.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>All samples, interleaved by channel; a clip still being made is waited for.</summary>
    public ReadOnlySpan<float> Samples => Data;

    /// <summary>Whether the samples are there, so reading them will not wait.</summary>
    public bool IsReady => samples is not null || rendering!.IsCompleted;

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Data.Length / Channels;

    /// <summary>How long the clip plays, in real seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>
    /// A clip from interleaved samples, copied. Samples beyond −1..1 are clipped and those that are not numbers
    /// become silence; no samples make a clip that ends as soon as it starts.
    /// </summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate = 44_100, int channels = 1)
    {
        Check(name, sampleRate, channels);
        return new AudioClip(name, Clean(name, samples, channels), null, sampleRate, channels);
    }

    /// <summary>
    /// A clip whose samples are made by <paramref name="render"/> on a worker thread from now on, so making a
    /// long clip holds nobody up until its samples are needed; then they are cleaned as by <see cref="FromSamples"/>.
    /// </summary>
    public static AudioClip Rendered(string name, Func<float[]> render, int sampleRate = 44_100, int channels = 1)
    {
        Check(name, sampleRate, channels);
        ArgumentNullException.ThrowIfNull(render);
        return new AudioClip(name, null, Task.Run(() => Clean(name, render(), channels)), sampleRate, channels);
    }

    private float[] Data => samples ??= rendering!.GetAwaiter().GetResult();

    private static void Check(string name, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (sampleRate is < 1 or > MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip '{name}' needs a sample rate of 1 to {MaxSampleRate} Hz, not {sampleRate}.");
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), $"Clip '{name}' must have 1 or 2 channels, not {channels}.");
    }

    private static float[] Clean(string name, ReadOnlySpan<float> samples, int channels)
    {
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}' has {samples.Length} samples, which do not split evenly into {channels} channels.", nameof(samples));

        var own = new float[samples.Length];
        for (var i = 0; i < own.Length; i++)
            own[i] = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
        return own;
    }

    /// <summary>The clip's name and length in seconds, for logs.</summary>
    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s)";
}
