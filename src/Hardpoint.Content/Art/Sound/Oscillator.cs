namespace Hardpoint.Content.Art.Sound;

/// <summary>A phase-accumulating oscillator whose frequency may change every sample; saw and square are band-limited.</summary>
public struct Oscillator(Waveform waveform, double startPhase = 0.0)
{
    private double phase = startPhase - Math.Floor(startPhase);

    /// <summary>The next sample in −1..1 at the given frequency in hertz.</summary>
    public float Next(double frequency)
    {
        var step = Math.Clamp(frequency / Synth.SampleRate, 0.0, 0.5);
        var t = phase;
        phase += step;
        if (phase >= 1.0) phase -= 1.0;
        return waveform switch
        {
            Waveform.Sine => (float)Math.Sin(2.0 * Math.PI * t),
            Waveform.Triangle => (float)(1.0 - 4.0 * Math.Abs(t - 0.5)),
            Waveform.Saw => (float)(2.0 * t - 1.0 - PolyBlep(t, step)),
            _ => (float)((t < 0.5 ? 1.0 : -1.0) + PolyBlep(t, step) - PolyBlep((t + 0.5) % 1.0, step)),
        };
    }

    // Smooths the jump of a saw or square over one sample on each side, which keeps high notes free of aliasing.
    private static double PolyBlep(double t, double step)
    {
        if (step <= 0.0) return 0.0;
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - step)
        {
            t = (t - 1.0) / step;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
