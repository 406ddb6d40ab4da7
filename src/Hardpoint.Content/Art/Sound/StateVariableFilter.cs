namespace Hardpoint.Content.Art.Sound;

/// <summary>A resonant 12 dB/octave filter, stable at any cutoff, giving low-, band- and high-pass outputs.</summary>
public struct StateVariableFilter
{
    private double ic1, ic2;
    private double cachedCutoff, cachedQ, a1, a2, a3, k;

    /// <summary>Filters one sample through a low-pass at a cutoff in hertz and a resonance Q (0.707 is flat).</summary>
    public float LowPass(double input, double cutoff, double q = 0.707) => (float)Step(input, cutoff, q).Low;

    /// <summary>Filters one sample through a band-pass centred on a frequency in hertz; higher Q is narrower. Peak gain is 1.</summary>
    public float BandPass(double input, double centre, double q = 1.0) => (float)(Step(input, centre, q).Band * k);

    /// <summary>Filters one sample through a high-pass at a cutoff in hertz.</summary>
    public float HighPass(double input, double cutoff, double q = 0.707)
    {
        var (low, band) = Step(input, cutoff, q);
        return (float)(input - k * band - low);
    }

    private (double Low, double Band) Step(double input, double cutoff, double q)
    {
        if (q != cachedQ || NeedsRetune(cachedCutoff, cutoff)) Tune(cutoff, q);
        var v3 = input - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2.0 * v1 - ic1;
        ic2 = 2.0 * v2 - ic2;
        return (v2, v1);
    }

    // A sweeping cutoff is re-tuned only once it has moved a few cents: inaudible, and it spares a tangent per sample.
    internal static bool NeedsRetune(double tuned, double wanted) => Math.Abs(wanted - tuned) > tuned * 0.002;

    private void Tune(double cutoff, double q)
    {
        cachedCutoff = cutoff;
        cachedQ = q;
        var g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10.0, Synth.SampleRate * 0.49) / Synth.SampleRate);
        k = 1.0 / Math.Max(q, 0.05);
        a1 = 1.0 / (1.0 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }
}
