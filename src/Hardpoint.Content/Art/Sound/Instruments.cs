namespace Hardpoint.Content.Art.Sound;

/// <summary>Pitched voices for the music and stings; each returns one note including its release.</summary>
public static class Instruments
{
    /// <summary>A plucked string (a delay line fed with noise), soft like a harp.</summary>
    public static float[] Pluck(double midi, double seconds, double brightness, uint seed)
    {
        var frequency = Synth.NoteFrequency(midi);
        var line = new float[Math.Max(2, (int)Math.Round(Synth.SampleRate / frequency - 0.5))];
        var noise = new NoiseSource(seed);
        var excite = new OnePoleLowPass();
        for (var i = 0; i < line.Length; i++) line[i] = excite.Process(noise.Next(), frequency * brightness);
        var position = 0;
        var tone = new OnePoleLowPass();
        return Synth.Render(seconds, t =>
        {
            var current = line[position];
            var next = line[position + 1 == line.Length ? 0 : position + 1];
            line[position] = 0.4985f * (current + next);
            position = position + 1 == line.Length ? 0 : position + 1;
            return tone.Process(current, 7000) * Envelope.AttackDecay(t, 0.003, seconds / 3.0) * FadeTail(t, seconds);
        });
    }

    /// <summary>A bright electric-bell tone with near-harmonic partials.</summary>
    public static float[] Bell(double midi, double seconds) =>
        SoundParts.Ring(seconds, Synth.NoteFrequency(midi), [
            new(1.0, 0.6, seconds * 0.45), new(2.0, 0.3, seconds * 0.22), new(3.0, 0.12, seconds * 0.12),
            new(4.07, 0.08, seconds * 0.08), new(5.43, 0.04, seconds * 0.05),
        ], attack: 0.002);

    /// <summary>A warm string-like chord: detuned saws under one slow low-pass, held for <paramref name="gate"/> seconds.</summary>
    public static float[] Pad(IReadOnlyList<double> notes, double gate, double cutoff, uint seed, double attack = 0.5, double release = 1.0)
    {
        var random = new NoiseSource(seed);
        var voices = notes.SelectMany(n => new[] { -0.07, 0.0, 0.07 }.Select(detune =>
            (Frequency: Synth.NoteFrequency(n + detune), Oscillator: new Oscillator(Waveform.Saw, random.NextUnit())))).ToArray();
        var filter = new StateVariableFilter();
        var level = 0.5 / Math.Sqrt(voices.Length);
        return Synth.Render(gate + release, t =>
        {
            var sum = 0.0;
            for (var i = 0; i < voices.Length; i++) sum += voices[i].Oscillator.Next(voices[i].Frequency);
            var breathe = cutoff * (1.0 + 0.15 * Math.Sin(2 * Math.PI * 0.3 * t));
            return filter.LowPass(sum * level, breathe, 0.8) * Envelope.Adsr(t, attack, 1.0, 0.8, release, gate);
        });
    }

    /// <summary>A mellow brass voice that opens as it speaks and warms into a late vibrato.</summary>
    public static float[] Horn(double midi, double gate, double release = 0.3)
    {
        var frequency = Synth.NoteFrequency(midi);
        var saw = new Oscillator(Waveform.Saw);
        var second = new Oscillator(Waveform.Saw, 0.37);
        var square = new Oscillator(Waveform.Square, 0.11);
        var filter = new StateVariableFilter();
        return Synth.Render(gate + release, t =>
        {
            var vibrato = 1.0 + 0.004 * Envelope.SmoothStep((t - 0.25) / 0.4) * Math.Sin(2 * Math.PI * 5.2 * t);
            var f = frequency * vibrato;
            var raw = saw.Next(f) + 0.6 * second.Next(f * 1.003) + 0.3 * square.Next(f * 0.5);
            var opening = Math.Min(frequency * 4.0 + 1500.0 * Envelope.SmoothStep(t / 0.09) - 600.0 * Envelope.SmoothStep(t / 0.4), 6000);
            return filter.LowPass(raw * 0.35, opening, 0.9) * Envelope.Adsr(t, 0.06, 0.3, 0.8, release, gate);
        });
    }

    /// <summary>A round sine bass with a touch of triangle for definition.</summary>
    public static float[] SoftBass(double midi, double gate)
    {
        var frequency = Synth.NoteFrequency(midi);
        var sine = new Oscillator(Waveform.Sine);
        var triangle = new Oscillator(Waveform.Triangle);
        return Synth.Render(gate + 0.2, t =>
            (sine.Next(frequency) + 0.25 * triangle.Next(frequency * 2)) * Envelope.Adsr(t, 0.012, 0.5, 0.7, 0.2, gate));
    }

    /// <summary>A tight, plucky saw bass with a sine an octave down, for driving lines.</summary>
    public static float[] DriveBass(double midi, double gate)
    {
        var frequency = Synth.NoteFrequency(midi);
        var saw = new Oscillator(Waveform.Saw);
        var sub = new Oscillator(Waveform.Sine);
        var filter = new StateVariableFilter();
        return Synth.Render(gate + 0.05, t =>
        {
            var cutoff = 220 + 1500 * Envelope.Decay(t, 0.06);
            var tone = filter.LowPass(saw.Next(frequency), cutoff, 1.1) + 0.7 * sub.Next(frequency * 0.5);
            return tone * Envelope.Adsr(t, 0.003, 0.12, 0.65, 0.05, gate);
        });
    }

    /// <summary>A short string stab: two detuned saws through a closing filter.</summary>
    public static float[] Stab(double midi, double gate)
    {
        var frequency = Synth.NoteFrequency(midi);
        var first = new Oscillator(Waveform.Saw);
        var second = new Oscillator(Waveform.Saw, 0.5);
        var filter = new StateVariableFilter();
        return Synth.Render(gate + 0.08, t =>
        {
            var raw = 0.5 * (first.Next(frequency * 0.997) + second.Next(frequency * 1.003));
            return filter.LowPass(raw, 1200 + 3000 * Envelope.Decay(t, 0.05), 0.8) * Envelope.Adsr(t, 0.004, 0.09, 0.45, 0.08, gate);
        });
    }

    // Brings a note's last 50 ms to silence so a long render never ends on a step.
    private static double FadeTail(double time, double seconds) => Envelope.SmoothStep((seconds - time) / 0.05);
}
