namespace Hardpoint.Content.Art.Sound;

/// <summary>Amplitude envelopes as functions of the time in seconds since a note began.</summary>
public static class Envelope
{
    /// <summary>Exponential decay to 1/e after <paramref name="timeConstant"/> seconds.</summary>
    public static double Decay(double time, double timeConstant) => time < 0 ? 0 : Math.Exp(-time / timeConstant);

    /// <summary>A smooth rise over <paramref name="attack"/> seconds, then exponential decay.</summary>
    public static double AttackDecay(double time, double attack, double timeConstant) =>
        time < 0 ? 0 : time < attack ? SmoothStep(time / attack) : Math.Exp(-(time - attack) / timeConstant);

    /// <summary>Attack, decay to a sustain level while the note is held for <paramref name="gate"/> seconds, then release.</summary>
    public static double Adsr(double time, double attack, double decay, double sustain, double release, double gate)
    {
        if (time < 0) return 0;
        if (time >= gate) return Adsr(gate, attack, decay, sustain, release, double.MaxValue) * Math.Exp(-(time - gate) / (release / 4.0));
        if (time < attack) return SmoothStep(time / attack);
        return sustain + (1.0 - sustain) * Math.Exp(-(time - attack) / Math.Max(decay, 1e-4));
    }

    /// <summary>0 to 1 over 0..1 with level ends, for clickless fades.</summary>
    public static double SmoothStep(double x)
    {
        x = Math.Clamp(x, 0.0, 1.0);
        return x * x * (3.0 - 2.0 * x);
    }
}
