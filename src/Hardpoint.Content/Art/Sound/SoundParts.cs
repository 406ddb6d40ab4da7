namespace Hardpoint.Content.Art.Sound;

/// <summary>The building blocks effects and drums are layered from: thumps, shaped noise, rings and clicks.</summary>
public static class SoundParts
{
    /// <summary>A sine whose pitch falls exponentially from <paramref name="startHz"/> to <paramref name="endHz"/> while it decays: the body of a hit, a kick or a boom.</summary>
    public static float[] Thump(double seconds, double startHz, double endHz, double sweepTime, double decay, double attack = 0.001)
    {
        var oscillator = new Oscillator(Waveform.Sine);
        return Synth.Render(seconds, t =>
            oscillator.Next(Synth.Sweep(t, startHz, endHz, sweepTime)) * Envelope.AttackDecay(t, attack, decay));
    }

    /// <summary>Seeded noise through a filter whose frequency follows <paramref name="frequency"/>, shaped by <paramref name="envelope"/>; both take the time in seconds.</summary>
    public static float[] Noise(double seconds, uint seed, FilterKind kind, Func<double, double> frequency, double q,
        Func<double, double> envelope)
    {
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter();
        return Synth.Render(seconds, t =>
        {
            var x = noise.Next();
            var f = frequency(t);
            var y = kind switch
            {
                FilterKind.LowPass => filter.LowPass(x, f, q),
                FilterKind.BandPass => filter.BandPass(x, f, q),
                _ => filter.HighPass(x, f, q),
            };
            return y * envelope(t);
        });
    }

    /// <summary>Decaying sines at inharmonic ratios of <paramref name="baseHz"/>: the ring of struck metal or a bell.</summary>
    public static float[] Ring(double seconds, double baseHz, IReadOnlyList<Partial> partials, double attack = 0.0005)
    {
        var buffer = new float[Math.Max(1, Synth.Samples(seconds))];
        var attackSamples = Math.Max(1, Synth.Samples(attack));
        foreach (var partial in partials)
        {
            var step = 2.0 * Math.PI * baseHz * partial.Ratio / Synth.SampleRate;
            if (step >= Math.PI) continue;
            // A rotating phasor and a per-sample decay factor, rather than a sine and an exponential for every sample.
            var (turnSin, turnCos) = Math.SinCos(step);
            var decay = Math.Exp(-1.0 / (partial.Decay * Synth.SampleRate));
            double sin = 0, cos = 1, level = partial.Level;
            for (var i = 0; i < buffer.Length; i++)
            {
                var shape = i < attackSamples ? Envelope.SmoothStep(i / (double)attackSamples) : 1.0;
                buffer[i] += (float)(level * sin * shape);
                (sin, cos) = (sin * turnCos + cos * turnSin, cos * turnCos - sin * turnSin);
                if (i >= attackSamples) level *= decay;
            }
        }
        return buffer;
    }

    /// <summary>A short metallic click: a band of noise at <paramref name="centreHz"/> with a brief ring under it.</summary>
    public static float[] Click(double centreHz, double ringDecay, uint seed)
    {
        var seconds = Math.Max(0.03, ringDecay * 6.0);
        var tick = Noise(seconds, seed, FilterKind.BandPass, _ => centreHz, 2.5, t => Envelope.AttackDecay(t, 0.0003, 0.0025));
        var ring = Ring(seconds, centreHz * 0.62, [new(1.0, 0.35, ringDecay), new(1.53, 0.25, ringDecay * 0.7), new(2.41, 0.15, ringDecay * 0.5)]);
        Mix.Add(tick, ring, 0);
        return tick;
    }

    /// <summary>A breath of noise through two vowel-like resonances, swelling then fading.</summary>
    public static float[] Breath(double seconds, double firstFormantHz, double secondFormantHz, double attack, double decay, uint seed)
    {
        var noise = new NoiseSource(seed);
        var first = new StateVariableFilter();
        var second = new StateVariableFilter();
        var air = new StateVariableFilter();
        return Synth.Render(seconds, t =>
        {
            var x = noise.Next();
            var bend = Synth.Sweep(t, 1.0, 0.85, seconds);
            var voiced = first.BandPass(x, firstFormantHz * bend, 5.0) + 0.6 * second.BandPass(x, secondFormantHz * bend, 6.0)
                + 0.05 * air.HighPass(x, 3000);
            return voiced * Envelope.AttackDecay(t, attack, decay);
        });
    }

    /// <summary>Applies a smooth saturation so a loud layer gets denser without hard edges; <paramref name="drive"/> above 1 pushes harder.</summary>
    public static void Saturate(float[] buffer, double drive)
    {
        var norm = Math.Tanh(drive);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = (float)(Math.Tanh(buffer[i] * drive) / norm);
    }

    /// <summary>Mixes delayed, darker copies of the buffer into itself, as a distant wall throws a shot back.</summary>
    public static void AddEcho(float[] buffer, double delaySeconds, double level, double cutoff, int repeats = 2)
    {
        var dry = (float[])buffer.Clone();
        var delay = Synth.Samples(delaySeconds);
        var gain = level;
        for (var repeat = 1; repeat <= repeats; repeat++, gain *= level)
        {
            var dark = (float[])dry.Clone();
            Muffle(dark, cutoff / repeat);
            Mix.Add(buffer, dark, delay * repeat, gain);
        }
    }

    /// <summary>Low-passes the whole buffer in place, as distance does.</summary>
    public static void Muffle(float[] buffer, double cutoff)
    {
        var first = new OnePoleLowPass();
        var second = new OnePoleLowPass();
        for (var i = 0; i < buffer.Length; i++) buffer[i] = second.Process(first.Process(buffer[i], cutoff), cutoff);
    }
}
