namespace Hardpoint.Content.Art.Sound;

/// <summary>Drum voices for the music.</summary>
public static class Drums
{
    /// <summary>A punchy kick: a falling sine with a short click on top.</summary>
    public static float[] Kick()
    {
        var kick = SoundParts.Thump(0.45, 165, 47, 0.045, 0.16, 0.0015);
        Mix.Add(kick, SoundParts.Noise(0.02, 501, FilterKind.HighPass, _ => 2500, 0.7, t => Envelope.AttackDecay(t, 0.0003, 0.003)), 0, 0.25);
        SoundParts.Saturate(kick, 1.5);
        return kick;
    }

    /// <summary>A snare: a tuned body with bright noise for the wires.</summary>
    public static float[] Snare(double level = 1.0)
    {
        var snare = SoundParts.Thump(0.3, 240, 185, 0.03, 0.06, 0.001);
        Mix.Scale(snare, 0.55 * level);
        var wires = SoundParts.Noise(0.3, 502, FilterKind.HighPass, _ => 1200, 0.7, t => Envelope.AttackDecay(t, 0.0008, 0.075));
        SoundParts.Muffle(wires, 7000);
        Mix.Add(snare, wires, 0, 0.9 * level);
        Mix.Add(snare, SoundParts.Noise(0.3, 503, FilterKind.BandPass, _ => 1800, 0.8, t => Envelope.AttackDecay(t, 0.0008, 0.03)), 0, 0.35 * level);
        return snare;
    }

    /// <summary>A hi-hat: high noise, short when closed and ringing when open.</summary>
    public static float[] HiHat(bool open) =>
        SoundParts.Noise(open ? 0.45 : 0.1, open ? 504u : 505u, FilterKind.HighPass, _ => 7500, 0.9,
            t => Envelope.AttackDecay(t, 0.0005, open ? 0.11 : 0.016));

    /// <summary>A crash cymbal's wash.</summary>
    public static float[] Crash()
    {
        var crash = SoundParts.Noise(2.0, 506, FilterKind.HighPass, _ => 4200, 0.8, t => Envelope.AttackDecay(t, 0.002, 0.55));
        Mix.Add(crash, SoundParts.Noise(2.0, 507, FilterKind.BandPass, t => Synth.Sweep(t, 7000, 5200, 1.0), 3.0,
            t => Envelope.AttackDecay(t, 0.002, 0.35)), 0, 0.4);
        return crash;
    }

    /// <summary>A tom at a pitch, for fills.</summary>
    public static float[] Tom(double midi)
    {
        var frequency = Synth.NoteFrequency(midi);
        var tom = SoundParts.Thump(0.5, frequency * 1.4, frequency, 0.04, 0.14, 0.001);
        Mix.Add(tom, SoundParts.Noise(0.05, 508, FilterKind.LowPass, _ => 1800, 0.7, t => Envelope.AttackDecay(t, 0.0005, 0.01)), 0, 0.3);
        return tom;
    }

    /// <summary>A soft timpani stroke: a tuned drum head with a felt mallet.</summary>
    public static float[] Timpani(double midi, double level = 1.0)
    {
        var frequency = Synth.NoteFrequency(midi);
        var drum = SoundParts.Thump(1.6, frequency * 1.04, frequency, 0.06, 0.55, 0.004);
        Mix.Add(drum, SoundParts.Ring(1.6, frequency, [new(1.5, 0.35, 0.35), new(1.99, 0.2, 0.25), new(2.44, 0.1, 0.15)], 0.004), 0);
        Mix.Add(drum, SoundParts.Noise(0.06, 509, FilterKind.LowPass, _ => 700, 0.7, t => Envelope.AttackDecay(t, 0.001, 0.012)), 0, 0.4);
        Mix.Scale(drum, level);
        return drum;
    }
}
