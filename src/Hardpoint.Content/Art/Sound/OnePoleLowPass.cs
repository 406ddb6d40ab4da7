namespace Hardpoint.Content.Art.Sound;

/// <summary>A gentle 6 dB/octave low-pass filter whose cutoff may change every sample.</summary>
public struct OnePoleLowPass
{
    private double state, tunedCutoff, coefficient;

    /// <summary>Filters one sample at a cutoff in hertz.</summary>
    public float Process(double input, double cutoff)
    {
        if (StateVariableFilter.NeedsRetune(tunedCutoff, cutoff))
        {
            tunedCutoff = cutoff;
            coefficient = 1.0 - Math.Exp(-2.0 * Math.PI * cutoff / Synth.SampleRate);
        }
        state += coefficient * (input - state);
        return (float)state;
    }
}
