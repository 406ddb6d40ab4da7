namespace Hardpoint.Content.Art.Sound;

/// <summary>Operations on whole sample buffers: mixing, gain, fades, limiting and measurement.</summary>
public static class Mix
{
    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from a sample offset; what runs past the end is dropped.</summary>
    public static void Add(float[] target, float[] source, int offset, double gain = 1.0)
    {
        var end = Math.Min(source.Length, target.Length - offset);
        for (var i = Math.Max(0, -offset); i < end; i++) target[offset + i] += (float)(source[i] * gain);
    }

    /// <summary>Adds <paramref name="source"/> into a looping <paramref name="target"/>: what runs past the end wraps to the start.</summary>
    public static void AddWrapped(float[] target, float[] source, int offset, double gain = 1.0)
    {
        var position = ((offset % target.Length) + target.Length) % target.Length;
        foreach (var sample in source)
        {
            target[position] += (float)(sample * gain);
            if (++position == target.Length) position = 0;
        }
    }

    /// <summary>Multiplies every sample by a gain.</summary>
    public static void Scale(float[] buffer, double gain)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = (float)(buffer[i] * gain);
    }

    /// <summary>Ramps the start up from silence and the end down to it over the given numbers of samples.</summary>
    public static void FadeEdges(float[] buffer, int fadeInSamples, int fadeOutSamples)
    {
        fadeInSamples = Math.Min(fadeInSamples, buffer.Length);
        fadeOutSamples = Math.Min(fadeOutSamples, buffer.Length);
        for (var i = 0; i < fadeInSamples; i++) buffer[i] *= (float)Envelope.SmoothStep(i / (double)fadeInSamples);
        for (var i = 0; i < fadeOutSamples; i++)
            buffer[buffer.Length - 1 - i] *= (float)Envelope.SmoothStep(i / (double)fadeOutSamples);
    }

    /// <summary>Rounds off peaks above <paramref name="threshold"/> smoothly so nothing passes 1; quieter samples are untouched.</summary>
    public static void SoftLimit(float[] buffer, double threshold = 0.7)
    {
        var headroom = 1.0 - threshold;
        for (var i = 0; i < buffer.Length; i++)
        {
            var magnitude = Math.Abs(buffer[i]);
            if (magnitude <= threshold) continue;
            var over = (magnitude - threshold) / headroom;
            buffer[i] = (float)(Math.Sign(buffer[i]) * (threshold + headroom * Math.Tanh(over)));
        }
    }

    /// <summary>Scales the buffer so its loudest sample sits at a level in dBFS.</summary>
    public static void NormalizePeak(float[] buffer, double peakDecibels)
    {
        var peak = Peak(buffer);
        if (peak > 0) Scale(buffer, Synth.Gain(peakDecibels) / peak);
    }

    /// <summary>Removes the trailing run of samples quieter than <paramref name="floor"/>, keeping at least one sample.</summary>
    public static float[] TrimTail(float[] buffer, double floor)
    {
        var end = buffer.Length;
        while (end > 1 && Math.Abs(buffer[end - 1]) < floor) end--;
        return end == buffer.Length ? buffer : buffer[..end];
    }

    /// <summary>The largest absolute sample value.</summary>
    public static double Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0.0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>The root-mean-square level of the samples.</summary>
    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0;
        var sum = 0.0;
        foreach (var s in samples) sum += s * (double)s;
        return Math.Sqrt(sum / samples.Length);
    }
}
