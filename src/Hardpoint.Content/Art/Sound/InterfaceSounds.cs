/*
 * Builds three one-shot clips by adding rendered layers into a mono buffer. Click renders its own
 * buffer, while Win and Loss fix a length first and place notes by sample offset, so whatever runs
 * past the end is dropped. SoundLibrary.Make later normalises the peak, so the gains here only set
 * the balance between layers.
 */
namespace Hardpoint.Content.Art.Sound;

/// <summary>The menus' tick and the end-of-mission stings.</summary>
public static class InterfaceSounds
{
    /// <summary>A short, soft wooden tick.</summary>
    public static float[] Click()
    {
        var body = new Oscillator(Waveform.Sine);
        var overtone = new Oscillator(Waveform.Sine);
        // The lambda captures the oscillator variables themselves, so their phase carries over
        // from sample to sample.
        var click = Synth.Render(0.07, t =>
            body.Next(Synth.Sweep(t, 1650, 1250, 0.01)) * Envelope.AttackDecay(t, 0.0008, 0.007)
            + 0.3 * overtone.Next(3400) * Envelope.AttackDecay(t, 0.0005, 0.003));
        Mix.Add(click, SoundParts.Noise(0.02, 601, FilterKind.BandPass, _ => 5000, 1.2, t => Envelope.AttackDecay(t, 0.0003, 0.0012)), 0, 0.15);
        return click;
    }

    /// <summary>A bright rising C-major arpeggio of bells that blooms into a held chord.</summary>
    public static float[] Win()
    {
        var sting = new float[Synth.Samples(2.6)];
        double[] arpeggio = [72, 76, 79, 84, 88];
        // Notes start 85 ms apart and grow louder, from gain 0.55 at 0 s to 0.87 at 0.34 s, just
        // before the chord at 0.4 s.
        for (var i = 0; i < arpeggio.Length; i++)
            Mix.Add(sting, Instruments.Bell(arpeggio[i], 1.4), Synth.Samples(i * 0.085), 0.55 + 0.08 * i);
        var bloom = Synth.Samples(0.4);
        foreach (var note in new double[] { 72, 79, 84 }) Mix.Add(sting, Instruments.Bell(note, 2.0), bloom, 0.35);
        // Starts at 0.3 s, so its slow attack is under way when the chord's bells strike.
        Mix.Add(sting, Instruments.Pad([60, 64, 67, 72], 0.9, 2200, 602, attack: 0.12, release: 0.9), bloom - Synth.Samples(0.1), 0.9);
        Mix.Add(sting, Instruments.SoftBass(48, 0.9), bloom, 0.35);
        Mix.Add(sting, Drums.Timpani(36, 0.6), bloom, 0.5);
        // Runs last because it reverberates only what is already mixed in.
        new RoomReverb(0.9, 0.82, 0.3).ApplyTo(sting, 0.35f);
        return sting;
    }

    /// <summary>A slow falling phrase in C minor on a soft horn, settling on a low chord.</summary>
    public static float[] Loss()
    {
        var sting = new float[Synth.Samples(3.2)];
        (double Start, double Note, double Gate)[] phrase = [(0.0, 67, 0.3), (0.36, 63, 0.3), (0.72, 62, 0.3), (1.08, 60, 1.1)];
        foreach (var (start, note, gate) in phrase) Mix.Add(sting, Instruments.Horn(note, gate, 0.4), Synth.Samples(start), 0.8);
        // Matches the start of the phrase's last note, so move both together.
        var settle = Synth.Samples(1.08);
        Mix.Add(sting, Instruments.Pad([48, 55, 63], 1.1, 800, 603, attack: 0.25, release: 0.9), settle, 0.9);
        Mix.Add(sting, Instruments.SoftBass(36, 1.1), settle, 0.45);
        Mix.Add(sting, Drums.Timpani(36, 0.5), settle, 0.45);
        new RoomReverb(0.9, 0.84, 0.45).ApplyTo(sting, 0.4f);
        return sting;
    }
}
