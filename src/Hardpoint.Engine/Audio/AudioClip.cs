namespace Hardpoint.Engine.Audio;

/// <summary>An immutable sound: PCM samples in −1..1, interleaved by channel.</summary>
public sealed class AudioClip
{
    /// <summary>The highest sample rate accepted, in hertz.</summary>
    public const int MaxSampleRate = 384_000;

    private readonly float[] samples;

    private AudioClip(string name, float[] samples, int sampleRate, int channels)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>For logs and debugging.</summary>
    public string Name { get; }

    /// <summary>Sample frames per second, in hertz.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>All samples, interleaved by channel.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Samples per channel.</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>How long the clip plays, in real seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>
    /// A clip from interleaved samples, copied. Samples beyond −1..1 are clipped and those that are not numbers
    /// become silence; no samples make a clip that ends as soon as it starts.
    /// </summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate = 44_100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (sampleRate is < 1 or > MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip '{name}' needs a sample rate of 1 to {MaxSampleRate} Hz, not {sampleRate}.");
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), $"Clip '{name}' must have 1 or 2 channels, not {channels}.");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}' has {samples.Length} samples, which do not split evenly into {channels} channels.", nameof(samples));

        var own = new float[samples.Length];
        for (var i = 0; i < own.Length; i++)
            own[i] = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, own, sampleRate, channels);
    }

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s)";
}
