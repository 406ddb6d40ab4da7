namespace Hardpoint.Content.Art.Sound;

/// <summary>Shared constants and conversions of the sound synthesiser.</summary>
public static class Synth
{
    /// <summary>Every clip is mono at this many samples per second.</summary>
    public const int SampleRate = 44100;

    /// <summary>The whole number of samples nearest to a duration in seconds.</summary>
    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Frequency in hertz of a MIDI note number (69 is A at 440 Hz).</summary>
    public static double NoteFrequency(double midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69.0) / 12.0);

    /// <summary>Linear gain of a level in decibels.</summary>
    public static double Gain(double decibels) => Math.Pow(10.0, decibels / 20.0);

    /// <summary>Level in decibels of a linear gain; −∞ for silence.</summary>
    public static double Decibels(double gain) => 20.0 * Math.Log10(gain);

    /// <summary>A new clip of the given length, each sample taken from <paramref name="sample"/> at its time in seconds.</summary>
    public static float[] Render(double seconds, Func<double, double> sample)
    {
        var buffer = new float[Math.Max(1, Samples(seconds))];
        for (var i = 0; i < buffer.Length; i++) buffer[i] = (float)sample(i / (double)SampleRate);
        return buffer;
    }

    /// <summary>A value that moves exponentially from <paramref name="from"/> to <paramref name="to"/> over a duration, then holds.</summary>
    public static double Sweep(double time, double from, double to, double duration) =>
        time >= duration ? to : from * Math.Pow(to / from, Math.Max(0.0, time) / duration);
}
