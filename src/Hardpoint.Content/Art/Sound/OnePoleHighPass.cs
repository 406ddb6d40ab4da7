namespace Hardpoint.Content.Art.Sound;

/// <summary>A gentle 6 dB/octave high-pass filter: what a one-pole low-pass takes away.</summary>
public struct OnePoleHighPass
{
    private OnePoleLowPass lowPass;

    /// <summary>Filters one sample at a cutoff in hertz.</summary>
    public float Process(double input, double cutoff) => (float)(input - lowPass.Process(input, cutoff));
}
